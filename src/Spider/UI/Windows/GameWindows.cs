using Engine.Scene;
using Engine.Windows;

namespace Spider.UI.Windows;

/// <summary>Shows windows of the game that may not be built yet.</summary>
public static class GameWindows
{
    /// <summary>Shows a window when its class exists; false (logged) when the game has none for it yet.</summary>
    public static bool TryShow(World world, WindowEnum id, WindowMessage? message = null)
    {
        var windows = world.Windows;
        if (!windows.IsRegistered((int)id))
        {
            world.Logger.Warning($"[Windows] There is no {id} window yet; it is not shown");
            return false;
        }

        return windows.Show(id, message) is not null;
    }
}
