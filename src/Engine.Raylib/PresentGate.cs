using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Says whether a frame must be shown. Presenting the same picture again is what a still table
/// costs under a software GL driver, so a frame is shown only when the picture changed, or when
/// the window may have lost what it showed: resized, restored, or given the focus back.
/// </summary>
public sealed class PresentGate
{
    private int width = -1;
    private int height = -1;
    private bool focused;
    private bool minimised;
    private bool exposed;

    /// <summary>Whether the window may have lost what it showed since the last frame.</summary>
    public bool Exposed => exposed;

    /// <summary>Present every frame, still or not.</summary>
    public bool Always { get; set; }

    /// <summary>Reads the window's state at the start of a frame; true when it changed since the last.</summary>
    public bool Observe()
    {
        var nowWidth = RL.GetScreenWidth();
        var nowHeight = RL.GetScreenHeight();
        var nowFocused = RL.IsWindowFocused();
        var nowMinimised = RL.IsWindowMinimized();
        var changed = nowWidth != width || nowHeight != height || nowFocused != focused || nowMinimised != minimised;
        exposed = nowWidth != width || nowHeight != height || (nowFocused && !focused) || (minimised && !nowMinimised);
        (width, height, focused, minimised) = (nowWidth, nowHeight, nowFocused, nowMinimised);
        return changed;
    }

    /// <summary>Whether this frame is presented; <paramref name="pictureChanged"/> comes from the scene.</summary>
    public bool ShouldPresent(bool pictureChanged, bool forced)
    {
        if (minimised && !forced)
        {
            return false;
        }

        return Always || forced || exposed || pictureChanged;
    }
}
