using Engine.Shapes;
using Engine.Tweening;

namespace Engine.Windows;

/// <summary>
/// A window: one instance for the whole run, made from its layout on first show or by the preload.
/// <see cref="Init"/> runs once; <see cref="Open"/> on every show (an override calls the base
/// where it wants the window shown); <see cref="Close"/> on every close: the base hides at once,
/// an animated close hands its exit tween to <see cref="CloseAfter"/>. Input is blocked while a
/// window animates out. Shown again during its exit, a window cancels the exit (the exit's own
/// values go back to where it started), drops that block and stays open.
/// </summary>
public abstract class WindowBase : UIView
{
    private Tween? exit;

    /// <summary>The game's identifier of this window.</summary>
    public int Id { get; internal set; }

    /// <summary>The layer it was last shown on.</summary>
    public WindowLayer Layer { get; internal set; }

    /// <summary>True from an open until a close begins (false while animating out).</summary>
    public bool IsOpen { get; private set; }

    /// <summary>True while an exit animation runs.</summary>
    public bool IsClosing => exit is { IsActive: true };

    /// <summary>The window framework this window belongs to.</summary>
    public WindowManager Windows => World.Windows;

    /// <summary>Runs the base open: cancels an exit in progress, marks the window open and shows it.</summary>
    public virtual void Open(WindowMessage? message)
    {
        CancelExit();
        IsOpen = true;
        GameObject.SetActive(true);
    }

    /// <summary>The base close hides the window at once.</summary>
    public virtual void Close()
    {
        CancelExit();
        Hide();
    }

    internal void RunInit() => Init();

    /// <summary>Delivers a message sent to the window; false when it has no handler for its type.</summary>
    internal bool Deliver(WindowMessage message)
    {
        if (TryDeliver(message))
        {
            return true;
        }

        foreach (var handler in TypeShapes.Of(GetType())?.Handlers ?? [])
        {
            if (handler.MessageType.IsInstanceOfType(message))
            {
                try
                {
                    handler.Invoke(this, message);
                }
                catch (Exception e)
                {
                    World.Logger.Exception($"{GetType().Name}.OnMessage({message.GetType().Name})", e);
                }

                return true;
            }
        }

        return false;
    }

    /// <summary>Once, after the layout is bound, before the first open.</summary>
    protected virtual void Init()
    {
    }

    /// <summary>A window's own message type goes here (see the two-parameter window).</summary>
    private protected virtual bool TryDeliver(WindowMessage message) => false;

    /// <summary>
    /// Closes when the exit animation completes, then runs <paramref name="then"/>. Input is
    /// blocked until then. An open before the end cancels it: <paramref name="then"/> never runs.
    /// </summary>
    protected void CloseAfter(Tween exitAnimation, Action? then = null)
    {
        ArgumentNullException.ThrowIfNull(exitAnimation);
        if (!GameObject.ActiveSelf)
        {
            exitAnimation.Kill();
            return;
        }

        if (exit is { } previous && previous != exitAnimation)
        {
            exit = null;
            previous.Kill();
        }

        IsOpen = false;
        exit = exitAnimation;
        Windows.Blocker.Block(this);
        var inner = exitAnimation.CompleteCallback;
        exitAnimation.CompleteCallback = () =>
        {
            inner?.Invoke();
            if (exit != exitAnimation)
            {
                return;
            }

            exit = null;
            Hide();
            then?.Invoke();
        };
        var innerKill = exitAnimation.KillCallback;
        exitAnimation.KillCallback = () =>
        {
            innerKill?.Invoke();
            // Killed from outside (not finished): the block goes; the window waits for an open or a close.
            if (exit == exitAnimation && !exitAnimation.IsComplete)
            {
                Windows.Blocker.Unblock(this);
            }
        };

        if (!exitAnimation.IsActive)
        {
            // Already over (killed or done before it was handed in): close now.
            exit = null;
            Hide();
            then?.Invoke();
        }
    }

    private void CancelExit()
    {
        if (exit is { } e)
        {
            exit = null;
            if (e.IsActive)
            {
                // Back to where the exit began, so the window is whole again.
                e.Rewind();
                e.Kill();
            }
        }

        if (IsAttached && !IsDestroyed)
        {
            Windows.Blocker.Unblock(this);
        }
    }

    private void Hide()
    {
        IsOpen = false;
        Windows.Blocker.Unblock(this);
        GameObject.SetActive(false);
    }
}
