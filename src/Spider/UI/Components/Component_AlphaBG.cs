using Engine.Scene;

namespace Spider.UI.Components;

/// <summary>
/// The dimmer behind modal windows: the window framework's one shared dimmer, drawn as the first
/// child of the window it is shown under. The game clock stands while it is shown.
/// </summary>
public static class Component_AlphaBG
{
    /// <summary>Shows the dimmer under <paramref name="parent"/> (moving it from another window); the tap action replaces the last one, none clears it.</summary>
    public static void Show(Transform parent, float alpha, Action? onTap)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var windows = parent.World.Windows;
        DimmerClock.Of(windows);
        windows.Dimmer.Show(parent, alpha, onTap);
    }

    /// <summary>Hides the dimmer for every window; the game clock runs again.</summary>
    public static void Hide()
    {
        if (World.Current is { } world)
        {
            world.Windows.Dimmer.Hide();
        }
    }

    public static bool IsShown => World.Current is { } world && world.Windows.Dimmer.IsShown;
}
