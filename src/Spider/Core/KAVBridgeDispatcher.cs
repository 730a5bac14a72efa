using System.Collections;
using Engine.Scene;
using Spider.Foundation.Json;

namespace Spider.Core;

/// <summary>
/// Keeps the SDK's event listeners and the one-shot callbacks of calls in flight. Listeners run
/// as an event arrives; a callback runs once, one frame after its answer arrived.
/// </summary>
public sealed class KAVBridgeDispatcher
{
    /// <summary>The id sent for a call without a callback.</summary>
    public const int NoCallback = -1;

    private readonly Behaviour host;
    private readonly Dictionary<string, List<Action<JObject?>>> listeners = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Action<JObject?>> callbacks = new();

    /// <param name="host">The scene object whose routines run the callbacks.</param>
    public KAVBridgeDispatcher(Behaviour host)
    {
        this.host = host;
    }

    /// <summary>The last id given out; ids are never reused during a run.</summary>
    public int LastCallbackId { get; private set; }

    /// <summary>Callbacks whose answer has not arrived.</summary>
    public int PendingCallbacks => callbacks.Count;

    public void AddListener(string name, Action<JObject?> handler)
    {
        if (!listeners.TryGetValue(name, out var list))
        {
            listeners[name] = list = new List<Action<JObject?>>();
        }

        list.Add(handler);
    }

    /// <summary>The id to send for the callback: the next one, or -1 (consuming none) when there is no callback.</summary>
    public int RegisterCallback(Action<JObject?>? handler)
    {
        if (handler is null)
        {
            return NoCallback;
        }

        var id = ++LastCallbackId;
        callbacks[id] = handler;
        return id;
    }

    /// <summary>Runs the event's listeners at once with the payload as an object (null when it is not one).</summary>
    public void OnEvent(string name, string text)
    {
        if (!listeners.TryGetValue(name, out var list) || list.Count == 0)
        {
            return;
        }

        var payload = Parse(text);
        foreach (var handler in list.ToArray())
        {
            handler(payload);
        }
    }

    /// <summary>Takes the callback out and runs it one frame later; an unknown or answered id does nothing.</summary>
    public void OnCallback(int id, string text)
    {
        if (!callbacks.Remove(id, out var handler))
        {
            return;
        }

        if (host.IsDestroyed)
        {
            Client.LogError("[Client] Callback Bridge is null");
            return;
        }

        host.StartRoutine(RunNextFrame(handler, Parse(text)));
    }

    private static JObject? Parse(string text) => JObject.OptParse(text, null);

    private static IEnumerator RunNextFrame(Action<JObject?> handler, JObject? payload)
    {
        yield return null;
        handler(payload);
    }
}
