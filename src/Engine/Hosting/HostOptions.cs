using Engine.Timing;

namespace Engine.Hosting;

/// <summary>How a host is set up; the command line fills it.</summary>
public sealed class HostOptions
{
    /// <summary>The data folder; null means the default one of <see cref="AppName"/>.</summary>
    public string? DataFolder { get; set; }

    /// <summary>The name of the application's folder in the user's data folder.</summary>
    public string AppName { get; set; } = "Game";

    /// <summary>The resource folder; null means Resources next to the program.</summary>
    public string? ResourceFolder { get; set; }

    /// <summary>Frames to run before quitting the way the close button does; null runs until closed.</summary>
    public int? Frames { get; set; }

    /// <summary>A PNG file the last frame is saved to before quitting.</summary>
    public string? ScreenshotFile { get; set; }

    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    /// <summary>The window does not shrink below this.</summary>
    public int MinWidth { get; set; } = WindowPlacement.MinSize;

    public int MinHeight { get; set; } = WindowPlacement.MinSize;

    /// <summary>The window opens where the player left it, and is remembered at quit (false when a size was given).</summary>
    public bool RestoreWindow { get; set; }

    public string Title { get; set; } = "Game";

    /// <summary>What the window shows until the game draws its own picture.</summary>
    public LoadingLook Loading { get; set; } = LoadingLook.Plain;

    /// <summary>The wall clock; null means the system clock (a headless host makes a manual one).</summary>
    public IWallClock? WallClock { get; set; }

    /// <summary>
    /// Feeds the pointer before each frame in place of the mouse: a scripted player (the soak
    /// harness) then plays the real window through the same pointer a player's mouse drives.
    /// </summary>
    public Action<Input.Pointer>? PointerFeed { get; set; }

    /// <summary>Seconds each headless frame lasts.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60.0;
}
