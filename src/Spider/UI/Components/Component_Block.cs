using Engine.Scene;

namespace Spider.UI.Components;

/// <summary>
/// The full-screen input blocker around animated transitions, on the window framework's counted
/// blocker: each caller holds its own block, so one caller's hide never lifts another's, and every
/// block lifts itself after <c>delayHide</c> seconds at most.
/// </summary>
public static class Component_Block
{
    public const float DefaultDelayHide = 15f;

    /// <summary>Blocks input for <paramref name="owner"/>; showing again with the same owner restarts its time.</summary>
    public static void Show(object owner, float delayHide = DefaultDelayHide)
    {
        ArgumentNullException.ThrowIfNull(owner);
        World.Require().Windows.Blocker.Block(owner, delayHide > 0 ? delayHide : DefaultDelayHide);
    }

    /// <summary>Lifts the owner's block; input comes back once no one else holds one.</summary>
    public static void Hide(object owner)
    {
        if (World.Current is { } world)
        {
            world.Windows.Blocker.Unblock(owner);
        }
    }

    public static bool IsBlocked => World.Current is { } world && world.Windows.Blocker.IsBlocked;

    public static bool IsHeldBy(object owner) => World.Current is { } world && world.Windows.Blocker.IsHeldBy(owner);
}
