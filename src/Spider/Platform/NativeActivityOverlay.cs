using Engine.Scene;

namespace Spider.Platform;

/// <summary>
/// An overlay that stands for what covers the app on the phone, an advertisement or the store:
/// the game is paused while it is up, as it was when another activity came in front, and resumed
/// when it ends. Quitting ends it too, so its caller always hears how it ended.
/// </summary>
public abstract class NativeActivityOverlay : NativeOverlay
{
    private bool ended = true;

    protected NativeActivityOverlay(World world)
        : base(world)
    {
    }

    /// <summary>Shows it and pauses the game.</summary>
    protected void Open()
    {
        if (IsShown)
        {
            return;
        }

        ended = false;
        Show();
        Canvas!.GameObject.AddComponent<NativeOverlayQuit>().OnQuit = () => End(quitting: true);
        World.Logger.Info("Native: The game is paused under the overlay");
        World.SetPaused(true);
    }

    /// <summary>Takes it down; the game resumes unless it quits.</summary>
    protected void End(bool quitting)
    {
        if (ended)
        {
            return;
        }

        ended = true;
        Close();
        if (!quitting)
        {
            World.Logger.Info("Native: The overlay is gone; the game resumes");
            World.SetPaused(false);
        }

        OnEnded(quitting);
    }

    /// <summary>Called every frame it is up: a window restored from the task bar resumed the game, but the overlay still covers it.</summary>
    protected void KeepPaused()
    {
        if (!ended && !World.Application.IsPaused)
        {
            World.SetPaused(true);
        }
    }

    /// <summary>After it has gone: the answer to the game.</summary>
    protected abstract void OnEnded(bool quitting);
}
