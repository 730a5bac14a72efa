/*
 * Checks writing nodes as JSON text, compact and indented. Output is plain ASCII, independent of
 * the current culture, and keeps floating numbers recognisable as floating so that reading
 * restores their kind. Several tests parse the written text again to confirm it carries the same
 * content. The last test covers structures that cannot be written, being too deep or cyclic.
 */
using System.Globalization;
using Spider.Foundation.Json;

namespace Spider.Tests.Foundation.Json;

public class JsonWriteTests
{
    // Floating values are written so they read back floating; NaN and infinities have no JSON form.
    public static TheoryData<string, JToken, string> Numbers => new()
    {
        { "int", new JInt(int.MinValue), "-2147483648" },
        { "long", new JLong(-4294967296L), "-4294967296" },
        { "whole double", new JDouble(3), "3.0" },
        { "negative zero", new JDouble(-0.0), "-0.0" },
        { "fraction", new JDouble(0.1), "0.1" },
        { "shortest round trip", new JDouble(1.0 / 3), "0.3333333333333333" },
        { "small", new JDouble(1e-5), "1E-05" },
        { "large", new JDouble(1e20), "1E+20" },
        { "float shortest", new JFloat(0.1f), "0.1" },
        { "whole float", new JFloat(2f), "2.0" },
        { "double NaN", new JDouble(double.NaN), "null" },
        { "double infinity", new JDouble(double.PositiveInfinity), "null" },
        { "double negative infinity", new JDouble(double.NegativeInfinity), "null" },
        { "float NaN", new JFloat(float.NaN), "null" },
        { "float infinity", new JFloat(float.PositiveInfinity), "null" },
    };

    /// <summary>
    /// A whole floating value gets ".0", so 3 is written as 3.0 and reads back as a JDouble rather
    /// than a JInt. The sign of negative zero is kept, while NaN and the infinities become null.
    /// </summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void Number_forms(string label, JToken number, string json)
    {
        Assert.True(json == new JArray { number }.ToString()[1..^1], label);
    }

    [Theory]
    [InlineData("tab\t", "\"tab\\t\"")]
    [InlineData("q\"", "\"q\\\"\"")]
    [InlineData("back\\", "\"back\\\\\"")]
    [InlineData("\b\f\n\r", "\"\\b\\f\\n\\r\"")]
    [InlineData("a/b", "\"a/b\"")]
    [InlineData("\u0001\u001f \u007e\u007f", "\"\\u0001\\u001F ~\\u007F\"")]
    [InlineData("中é", "\"\\u4E2D\\u00E9\"")]
    [InlineData("😀", "\"\\uD83D\\uDE00\"")]
    public void String_escapes_are_ascii(string text, string json)
    {
        // The text serves as both name and value, so escaping is checked in both places. An emoji
        // is two UTF-16 units and is written as two escapes; the slash is left as it is.
        var obj = new JObject { { text, text } };
        Assert.Equal($"{{{json}:{json}}}", obj.ToString());
        Assert.Equal(text, JObject.Parse(obj.ToString())![text].AsString());
    }

    [Fact]
    public void Null_and_none_members_are_written_null()
    {
        var source = new JObject();
        source["a"] = null;
        // Reading the missing member gives a none node, which is then stored under "b". It is
        // written as null and reads back as a JNull, so the difference between none and null does
        // not survive saving.
        source["b"] = source["missing"];
        Assert.Equal("{\"a\":null,\"b\":null}", source.ToString());
        Assert.True(JObject.Parse(source.ToString())!["b"].IsNull);
        Assert.Equal("null", new JNone("x").ToString());
    }

    [Fact]
    public void Indented_form_reads_back_the_same()
    {
        var doc = JObject.Parse("{\"a\":[1,{\"b\":\"x\"},[]],\"c\":{},\"d\":2.5}")!;
        // Line breaks in a raw string literal are those of the source file, so they must match
        // what ToFormatString writes. Empty containers stay on one line.
        const string expected = """
            {
              "a": [
                1,
                {
                  "b": "x"
                },
                []
              ],
              "c": {},
              "d": 2.5
            }
            """;
        Assert.Equal(expected, doc.ToFormatString());
        Assert.Equal(doc.ToString(), JToken.Parse(doc.ToFormatString())!.ToString());
    }

    [Fact]
    public void Numbers_ignore_the_current_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German formatting uses a comma for decimals, so a number written or parsed with the
            // current culture would show up here as "1,5" or a wrong value.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("[1.5,-2,1.25]", new JArray { 1.5, -2, 1.25f }.ToString());
            Assert.Equal("1.5", new JDouble(1.5).ToString());
            Assert.Equal("-3", new JInt(-3).OptString());
            Assert.Equal(1.5, JToken.Parse("1.5")!.AsDouble());
            Assert.Equal(1.5, new JString("1.5").OptDouble(0));
            // The comma form must still be refused under a culture where it would be a valid
            // number, so the default 0 comes back.
            Assert.Equal(0, new JString("1,5").OptDouble(0));
            Assert.Equal("Index -1 out of array range! (count=0,name=\"\")", new JIndexOutOfRangeException(new JArray(), -1).Message);
        }
        finally
        {
            // Restored even when an assertion fails, so that later tests do not run under the
            // German culture.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Nesting_too_deep_or_a_cycle_fails_instead_of_overflowing()
    {
        // The root counts as the first level, which is why the loop starts at 1: Nest(3) writes as
        // [[[]]].
        JArray Nest(int depth)
        {
            var root = new JArray();
            var current = root;
            for (var i = 1; i < depth; i++)
            {
                var inner = new JArray();
                current.Add(inner);
                current = inner;
            }

            return root;
        }

        // Each level writes two brackets, so 1024 characters fix MaxDepth at 512. The writer thus
        // accepts the same depth as the reader, and one level more raises.
        Assert.Equal(1024, Nest(JsonReader.MaxDepth).ToString().Length);
        Assert.Throws<JsonException>(() => Nest(JsonReader.MaxDepth + 1).ToString());

        var cyclic = new JObject();
        // An object that contains itself has no innermost level, so writing it must end in an
        // exception rather than endless recursion.
        cyclic["self"] = cyclic;
        Assert.Throws<JsonException>(() => cyclic.ToString());
    }
}
