/*
 * Checks reading JSON text, from whole documents parsed into nodes down to the token reader
 * itself. The tests settle which node class a number gets, what the lenient syntax allows
 * (comments, single quotes) and what is rejected, and how errors report their position. They also
 * separate three outcomes that callers must handle differently: malformed text raises, text
 * without a token gives null, and a root of the wrong kind gives null or the default.
 */
using Spider.Foundation.Json;

namespace Spider.Tests.Foundation.Json;

public class JsonReadTests
{
    // text, the node class it reads as, its compact text read back
    [Theory]
    [InlineData("12", typeof(JInt), "12")]
    [InlineData("-0", typeof(JInt), "0")]
    [InlineData("-2147483648", typeof(JInt), "-2147483648")]
    [InlineData("2147483648", typeof(JLong), "2147483648")]
    [InlineData("-9223372036854775808", typeof(JLong), "-9223372036854775808")]
    [InlineData("9223372036854775808", typeof(JDouble), "9.223372036854776E+18")]
    [InlineData("12.0", typeof(JDouble), "12.0")]
    [InlineData("1E+20", typeof(JDouble), "1E+20")]
    [InlineData("1e2", typeof(JDouble), "100.0")]
    [InlineData("-1.5e-3", typeof(JDouble), "-0.0015")]
    [InlineData("1e400", typeof(JDouble), "null")]
    [InlineData("\"s\"", typeof(JString), "\"s\"")]
    [InlineData(" true ", typeof(JBool), "true")]
    [InlineData("false", typeof(JBool), "false")]
    [InlineData("null", typeof(JNull), "null")]
    [InlineData("'single'", typeof(JString), "\"single\"")]
    [InlineData("\"\\u00e9\\/\\'\"", typeof(JString), "\"\\u00E9/'\"")]
    public void Number_and_scalar_kinds(string text, Type nodeClass, string written)
    {
        // A whole number takes the narrowest class that holds it: 2147483647 is the int limit, so
        // 2147483648 reads as a JLong, and one past the long limit reads as a JDouble. A fraction
        // or exponent makes it a JDouble even when the value is whole, as with 12.0 and 1e2.
        var node = JToken.Parse(text)!;
        Assert.IsType(nodeClass, node);
        // Writing inside an array and stripping the brackets gives the JSON form, with quotes and
        // escapes. 1e400 exceeds the range of a double; it is accepted but written back as null.
        Assert.Equal(written, new JArray { node }.ToString()[1..^1]);
    }

    [Fact]
    public void Saved_numbers_round_trip_with_their_kind()
    {
        // Each number's form decides its class on reading, so 7 and 7.0 must be written
        // differently to survive a round trip.
        const string text = "{\"n\":4294967296,\"m\":7,\"d\":7.0,\"f\":0.1}";
        var doc = JObject.Parse(text)!;
        Assert.IsType<JLong>(doc["n"]);
        Assert.IsType<JInt>(doc["m"]);
        Assert.IsType<JDouble>(doc["d"]);
        Assert.Equal(text, doc.ToString());

        var fromFloat = JObject.Parse(new JObject { { "f", 0.1f } }.ToString())!;
        // The float is written in its shortest form, "0.1", and read as the double 0.1, not as the
        // widened float 0.10000000149.
        Assert.Equal(new JDouble(0.1), fromFloat["f"]);
    }

    [Fact]
    public void Duplicate_name_replaces_value_in_first_place()
    {
        var doc = JObject.Parse("{\"a\":1,\"b\":2,\"a\":3}")!;
        // The later value wins but keeps the place of the first occurrence, so "a" stays ahead of
        // "b".
        Assert.Equal("{\"a\":3,\"b\":2}", doc.ToString());
        Assert.IsType<JInt>(doc["a"]);
    }

    [Fact]
    public void Lone_surrogates_are_kept_as_their_units()
    {
        var text = JToken.Parse("\"a\\uD800b\\udc00\"")!.AsString();
        Assert.Equal("a\ud800b\udc00", text);
        // The four units are a, D800, b and DC00; replacing an unpaired surrogate with a
        // substitute character would lose data.
        Assert.Equal(4, text.Length);

        var written = new JArray { "x\ud800" }.ToString();
        Assert.Equal("[\"x\\uD800\"]", written);
        Assert.Equal("x\ud800", JArray.Parse(written)![0].AsString());
    }

    [Fact]
    public void Comments_and_white_space_are_skipped()
    {
        // Both comment styles are covered, before, inside and after the document, as are a
        // single-quoted name and mixed line endings.
        var doc = JObject.Parse("/* table */ {\n  \"a\" : 1, // first\n  'b':[ 2 ,3 ]\r\n}\t// end")!;
        Assert.Equal("{\"a\":1,\"b\":[2,3]}", doc.ToString());
    }

    [Theory]
    [InlineData("{")]
    [InlineData("{\"a\":1")]
    [InlineData("{\"a\":")]
    [InlineData("[1,2")]
    [InlineData("[1,]")]
    [InlineData("{\"a\":1,}")]
    [InlineData("{\"a\" 1}")]
    [InlineData("{a:1}")]
    [InlineData("[1 2]")]
    [InlineData("[1}")]
    [InlineData("]")]
    [InlineData("tru")]
    [InlineData("nulls")]
    [InlineData("\"abc")]
    [InlineData("\"\\x\"")]
    [InlineData("\"\\u12G4\"")]
    [InlineData("\"\\u12\"")]
    [InlineData("01")]
    [InlineData("-")]
    [InlineData("1.")]
    [InlineData(".5")]
    [InlineData("1e")]
    [InlineData("+1")]
    [InlineData("@")]
    [InlineData("{} x")]
    [InlineData("[1][2]")]
    [InlineData("/* open")]
    public void Malformed_text_raises_and_opt_parse_defaults(string text)
    {
        var error = Assert.Throws<JsonReaderException>(() => JToken.Parse(text));
        Assert.True(error.Line >= 1 && error.Column >= 1);
        Assert.Throws<JsonReaderException>(() => JObject.Parse(text));
        var fallback = new JObject();
        // Malformed text gives the caller's default, the same instance; without one, the object
        // and array versions give a new empty container.
        Assert.Same(fallback, JToken.OptParse(text, fallback));
        Assert.Same(fallback, JObject.OptParse(text, fallback));
        Assert.Empty(JObject.OptParse(text));
        Assert.Empty(JArray.OptParse(text));
    }

    [Fact]
    public void Error_tells_where()
    {
        var error = Assert.Throws<JsonReaderException>(() => JToken.Parse("{\n  \"a\": tx }"));
        Assert.Equal(2, error.Line);
        // Column 8 is the "t" where the bad word starts, not the "x" where it stops matching
        // "true".
        Assert.Equal(8, error.Column);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  \n\t")]
    [InlineData(null)]
    [InlineData("// nothing")]
    public void Text_without_a_token_is_absent(string? text)
    {
        var fallback = new JObject();
        Assert.Null(JToken.Parse(text));
        // JToken.OptParse returns null here despite the fallback, because empty text is not an
        // error. JObject.OptParse does use its fallback, since it has no object to return.
        Assert.Null(JToken.OptParse(text, fallback));
        Assert.Null(JObject.Parse(text));
        Assert.Same(fallback, JObject.OptParse(text, fallback));
        Assert.Empty(JObject.OptParse(text));
        Assert.Empty(JArray.OptParse(text));
    }

    [Fact]
    public void Root_of_another_kind_gives_absent_or_default()
    {
        var fallback = new JArray();
        // Well-formed text with the wrong root does not raise, so a null from Parse can mean
        // either empty text or another kind of root.
        Assert.Null(JObject.Parse("[1,2]"));
        Assert.Null((JObject?)"[1,2]");
        Assert.Empty(JObject.OptParse("[1,2]"));
        Assert.Null(JArray.Parse("{}"));
        Assert.Same(fallback, JArray.OptParse("5", fallback));
        Assert.Equal(2, ((JArray?)"[1,2]")!.Count);
    }

    [Fact]
    public void Nesting_is_limited_without_overflowing_the_stack()
    {
        // This sits exactly at the limit and must still parse; the extra pair of brackets below
        // takes it one over.
        var deepest = new string('[', JsonReader.MaxDepth) + new string(']', JsonReader.MaxDepth);
        Assert.Equal(deepest, JToken.Parse(deepest)!.ToString());

        var tooDeep = "[" + deepest + "]";
        Assert.Throws<JsonReaderException>(() => JToken.Parse(tooDeep));
        // The input must be refused with an exception that can be caught, because a stack overflow
        // would end the whole test process.
        Assert.Throws<JsonReaderException>(() => JToken.Parse(new string('[', 1_000_000)));
        Assert.Throws<JsonReaderException>(() => JToken.Parse(string.Concat(Enumerable.Repeat("{\"a\":", 100_000))));
        // OptParse treats excessive depth like other malformed text and returns an empty object.
        Assert.Empty(JObject.OptParse(string.Concat(Enumerable.Repeat("{\"a\":", 100_000))));
    }

    [Fact]
    public void Reader_yields_tokens_in_order()
    {
        var reader = new JsonReader("{\"a\":[1,2147483648,1.5,\"s\",true,null]}");
        var tokens = new List<(JsonTokenType, object?)>();
        while (reader.Read())
        {
            // Value is captured on each step because the next Read replaces it. The boxed type
            // matters in the comparison: 1 must be an int and 2147483648 a long.
            tokens.Add((reader.TokenType, reader.Value));
        }

        Assert.Equal(
            [
                (JsonTokenType.StartObject, null), (JsonTokenType.PropertyName, "a"), (JsonTokenType.StartArray, null),
                (JsonTokenType.Int, 1), (JsonTokenType.Long, 2147483648L), (JsonTokenType.Double, 1.5),
                (JsonTokenType.String, "s"), (JsonTokenType.Boolean, true), (JsonTokenType.Null, null),
                (JsonTokenType.EndArray, null), (JsonTokenType.EndObject, null),
            ],
            tokens);
        // Once Read has returned false, the reader no longer shows the closing token.
        Assert.Equal(JsonTokenType.None, reader.TokenType);
    }
}
