namespace Engine.Native;

/// <summary>
/// The callback object the game hands over with "setCallback". Messages go to it only when no
/// receiver object is registered.
/// </summary>
public interface INativeBridge
{
    void OnEvent(string name, string json);

    void OnCallback(int id, string json);
}
