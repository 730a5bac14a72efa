using System.Collections;
using Engine.Scene;

namespace Spider.Core;

/// <summary>
/// A behaviour that learns its element's own layout one frame after it is first shown and as soon
/// as it may (or at once when the fitter asks), then puts the element where the screen and the
/// settings want it: at once when shown again, and on each of its events while shown.
/// </summary>
public abstract class LayoutFitter : Behaviour
{
    private readonly BusListeners events;
    private readonly GameEvent[] refreshOn;
    private readonly GameEventHandler refresh;
    private Routine? capturing;

    protected LayoutFitter(params GameEvent[] refreshOn)
    {
        events = new BusListeners(this);
        this.refreshOn = refreshOn;
        refresh = (_, _) => ApplyLayout();
    }

    public bool IsCaptured { get; private set; }

    protected RectTransform? Rect { get; private set; }

    /// <summary>False while the element's values are not its own layout yet (the capture waits).</summary>
    protected abstract bool MayCapture { get; }

    /// <summary>Places the element; nothing before its layout is known.</summary>
    public abstract void ApplyLayout();

    protected abstract void Capture(RectTransform rect);

    /// <summary>Learns the layout now, even before its first showing (a waiting capture then has nothing left to do), and places the element.</summary>
    protected void CaptureNow()
    {
        if (Rect is null)
        {
            return;
        }

        Capture(Rect);
        IsCaptured = true;
        ApplyLayout();
    }

    protected override void Awake() => Rect = Transform as RectTransform;

    protected override void OnEnable()
    {
        if (IsCaptured)
        {
            ApplyLayout();
        }
        else if (capturing is not { IsDone: false })
        {
            capturing = StartRoutine(CaptureLayout());
        }

        if (!events.IsListening)
        {
            events.Listen(refresh, refreshOn);
        }
    }

    protected override void OnDisable() => events.Release();

    private IEnumerator CaptureLayout()
    {
        yield return null;
        while (Rect is not null && !MayCapture)
        {
            yield return null;
        }

        if (!IsCaptured)
        {
            CaptureNow();
        }
    }
}
