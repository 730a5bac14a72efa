using Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Gives the window the shape the game asked for, sized to its monitor and centred on it.</summary>
internal static class WindowShaper
{
    public static void Apply(Screen screen)
    {
        if (screen.TakeRequest() is not { } shape)
        {
            return;
        }

        if (RL.IsWindowMaximized() || RL.IsWindowFullscreen())
        {
            RL.RestoreWindow();
        }

        int monitor = RL.GetCurrentMonitor();
        int mw = RL.GetMonitorWidth(monitor);
        int mh = RL.GetMonitorHeight(monitor);
        var (w, h) = WindowShape.Fit(shape, mw, mh);
        RL.SetWindowSize(w, h);
        var origin = RL.GetMonitorPosition(monitor);
        RL.SetWindowPosition((int)origin.X + ((mw - w) / 2), (int)origin.Y + ((mh - h) / 2));
    }
}
