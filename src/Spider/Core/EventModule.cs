namespace Spider.Core;

/// <summary>
/// The synchronous event bus. A dispatch calls the handlers as they were when it began, so a
/// handler that subscribes or unsubscribes takes effect from the next dispatch.
/// </summary>
public sealed class EventModule : ModBase
{
    private readonly Dictionary<GameEvent, List<GameEventHandler>> handlers = new();

    // While a reload runs: where the next handler subscribed again goes, in front of the scene's
    // kept ones, so the modules hear an event before the windows that show their state.
    private readonly Dictionary<GameEvent, int> reloadSlots = new();

    public void AddListener(GameEvent gameEvent, GameEventHandler handler)
    {
        if (!handlers.TryGetValue(gameEvent, out var list))
        {
            handlers[gameEvent] = list = new List<GameEventHandler>();
        }

        if (reloadSlots.TryGetValue(gameEvent, out int at) && !IsSceneOwned(handler))
        {
            list.Insert(at, handler);
            reloadSlots[gameEvent] = at + 1;
            return;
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
                if (reloadSlots.TryGetValue(gameEvent, out int at) && i < at)
                {
                    reloadSlots[gameEvent] = at - 1;
                }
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

    /// <summary>The handlers of an event in the order they run.</summary>
    internal IReadOnlyList<GameEventHandler> HandlersOf(GameEvent gameEvent) => handlers.TryGetValue(gameEvent, out var list) ? list.ToArray() : [];

    /// <summary>The number of handlers of an event (for checks that a window subscribed once).</summary>
    public int ListenerCount(GameEvent gameEvent) => handlers.TryGetValue(gameEvent, out var list) ? list.Count : 0;

    /// <summary>
    /// A reload: the modules and what they build subscribe again as their state is read, so their
    /// handlers go; windows, the table and cards subscribe once for their life, so theirs stay.
    /// </summary>
    public override void ResetInfo()
    {
        reloadSlots.Clear();
        foreach (var (gameEvent, list) in handlers)
        {
            list.RemoveAll(h => !IsSceneOwned(h));
            if (list.Count > 0)
            {
                reloadSlots[gameEvent] = 0;
            }
        }

        base.ResetInfo();
    }

    public override void InitEnd()
    {
        reloadSlots.Clear();
        base.InitEnd();
    }

    private static bool IsSceneOwned(GameEventHandler handler) => handler.Target is Engine.Scene.Component;
}
