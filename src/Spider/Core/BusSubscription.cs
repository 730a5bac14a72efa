namespace Spider.Core;

/// <summary>
/// One handler on a few events of the client's bus, switched on and off as its owner is shown and
/// hidden. Both switches may be called again; the handler is never subscribed twice.
/// </summary>
public sealed class BusSubscription
{
    private readonly GameEventHandler handler;
    private readonly GameEvent[] events;
    private EventModule? bus;

    public BusSubscription(GameEventHandler handler, params GameEvent[] events)
    {
        this.handler = handler;
        this.events = events;
    }

    public bool IsOn => bus is not null;

    /// <summary>Subscribes once the client has its bus; false while it has none yet.</summary>
    public bool On()
    {
        if (bus is not null)
        {
            return true;
        }

        if (Client.Inst?.Event is not { } current)
        {
            return false;
        }

        foreach (var e in events)
        {
            current.AddListener(e, handler);
        }

        bus = current;
        return true;
    }

    public void Off()
    {
        if (bus is null)
        {
            return;
        }

        foreach (var e in events)
        {
            bus.RemoveListener(e, handler);
        }

        bus = null;
    }
}
