namespace Engine.Scene;

/// <summary>What the game asks of the application as a whole: frame rate, pause, quit.</summary>
public sealed class ApplicationState
{
    // A quit may be asked from a signal's thread.
    private volatile bool quitRequested;

    public int TargetFrameRate { get; set; } = 60;

    public bool VSync { get; set; }

    /// <summary>The screen is kept from dimming while the game runs.</summary>
    public bool KeepScreenOn { get; set; }

    public bool MultiTouch { get; set; } = true;

    /// <summary>Frames between redraws; 1 draws every frame.</summary>
    public int RenderInterval { get; set; } = 1;

    public bool IsPaused { get; internal set; }

    /// <summary>Start-up progress from 0 to 1 while the game loads; null once it has its own screen.</summary>
    public float? LoadingProgress { get; set; }

    public bool QuitRequested => quitRequested;

    /// <summary>What the process ends with; 0 unless the game asked for another code.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Asks the host to quit after this frame, the way the window's close button does.</summary>
    public void Quit() => quitRequested = true;

    /// <summary>Quits, ending the process with this code (a start that must not go on).</summary>
    public void Quit(int exitCode)
    {
        ExitCode = exitCode;
        Quit();
    }

    // Set once everything has heard the quit (and saved); a signal's thread waits on it.
    private readonly ManualResetEventSlim quitHeard = new();

    /// <summary>True once every behaviour has heard the quit and has written what it keeps.</summary>
    public bool QuitHeard => quitHeard.IsSet;

    internal void MarkQuitHeard() => quitHeard.Set();

    /// <summary>Waits (off the main thread) until the quit has been heard; false when the wait ran out first.</summary>
    public bool WaitUntilQuitHeard(TimeSpan limit) => quitHeard.Wait(limit);
}
