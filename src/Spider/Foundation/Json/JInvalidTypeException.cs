namespace Spider.Foundation.Json;

/// <summary>An operation was asked of a node that does not serve it, or a value has no node form.</summary>
public class JInvalidTypeException : JsonException
{
    public JInvalidTypeException(JToken token, string operation)
        : base($"Try to do {operation}() on {token.Type} token! (name=\"{token.Name}\")")
    {
    }

    public JInvalidTypeException(object? value, Type targetType)
        : base($"Can not cast from {value?.GetType().Name ?? "null"} to {targetType.Name}!")
    {
    }

    public JInvalidTypeException(string message)
        : base(message)
    {
    }
}
