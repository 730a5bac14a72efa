/*
 * Turns one JSON text into a sequence of tokens, one for each successful call of Read, held in
 * TokenType and Value until the next call. Read skips blanks and comments, then lets _state decide
 * what may stand at _pos; the scanning helpers consume the characters, store the token and set the
 * state for the next call. _containers holds the start token of each open container, which tells
 * whether a name or a value follows a comma and which bracket closes. A consumer calls Read until
 * it returns false. Malformed text throws only when it is reached, after earlier tokens have been
 * delivered.
 */
using System.Globalization;
using System.Text;

namespace Spider.Foundation.Json;

/// <summary>
/// Pull reader over JSON text. Each <see cref="Read"/> advances to the next token and checks the
/// structure, so malformed text fails with <see cref="JsonReaderException"/> at the spot. Besides
/// strict JSON it accepts comments and single-quoted strings, as hand-edited tables may hold them.
/// </summary>
public sealed class JsonReader
{
    /// <summary>Deepest nesting of objects and arrays that is read (and written).</summary>
    public const int MaxDepth = 512;

    private readonly string _text;
    private readonly Stack<JsonTokenType> _containers = new();
    /// <summary>
    /// Index of the next unread character. A helper that succeeds leaves it just past what it
    /// consumed.
    /// </summary>
    private int _pos;
    private State _state = State.Start;

    public JsonReader(string text)
    {
        _text = text;
    }

    /// <summary>
    /// Says what may come next, not what was read last. The two First states let a closing bracket
    /// directly follow the opening one: [] is valid, while [1,] goes from AfterItem to Value, where
    /// ] is an unexpected character.
    /// </summary>
    private enum State
    {
        Start,
        Value,
        ObjectFirst,
        ObjectName,
        ArrayFirst,
        AfterItem,
        Done,
    }

    public JsonTokenType TokenType { get; private set; }

    /// <summary>The name, text, flag or number (boxed int, long, float or double) of the current token.</summary>
    public object? Value { get; private set; }

    /// <summary>
    /// Counts a container from its start token on and no longer at its end token: the four tokens
    /// of [[]] show 1, 2, 1, 0.
    /// </summary>
    public int Depth => _containers.Count;

    /// <summary>Advances to the next token; false when the text holds no more.</summary>
    public bool Read()
    {
        while (true)
        {
            SkipBlanks();
            if (_pos >= _text.Length)
            {
                // Empty or blank text is no error: the first Read returns false. In the remaining
                // states a value, a name or a closing bracket is still owed.
                if (_state is State.Start or State.Done)
                {
                    SetToken(JsonTokenType.None, null);
                    return false;
                }

                throw Error("Unexpected end of JSON text.");
            }

            var c = _text[_pos];
            switch (_state)
            {
                case State.Done:
                    throw Error("Unexpected text after the JSON value.");
                case State.Start:
                case State.Value:
                    ReadValue();
                    return true;
                case State.ArrayFirst:
                    if (c == ']')
                    {
                        CloseContainer(JsonTokenType.EndArray);
                        return true;
                    }

                    ReadValue();
                    return true;
                case State.ObjectFirst when c == '}':
                    CloseContainer(JsonTokenType.EndObject);
                    return true;
                case State.ObjectFirst:
                case State.ObjectName:
                    ReadPropertyName();
                    return true;
                case State.AfterItem:
                    // Peek can not fail here, because ValueDone chooses AfterItem only while a
                    // container is open.
                    var inObject = _containers.Peek() == JsonTokenType.StartObject;
                    if (c == ',')
                    {
                        _pos++;
                        _state = inObject ? State.ObjectName : State.Value;
                        // A comma is not a token, so the loop goes on to the item after it within
                        // the same call.
                        continue;
                    }

                    if (c == (inObject ? '}' : ']'))
                    {
                        CloseContainer(inObject ? JsonTokenType.EndObject : JsonTokenType.EndArray);
                        return true;
                    }

                    throw Error($"Expected ',' or '{(inObject ? '}' : ']')}' but found '{c}'.");
            }
        }
    }

    private void ReadValue()
    {
        var c = _text[_pos];
        switch (c)
        {
            case '{':
                // Containers return without reaching ValueDone, since such a value is complete
                // only at its closing bracket.
                OpenContainer(JsonTokenType.StartObject);
                _state = State.ObjectFirst;
                return;
            case '[':
                OpenContainer(JsonTokenType.StartArray);
                _state = State.ArrayFirst;
                return;
            case '"':
            case '\'':
                SetToken(JsonTokenType.String, ReadString());
                break;
            case 't':
                ReadLiteral("true");
                SetToken(JsonTokenType.Boolean, true);
                break;
            case 'f':
                ReadLiteral("false");
                SetToken(JsonTokenType.Boolean, false);
                break;
            case 'n':
                ReadLiteral("null");
                SetToken(JsonTokenType.Null, null);
                break;
            case '-':
            case >= '0' and <= '9':
                ReadNumber();
                break;
            default:
                throw Error($"Unexpected character '{c}'.");
        }

        ValueDone();
    }

    private void ReadPropertyName()
    {
        var c = _text[_pos];
        if (c is not ('"' or '\''))
        {
            throw Error($"Expected a property name but found '{c}'.");
        }

        var name = ReadString();
        // Blanks and comments may stand before the colon too. The colon is consumed with the name,
        // so a name token is delivered only once its colon has been seen.
        SkipBlanks();
        if (_pos >= _text.Length || _text[_pos] != ':')
        {
            throw Error("Expected ':' after a property name.");
        }

        _pos++;
        SetToken(JsonTokenType.PropertyName, name);
        _state = State.Value;
    }

    private void OpenContainer(JsonTokenType start)
    {
        // Tested before the push, so 512 open containers are accepted and opening one more fails.
        if (_containers.Count >= MaxDepth)
        {
            throw Error(string.Create(CultureInfo.InvariantCulture, $"JSON nesting deeper than {MaxDepth} levels."));
        }

        _pos++;
        _containers.Push(start);
        SetToken(start, null);
    }

    /// <summary>
    /// The caller has already matched the bracket to the innermost container. The pop must come
    /// before ValueDone, which looks at the remaining count to tell the end of the root from the
    /// end of a nested value.
    /// </summary>
    private void CloseContainer(JsonTokenType end)
    {
        _pos++;
        _containers.Pop();
        SetToken(end, null);
        ValueDone();
    }

    /// <summary>
    /// Runs after a scalar or a closed container. With nothing left open the root is complete and
    /// only blanks or comments may follow; otherwise a comma or the parent's closing bracket must
    /// come.
    /// </summary>
    private void ValueDone() => _state = _containers.Count == 0 ? State.Done : State.AfterItem;

    private void SetToken(JsonTokenType type, object? value)
    {
        TokenType = type;
        Value = value;
    }

    private void ReadLiteral(string literal)
    {
        // CompareOrdinal also reports a difference when the text ends inside the literal, as in
        // tru. The second test refuses a longer word such as nullable, whose first four letters
        // would match.
        if (string.CompareOrdinal(_text, _pos, literal, 0, literal.Length) != 0
            || (_pos + literal.Length < _text.Length && char.IsAsciiLetterOrDigit(_text[_pos + literal.Length])))
        {
            throw Error("Unexpected character in a literal.");
        }

        _pos += literal.Length;
    }

    /// <summary>
    /// Checks the span against the JSON grammar before parsing it, because the .NET parsers accept
    /// more: 1. would pass as a double, but here it fails for lack of a digit after the point.
    /// </summary>
    private void ReadNumber()
    {
        var start = _pos;
        if (Peek() == '-')
        {
            _pos++;
        }

        // A leading zero stands alone: 012 yields the token 0, and the next Read fails on the 1.
        if (Peek() == '0')
        {
            _pos++;
        }
        else if (!SkipDigits())
        {
            throw Error("Invalid number.");
        }

        var floating = false;
        if (Peek() == '.')
        {
            _pos++;
            floating = true;
            if (!SkipDigits())
            {
                throw Error("Invalid number: digits must follow the decimal point.");
            }
        }

        if (Peek() is 'e' or 'E')
        {
            _pos++;
            floating = true;
            if (Peek() is '+' or '-')
            {
                _pos++;
            }

            if (!SkipDigits())
            {
                throw Error("Invalid number: digits must follow the exponent.");
            }
        }

        var text = _text.AsSpan(start, _pos - start);
        var invariant = CultureInfo.InvariantCulture;
        // The written form picks the type: 100 gives Int, while 100.0 and 1e2 give Double. Whole
        // numbers take the first type that holds them, so 2147483647 is Int and 2147483648 is
        // Long.
        if (floating && double.TryParse(text, NumberStyles.Float, invariant, out var d))
        {
            SetToken(JsonTokenType.Double, d);
        }
        else if (int.TryParse(text, NumberStyles.AllowLeadingSign, invariant, out var i))
        {
            SetToken(JsonTokenType.Int, i);
        }
        else if (long.TryParse(text, NumberStyles.AllowLeadingSign, invariant, out var l))
        {
            SetToken(JsonTokenType.Long, l);
        }
        else
        {
            // Beyond 64 bits: keep the magnitude rather than fail the whole document.
            SetToken(JsonTokenType.Double, double.Parse(text, NumberStyles.Float, invariant));
        }
    }

    /// <summary>
    /// Returns false when not a single digit was found, which the callers report as a malformed
    /// number.
    /// </summary>
    private bool SkipDigits()
    {
        var start = _pos;
        while (Peek() is >= '0' and <= '9')
        {
            _pos++;
        }

        return _pos > start;
    }

    /// <summary>
    /// Expects _pos on the opening quote and leaves it past the closing one. Only the same quote
    /// character ends the string, so a double quote may stand bare between single quotes.
    /// </summary>
    private string ReadString()
    {
        var quote = _text[_pos++];
        var result = new StringBuilder();
        while (true)
        {
            if (_pos >= _text.Length)
            {
                throw Error("Unterminated string.");
            }

            var c = _text[_pos++];
            if (c == quote)
            {
                return result.ToString();
            }

            if (c != '\\')
            {
                // Characters other than the backslash are taken as they are, a raw line break
                // included.
                result.Append(c);
                continue;
            }

            if (_pos >= _text.Length)
            {
                throw Error("Unterminated string.");
            }

            var escape = _text[_pos++];
            switch (escape)
            {
                case '"' or '\'' or '\\' or '/':
                    result.Append(escape);
                    break;
                case 'b':
                    result.Append('\b');
                    break;
                case 'f':
                    result.Append('\f');
                    break;
                case 'n':
                    result.Append('\n');
                    break;
                case 'r':
                    result.Append('\r');
                    break;
                case 't':
                    result.Append('\t');
                    break;
                case 'u':
                    // Kept as the UTF-16 unit it names, a lone surrogate included.
                    if (_pos + 4 > _text.Length
                        || !int.TryParse(_text.AsSpan(_pos, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var unit))
                    {
                        throw Error("Invalid \\u escape.");
                    }

                    result.Append((char)unit);
                    _pos += 4;
                    break;
                default:
                    throw Error($"Invalid escape '\\{escape}'.");
            }
        }
    }

    private void SkipBlanks()
    {
        while (_pos < _text.Length)
        {
            var c = _text[_pos];
            if (char.IsWhiteSpace(c))
            {
                _pos++;
            }
            else if (c == '/' && Peek(1) == '/')
            {
                // Stops at the line break, which the next turn of the outer loop skips as white
                // space.
                while (_pos < _text.Length && _text[_pos] != '\n')
                {
                    _pos++;
                }
            }
            else if (c == '/' && Peek(1) == '*')
            {
                var end = _text.IndexOf("*/", _pos + 2, StringComparison.Ordinal);
                if (end < 0)
                {
                    throw Error("Unterminated comment.");
                }

                _pos = end + 2;
            }
            else
            {
                return;
            }
        }
    }

    /// <summary>
    /// Past the end it gives '\0', which matches no digit, sign or slash, so the scanners stop
    /// there without bounds checks of their own.
    /// </summary>
    private char Peek(int offset = 0) => _pos + offset < _text.Length ? _text[_pos + offset] : '\0';

    private JsonReaderException Error(string message)
    {
        var line = 1;
        var lineStart = 0;
        var end = Math.Min(_pos, _text.Length);
        for (var i = 0; i < end; i++)
        {
            if (_text[i] == '\n')
            {
                line++;
                lineStart = i + 1;
            }
        }

        return new JsonReaderException(message, line, end - lineStart + 1);
    }
}
