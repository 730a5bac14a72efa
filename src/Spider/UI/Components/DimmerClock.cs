using Engine.Scene;
using Engine.Windows;

namespace Spider.UI.Components;

/// <summary>
/// Keeps the game clock in step with the shared dimmer: stopped while it is shown, running again
/// when it is hidden, whoever hid it. A dimmer left shown under a window that has closed is hidden,
/// so a closed window never leaves an invisible dimmer holding the clock.
/// </summary>
public sealed class DimmerClock : Behaviour
{
    private Dimmer? dimmer;

    /// <summary>The watch of this world's windows, made on first use on the windows' canvas.</summary>
    public static DimmerClock Of(WindowManager windows)
    {
        var host = windows.Canvas.GameObject;
        return host.GetComponent<DimmerClock>() ?? host.AddComponent<DimmerClock>();
    }

    protected override void Awake()
    {
        dimmer = World.Windows.Dimmer;
        dimmer.Shown += OnShown;
        dimmer.Hidden += OnHidden;
    }

    protected override void OnDestroy()
    {
        if (dimmer is not null)
        {
            dimmer.Shown -= OnShown;
            dimmer.Hidden -= OnHidden;
        }
    }

    protected override void LateUpdate()
    {
        if (dimmer is { IsShown: true } d && !d.GameObject.ActiveInHierarchy)
        {
            d.Hide();
        }
    }

    private void OnShown() => GamePause.Set(World, true);

    private void OnHidden() => GamePause.Set(World, false);
}
