/*
 * Turns the SDK's text messages into dispatcher calls, splitting each at its first bar so that the
 * head becomes an event name or a callback id and the rest the JSON payload. It registers itself
 * as the SDK's receiver on awaking and withdraws when destroyed.
 */
using System.Globalization;
using Engine.Native;
using Engine.Scene;
using Spider.Platform;

namespace Spider.Core;

/// <summary>The scene object the SDK sends its event and callback messages to.</summary>
public sealed class KAVBridgeReceiver : Behaviour, INativeReceiver
{
    public void OnSendEvent(string message)
    {
        if (string.IsNullOrEmpty(message))
        {
            return;
        }

        var (name, payload) = KAVBridgeMessage.Split(message);
        var dispatcher = Client.Inst?.KAV?.Dispatcher;
        if (dispatcher is null)
        {
            Client.LogError("[Client] Event Bridge is null");
            return;
        }

        dispatcher.OnEvent(name, payload);
    }

    public void OnSendCallback(string message)
    {
        if (string.IsNullOrEmpty(message))
        {
            return;
        }

        // "12|{}" gives id 12 and payload "{}"; "12" alone still answers callback 12, with an
        // empty payload.
        var (head, payload) = KAVBridgeMessage.Split(message);
        // Not a number: id 0, which no callback ever has.
        var id = int.TryParse(head, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        var dispatcher = Client.Inst?.KAV?.Dispatcher;
        if (dispatcher is null)
        {
            Client.LogError("[Client] Callback Bridge is null");
            return;
        }

        dispatcher.OnCallback(id, payload);
    }

    protected override void Awake() => World.Sdk().Receiver = this;

    protected override void OnDestroy()
    {
        // A receiver that awoke later may hold the slot by now, and its registration must survive
        // this one's end.
        if (World.Sdk().Receiver == this)
        {
            World.Sdk().Receiver = null;
        }
    }
}
