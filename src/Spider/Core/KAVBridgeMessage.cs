namespace Spider.Core;

/// <summary>The receiver's message text: a head (event name or callback id), a bar and a JSON payload.</summary>
public static class KAVBridgeMessage
{
    /// <summary>
    /// Splits at the first bar only: the payload is everything after it, bars included, and empty
    /// when there is no bar.
    /// </summary>
    public static (string Head, string Payload) Split(string message)
    {
        var bar = message.IndexOf('|', StringComparison.Ordinal);
        return bar < 0 ? (message, string.Empty) : (message[..bar], message[(bar + 1)..]);
    }
}
