/*
 * Checks conversions between plain C# values and JSON nodes in both directions. Plain values
 * become nodes through implicit conversions or JToken.Create, and the theory compares the exact
 * node class as well as the written JSON, because an int and a long look alike in text. Nodes
 * become plain values through explicit casts. Create passes existing nodes through without copying
 * them.
 */
using Spider.Foundation.Json;

namespace Spider.Tests.Foundation.Json;

public class JTokenConversionTests
{
    // label, the converted node, the expected node class, its compact JSON inside an array
    public static TheoryData<string, Func<JToken>, Type, string> FromPlain => new()
    {
        { "bool", () => true, typeof(JBool), "[true]" },
        { "int", () => 5, typeof(JInt), "[5]" },
        { "long", () => 5L, typeof(JLong), "[5]" },
        { "float", () => 1.5f, typeof(JFloat), "[1.5]" },
        { "double", () => 2.5, typeof(JDouble), "[2.5]" },
        { "text", () => "a", typeof(JString), "[\"a\"]" },
        { "absent text", () => (string?)null, typeof(JNull), "[null]" },
        { "empty optional int", () => (int?)null, typeof(JNull), "[null]" },
        { "empty optional bool", () => (bool?)null, typeof(JNull), "[null]" },
        { "empty optional double", () => (double?)null, typeof(JNull), "[null]" },
        { "optional long", () => (long?)7L, typeof(JLong), "[7]" },
        { "optional float", () => (float?)0.5f, typeof(JFloat), "[0.5]" },
        { "value from absent text", () => (JValue)(string?)null, typeof(JString), "[\"\"]" },
        { "value from int", () => (JValue)3, typeof(JInt), "[3]" },
        { "Create of null", () => JToken.Create(null), typeof(JNull), "[null]" },
        { "Create of boxed optional", () => JToken.Create((int?)4), typeof(JInt), "[4]" },
        { "Create of float", () => JToken.Create(0.25f), typeof(JFloat), "[0.25]" },
        { "Create of list", () => JToken.Create(new List<int> { 1, 2 }), typeof(JArray), "[[1,2]]" },
        { "Create of nested sequence", () => JToken.Create(new object?[] { "x", null, new[] { true } }), typeof(JArray), "[[\"x\",null,[true]]]" },
    };

    /// <summary>
    /// Absent text depends on the target type: converted to JToken it is a JNull, but converted to
    /// JValue it is an empty JString. C# boxes (int?)4 as a plain int, so Create sees an int there.
    /// </summary>
    [Theory]
    [MemberData(nameof(FromPlain))]
    public void Plain_value_becomes_node(string label, Func<JToken> convert, Type nodeClass, string json)
    {
        var node = convert();
        Assert.True(nodeClass == node.GetType(), label);
        // The enclosing array makes text appear quoted and escaped, as it would in a document.
        Assert.Equal(json, new JArray { node }.ToString());
    }

    [Fact]
    public void Create_of_a_node_or_sequence_of_nodes_shares_them()
    {
        var obj = new JObject();
        Assert.Same(obj, JToken.Create(obj));
        var array = (JArray)JToken.Create(new List<JToken> { obj });
        // The list becomes a new array, but its elements are the same instances, so a later change
        // to obj shows through the array.
        Assert.Same(obj, array[0]);
    }

    [Fact]
    public void Node_converts_to_plain_values()
    {
        JToken number = 7;
        JToken none = new JNone();
        Assert.Equal(7, (int)number);
        Assert.Equal(7L, (long)number);
        Assert.Equal(7.0, (double)number);
        Assert.Equal(7f, (float)number);
        Assert.Equal(7, (int?)number);
        // A cast to an optional type gives null for a node that does not fit, where the cast to
        // the bare type raises.
        Assert.Null((int?)none);
        Assert.Null((bool?)none);
        // Text is not parsed by this cast, so "7" gives null and not 7.0; OptDouble is the
        // accessor that converts text.
        Assert.Null((double?)(JToken)"7");
        Assert.True((bool)(JToken)true);
        Assert.Equal("t", (string)(JToken)"t");
    }
}
