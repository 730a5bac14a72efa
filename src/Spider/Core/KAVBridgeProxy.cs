using Engine.Native;

namespace Spider.Core;

/// <summary>The callback object handed to the SDK with "setCallback"; it forwards like the receiver does.</summary>
public sealed class KAVBridgeProxy : INativeBridge
{
    public void OnEvent(string name, string json)
    {
        var dispatcher = Client.Inst?.KAV?.Dispatcher;
        if (dispatcher is null)
        {
            Client.LogError("[Client] Event Bridge is null");
            return;
        }

        dispatcher.OnEvent(name, json);
    }

    public void OnCallback(int id, string json)
    {
        var dispatcher = Client.Inst?.KAV?.Dispatcher;
        if (dispatcher is null)
        {
            Client.LogError("[Client] Callback Bridge is null");
            return;
        }

        dispatcher.OnCallback(id, json);
    }
}
