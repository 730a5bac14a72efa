namespace Spider.Core;

/// <summary>
/// The synchronous event bus. A dispatch calls the handlers as they were when it began, so a
/// handler that subscribes or unsubscribes takes effect from the next dispatch.
/// </summary>
public sealed class EventModule : ModBase
{
    private readonly Dictionary<GameEvent, List<GameEventHandler>> handlers = new();

    public void AddListener(GameEvent gameEvent, GameEventHandler handler)
    {
        if (!handlers.TryGetValue(gameEvent, out var list))
        {
            handlers[gameEvent] = list = new List<GameEventHandler>();
        }

        list.Add(handler);
    }

    public void RemoveListener(GameEvent gameEvent, GameEventHandler handler)
    {
        if (handlers.TryGetValue(gameEvent, out var list))
        {
            var i = list.LastIndexOf(handler);
            if (i >= 0)
            {
                list.RemoveAt(i);
            }
        }
    }

    public void Dispatch(GameEvent gameEvent, params object[] args)
    {
        if (!handlers.TryGetValue(gameEvent, out var list) || list.Count == 0)
        {
            return;
        }

        foreach (var handler in list.ToArray())
        {
            handler(gameEvent, args);
        }
    }

    /// <summary>The number of handlers of an event (for checks that a window subscribed once).</summary>
    public int ListenerCount(GameEvent gameEvent) => handlers.TryGetValue(gameEvent, out var list) ? list.Count : 0;

    public override void ResetInfo()
    {
        handlers.Clear();
        base.ResetInfo();
    }
}
