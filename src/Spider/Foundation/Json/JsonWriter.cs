/*
 * Builds JSON text in memory from calls made in document order, and ToString returns what has been
 * written so far. Values and opening brackets pass through BeginValue, names through BeginItem,
 * and these two place the commas and line breaks. They share _open, with one entry for each open
 * container, and _afterName, which ties a value to the name before it. The caller must write a
 * name before each value in an object and close containers in reverse order with the matching
 * method; the writer does not check this.
 */
using System.Globalization;
using System.Text;

namespace Spider.Foundation.Json;

/// <summary>
/// Streaming JSON writer. The output is pure ASCII: every unit outside 32..126 is escaped.
/// Numbers are invariant; a float is written so it reads back as a floating value.
/// </summary>
public sealed class JsonWriter
{
    private const string IndentUnit = "  ";

    private readonly StringBuilder _text = new();

    // One entry per open container: whether it already holds an item (a comma goes before the next).
    private readonly List<bool> _open = [];

    /// <summary>
    /// True between a name and its value. The name has already placed the comma and line break for
    /// the pair, so the value must not add its own.
    /// </summary>
    private bool _afterName;

    /// <summary>
    /// Consulted at each line break and each name, so a change partway affects only the text that
    /// follows.
    /// </summary>
    public bool Indented { get; set; }

    public void WriteStartObject() => Open('{');

    public void WriteEndObject() => Close('}');

    public void WriteStartArray() => Open('[');

    public void WriteEndArray() => Close(']');

    public void WritePropertyName(string name)
    {
        BeginItem();
        AppendString(name);
        _text.Append(Indented ? ": " : ":");
        _afterName = true;
    }

    public void WriteNull() => WriteRaw("null");

    public void WriteValue(bool value) => WriteRaw(value ? "true" : "false");

    public void WriteValue(int value) => WriteRaw(value.ToString(CultureInfo.InvariantCulture));

    public void WriteValue(long value) => WriteRaw(value.ToString(CultureInfo.InvariantCulture));

    // JSON has no form for NaN or the infinities.
    public void WriteValue(float value) =>
        WriteRaw(float.IsFinite(value) ? FloatText(value.ToString(CultureInfo.InvariantCulture)) : "null");

    /// <summary>
    /// A double of 2 is written as 2.0, which JsonReader delivers as Double; a bare 2 would come
    /// back as Int.
    /// </summary>
    public void WriteValue(double value) =>
        WriteRaw(double.IsFinite(value) ? FloatText(value.ToString(CultureInfo.InvariantCulture)) : "null");

    public void WriteValue(string? value)
    {
        if (value is null)
        {
            WriteNull();
            return;
        }

        BeginValue();
        AppendString(value);
    }

    public override string ToString() => _text.ToString();

    // Shortest round-trip text; ".0" keeps a whole number reading back as floating.
    private static string FloatText(string text) =>
        text.Contains('.', StringComparison.Ordinal) || text.Contains('E', StringComparison.Ordinal) ? text : text + ".0";

    private void WriteRaw(string token)
    {
        BeginValue();
        _text.Append(token);
    }

    private void Open(char bracket)
    {
        // Also stops a tree that contains itself before it exhausts the stack.
        if (_open.Count >= JsonReader.MaxDepth)
        {
            throw new JsonException(string.Create(
                CultureInfo.InvariantCulture, $"JSON nesting deeper than {JsonReader.MaxDepth} levels can not be written."));
        }

        // The order matters: BeginValue marks the parent as holding an item and indents at the
        // parent's depth, and only then is the new container added as the innermost entry.
        BeginValue();
        _text.Append(bracket);
        _open.Add(false);
    }

    private void Close(char bracket)
    {
        if (_open.Count == 0)
        {
            throw new InvalidOperationException("No open JSON container to close.");
        }

        var hadItems = _open[^1];
        // Removed before NewLine, so the closing bracket is indented one level less than the
        // items. An empty container gets no line break and stays {} or [].
        _open.RemoveAt(_open.Count - 1);
        // Drops a pending name, which would otherwise make the next item in the parent skip its
        // comma.
        _afterName = false;
        if (hadItems)
        {
            NewLine();
        }

        _text.Append(bracket);
    }

    private void BeginValue()
    {
        if (_afterName)
        {
            _afterName = false;
            return;
        }

        BeginItem();
    }

    /// <summary>
    /// The first item finds false in its container's entry and sets it, so the comma comes only
    /// from the second item on. A root value has no container and gets neither comma nor line
    /// break.
    /// </summary>
    private void BeginItem()
    {
        if (_open.Count == 0)
        {
            return;
        }

        if (_open[^1])
        {
            _text.Append(',');
        }

        _open[^1] = true;
        NewLine();
    }

    private void NewLine()
    {
        if (!Indented)
        {
            return;
        }

        _text.Append('\n');
        for (var i = 0; i < _open.Count; i++)
        {
            _text.Append(IndentUnit);
        }
    }

    private void AppendString(string value)
    {
        _text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"':
                    _text.Append("\\\"");
                    break;
                case '\\':
                    _text.Append("\\\\");
                    break;
                case '\b':
                    _text.Append("\\b");
                    break;
                case '\t':
                    _text.Append("\\t");
                    break;
                case '\n':
                    _text.Append("\\n");
                    break;
                case '\f':
                    _text.Append("\\f");
                    break;
                case '\r':
                    _text.Append("\\r");
                    break;
                case < ' ' or >= (char)127:
                    _text.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
                default:
                    _text.Append(c);
                    break;
            }
        }

        _text.Append('"');
    }
}
