/*
 * Checks the == and != operators on JSON nodes. Scalars are equal when both node class and value
 * match, null and none nodes match their own kind whatever their name, and objects and arrays are
 * equal by identity. The theory runs a table of pairs through both operators, in both orders, and
 * also compares hash codes; the last test repeats the rules on members of an object.
 */
using Spider.Foundation.Json;

namespace Spider.Tests.Foundation.Json;

public class JTokenEqualityTests
{
    // label, left, right, equal
    public static TheoryData<string, JToken?, JToken?, bool> Pairs => new()
    {
        { "int and int", new JInt(1), new JInt(1), true },
        { "int and other int", new JInt(1), new JInt(2), false },
        { "int and long", new JInt(1), new JLong(1), false },
        { "long and long", new JLong(1L << 40), new JLong(1L << 40), true },
        { "float and double", new JFloat(0.5f), new JDouble(0.5), false },
        { "double and double", new JDouble(0.5), new JDouble(0.5), true },
        { "zero and negative zero", new JDouble(0.0), new JDouble(-0.0), true },
        { "NaN and NaN", new JDouble(double.NaN), new JDouble(double.NaN), false },
        { "float NaN and NaN", new JFloat(float.NaN), new JFloat(float.NaN), false },
        { "text is ordinal", new JString("a"), new JString("A"), false },
        { "text and text", new JString("ä"), new JString("ä"), true },
        { "text and int", new JString("1"), new JInt(1), false },
        { "bool and bool", new JBool(true), new JBool(true), true },
        { "two nulls", new JNull("a"), new JNull("b"), true },
        { "two nones", new JNone("a"), new JNone(), true },
        { "null and none", new JNull(), new JNone(), false },
        { "two empty objects", new JObject(), new JObject(), false },
        { "two empty arrays", new JArray(), new JArray(), false },
        { "two absent references", null, null, true },
        { "none and absent reference", new JNone(), null, false },
        { "absent reference and null", null, new JNull(), false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Equality_by_class_and_value(string label, JToken? left, JToken? right, bool equal)
    {
        // Absent references are compared too, so the operators must cope with null on either side.
        Assert.True(equal == (left == right), label);
        Assert.True(equal != (left != right), label);
        Assert.True(equal == (right == left), label + " (reversed)");
        // Equal nodes need equal hash codes to work as dictionary keys. The row with 0.0 and -0.0
        // tests this hardest: they compare equal although their bits differ. NaN is unequal even
        // to NaN, so it is skipped here.
        if (equal && left is not null && right is not null)
        {
            Assert.Equal(left.GetHashCode(), right.GetHashCode());
        }
    }

    [Fact]
    public void Members_compare_by_node_class_and_identity()
    {
        var obj = new JObject { { "n", 5 } };
        JToken sameObject = obj;
        Assert.True(sameObject == obj);
        Assert.True(obj["n"] == 5);
        // The literal is converted to a node first: 5 becomes a JInt and matches, 5L becomes a
        // JLong and does not.
        Assert.False(obj["n"] == 5L);
        // A missing member is a none node and not a null reference, so comparing with null does
        // not detect it; IsNone does.
        Assert.False(obj["missing"] == null);
        Assert.True(obj["missing"].IsNone);
        Assert.False(obj["missing"].IsValid);
    }
}
