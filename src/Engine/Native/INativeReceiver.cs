namespace Engine.Native;

/// <summary>
/// The scene object the SDK addresses its messages to: "name|json" for events, "id|json" for
/// callbacks, the JSON part being an object's compact text or empty.
/// </summary>
public interface INativeReceiver
{
    void OnSendEvent(string message);

    void OnSendCallback(string message);
}
