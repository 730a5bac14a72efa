using Engine.Scene;

namespace Spider.UI.Components;

/// <summary>
/// The full-screen input blocker around animated transitions, on the window framework's counted
/// blocker: each caller holds its own block, so one caller's hide never lifts another's, and every
/// block lifts itself after <c>delayHide</c> seconds at most. A tap while input is blocked runs the
/// tap action of the last show that gave one.
/// </summary>
public static class Component_Block
{
    public const float DefaultDelayHide = 15f;

    /// <summary>Blocks input for <paramref name="owner"/>; showing again with the same owner restarts its time.</summary>
    /// <param name="onTap">What a tap on the blocked screen does; null leaves none.</param>
    public static void Show(object owner, float delayHide = DefaultDelayHide, Action? onTap = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var blocker = World.Require().Windows.Blocker;
        blocker.Block(owner, delayHide > 0 ? delayHide : DefaultDelayHide);
        blocker.OnTap = onTap;
    }

    /// <summary>Lifts the owner's block; input comes back once no one else holds one.</summary>
    public static void Hide(object owner)
    {
        if (World.Current is { } world)
        {
            world.Windows.Blocker.Unblock(owner);
        }
    }

    /// <summary>Lifts every block at once, whoever holds it, and forgets the tap action.</summary>
    public static void Clear()
    {
        if (World.Current is { } world)
        {
            world.Windows.Blocker.Clear();
            world.Windows.Blocker.OnTap = null;
        }
    }

    /// <summary>A tap on the blocked screen: runs the tap action, if one was given.</summary>
    public static void BtnTap() => World.Current?.Windows.Blocker.OnTap?.Invoke();

    public static bool IsBlocked => World.Current is { } world && world.Windows.Blocker.IsBlocked;

    public static bool IsHeldBy(object owner) => World.Current is { } world && world.Windows.Blocker.IsHeldBy(owner);
}
