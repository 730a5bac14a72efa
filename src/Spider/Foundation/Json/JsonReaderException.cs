using System.Globalization;

namespace Spider.Foundation.Json;

/// <summary>Malformed JSON text; <see cref="Line"/> and <see cref="Column"/> are 1-based.</summary>
public class JsonReaderException : JsonException
{
    public JsonReaderException(string message, int line, int column)
        : base(string.Create(CultureInfo.InvariantCulture, $"{message} (line {line}, column {column})"))
    {
        Line = line;
        Column = column;
    }

    public int Line { get; }

    public int Column { get; }
}
