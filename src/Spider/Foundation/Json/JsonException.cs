namespace Spider.Foundation.Json;

/// <summary>Base of every JSON failure, so one handler catches malformed text and misuse of nodes alike.</summary>
public class JsonException : Exception
{
    public JsonException(string message)
        : base(message)
    {
    }

    public JsonException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
