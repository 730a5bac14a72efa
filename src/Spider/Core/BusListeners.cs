using Engine.Scene;

namespace Spider.Core;

/// <summary>
/// The handlers one owner keeps on the client's bus, let go together: when the owner says so, and at
/// the latest when the behaviour that owns them is destroyed. A handler listened to twice is heard
/// twice, as on the bus itself.
/// </summary>
public sealed class BusListeners
{
    private readonly List<(GameEvent Event, GameEventHandler Handler)> held = [];
    private readonly Func<EventModule?> find;
    private EventModule? bus;

    /// <summary>On the bus of the client <paramref name="find"/> names, once it has one.</summary>
    public BusListeners(Func<EventModule?> find) => this.find = find;

    /// <summary>On the bus of the owner's world; all of them go when <paramref name="owner"/> is destroyed.</summary>
    public BusListeners(Behaviour owner)
    {
        find = () => owner.World.Services.TryGet<Client>()?.Event;
        owner.ReleaseOnDestroy(Release);
    }

    /// <summary>On this bus rather than the client's.</summary>
    public BusListeners(EventModule bus) => find = () => bus;

    public bool IsListening => held.Count > 0;

    /// <summary>Subscribes the handler to each event; false, and nothing subscribed, while there is no bus yet.</summary>
    public bool Listen(GameEventHandler handler, params GameEvent[] events)
    {
        // A handler stays on the bus it was given to, whatever the client's is by its release.
        var target = bus ?? find();
        if (target is null)
        {
            return false;
        }

        foreach (var e in events)
        {
            target.AddListener(e, handler);
            held.Add((e, handler));
        }

        bus = target;
        return true;
    }

    public void Release()
    {
        if (bus is { } target)
        {
            foreach (var (e, handler) in held)
            {
                target.RemoveListener(e, handler);
            }
        }

        held.Clear();
        bus = null;
    }
}
