namespace Engine.Native;

/// <summary>
/// The phone SDK the game talks to by method name. Answers never come from inside a call: they
/// are queued and handed to the receiver (or the bridge) on a later frame, when the world asks.
/// </summary>
public interface INativePlatform
{
    /// <summary>The scene object that hears "name|json" events and "id|json" callbacks.</summary>
    INativeReceiver? Receiver { get; set; }

    /// <summary>Calls a method with text arguments; the text of an immediate answer, else null.</summary>
    string? Call(string method, params string[] args);

    /// <summary>Hands over every answer that is due; the world runs it at the start of each frame.</summary>
    void Deliver();

    /// <summary>Lets the platform's own screens take this frame's input before the game sees it.</summary>
    void TakeInput();
}
