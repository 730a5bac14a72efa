using Engine.Scene;
using Engine.Windows;

namespace Spider.UI.Windows;

/// <summary>Makes sure the game's window classes are known to the framework before the game shows one.</summary>
public static class GameWindows
{
    public static WindowManager Of(World world)
    {
        var windows = world.Windows;
        if (!windows.Registered.Any(r => r.Id == (int)WindowEnum.GameWin))
        {
            windows.Register(typeof(GameWindows).Assembly);
        }

        return windows;
    }

    /// <summary>Shows a window when its class exists; false (logged) when the game has none for it yet.</summary>
    public static bool TryShow(World world, WindowEnum id, WindowMessage? message = null)
    {
        var windows = Of(world);
        if (!windows.Registered.Any(r => r.Id == (int)id))
        {
            world.Logger.Warning($"[Windows] There is no {id} window yet; it is not shown");
            return false;
        }

        return windows.Show(id, message) is not null;
    }
}
