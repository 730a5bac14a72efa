using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The window's state across runs and keys: it opens at the size, position and maximised state it
/// was left in (unless the command line gave a size), F11 switches full screen (a borderless window
/// over the monitor) on and off, and at quit the normal placement is written back.
/// </summary>
public sealed class DesktopWindowState
{
    // A remembered position is used only when this much of the window's top shows on a monitor.
    private const int VisibleWidth = 120;
    private const int VisibleHeight = 40;

    // Asking where the window is costs a round trip to the display server: a few times a second is enough.
    private const int PositionEveryFrames = 30;

    private readonly HostOptions options;
    private readonly WindowPlacementFile file;
    private readonly WindowPlacement? remembered;
    private WindowPlacement normal;
    private bool maximised;
    private long frames;

    public DesktopWindowState(HostOptions options, DataFolder data, Logger logger)
    {
        this.options = options;
        file = new WindowPlacementFile(data, logger);
        remembered = options.RestoreWindow ? file.Read() : null;
        normal = new WindowPlacement(0, 0, Width, Height, false);
    }

    /// <summary>The size to open the window at.</summary>
    public int Width => remembered?.Width ?? options.Width;

    public int Height => remembered?.Height ?? options.Height;

    /// <summary>The window opens at a size the player chose: the one it was left at, or the command line's.</summary>
    public bool SizeChosen => remembered is not null || !options.RestoreWindow;

    /// <summary>Moves and maximises the new window as it was left.</summary>
    public void Restore()
    {
        var position = RL.GetWindowPosition();
        normal = new WindowPlacement((int)position.X, (int)position.Y, RL.GetScreenWidth(), RL.GetScreenHeight(), false);
        if (remembered is not { } r)
        {
            return;
        }

        if (IsOnAMonitor(r))
        {
            RL.SetWindowPosition(r.X, r.Y);
            normal = normal with { X = r.X, Y = r.Y };
        }

        if (r.Maximised)
        {
            RL.MaximizeWindow();
            maximised = true;
        }
    }

    /// <summary>Each frame: F11, and the normal placement while the window is in it.</summary>
    public void Update()
    {
        if (RL.IsKeyPressed(KeyboardKey.F11))
        {
            RL.ToggleBorderlessWindowed();
        }

        Track(readPosition: ++frames % PositionEveryFrames == 0);
    }

    /// <summary>At quit: the placement for the next start (nothing when this run's size was given).</summary>
    public void Save()
    {
        if (!options.RestoreWindow)
        {
            return;
        }

        Track(readPosition: true);
        var placement = normal with { Maximised = maximised };
        if (placement.IsSane)
        {
            file.Write(placement);
        }
    }

    private void Track(bool readPosition)
    {
        // Minimised or full screen, the window keeps what it was before.
        if (RL.IsWindowMinimized() || RL.IsWindowFullscreen() || RL.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            return;
        }

        maximised = RL.IsWindowMaximized();
        if (!maximised)
        {
            var position = readPosition ? RL.GetWindowPosition() : new Vector2(normal.X, normal.Y);
            normal = new WindowPlacement((int)position.X, (int)position.Y, RL.GetScreenWidth(), RL.GetScreenHeight(), false);
        }
    }

    private static bool IsOnAMonitor(WindowPlacement p)
    {
        for (var i = 0; i < RL.GetMonitorCount(); i++)
        {
            var origin = RL.GetMonitorPosition(i);
            var left = Math.Max(p.X, (int)origin.X);
            var right = Math.Min(p.X + p.Width, (int)origin.X + RL.GetMonitorWidth(i));
            var top = Math.Max(p.Y, (int)origin.Y);
            var bottom = Math.Min(p.Y + VisibleHeight, (int)origin.Y + RL.GetMonitorHeight(i));
            if (right - left >= VisibleWidth && bottom - top >= VisibleHeight)
            {
                return true;
            }
        }

        return false;
    }
}
