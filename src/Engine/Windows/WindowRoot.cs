using Engine.Scene;

namespace Engine.Windows;

/// <summary>The behaviour on the windows' canvas: runs the preloads and the blocker's safety clock.</summary>
public sealed class WindowRoot : Behaviour
{
    private readonly WindowManager manager;

    internal WindowRoot(WindowManager manager) => this.manager = manager;

    protected override void Update() => manager.Blocker.Tick(World.Clock.UnscaledDeltaTime);
}
