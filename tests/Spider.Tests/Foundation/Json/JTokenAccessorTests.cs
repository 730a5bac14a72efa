/*
 * Checks how a JSON node is read as a plain value and what happens when the node does not fit. The
 * cases sit in tables of delegates, each with a label, and one theory per table runs them: reads
 * that give a value or a default, operations that raise with an exact message, and floating values
 * turned into integers. Because the delegates run inside the theory, an operation that raises does
 * so within its own case and not while the table is built.
 */
using Spider.Foundation.Json;

namespace Spider.Tests.Foundation.Json;

/// <summary>
/// Three families of accessor differ in strictness. The As methods raise JInvalidTypeException when
/// the node's kind does not fit. The Get methods return null instead, and do not parse text. The
/// Opt methods return a default, but first try to convert: text "42" gives OptInt 42, while GetInt
/// on it is null and AsInt raises.
/// </summary>
public class JTokenAccessorTests
{
    // label, the read, the expected result
    public static TheoryData<string, Func<object?>, object?> Reads => new()
    {
        { "missing OptInt gives the default", () => new JNone("coins").OptInt(5), 5 },
        { "missing GetInt is empty", () => new JNone("coins").GetInt(), null },
        { "missing OptString() is empty text", () => new JNone().OptString(), "" },
        { "missing OptString(default) is the default", () => new JNone().OptString("d"), "d" },
        { "null OptObject() is a new object", () => new JNull().OptObject().Count, 0 },
        { "null OptArray() is a new array", () => new JNull().OptArray().Count, 0 },
        { "null OptCollection() is an array", () => new JNull().OptCollection().Type, JType.Array },
        { "text 42 OptInt", () => new JString("42").OptInt(0), 42 },
        { "text 42 GetInt is empty", () => new JString("42").GetInt(), null },
        { "text 4.5 OptInt falls back", () => new JString("4.5").OptInt(7), 7 },
        { "text 4.5 OptDouble", () => new JString("4.5").OptDouble(0), 4.5 },
        { "text 4.5 OptFloat", () => new JString("4.5").OptFloat(0), 4.5f },
        { "text ' -12 ' OptLong", () => new JString(" -12 ").OptLong(0), -12L },
        { "text 1,5 is not a thousands number", () => new JString("1,5").OptDouble(9), 9.0 },
        { "text ' TRUE ' OptBool", () => new JString(" TRUE ").OptBool(false), true },
        { "text yes OptBool falls back", () => new JString("yes").OptBool(true), true },
        { "text GetBool is empty", () => new JString("true").GetBool(), null },
        { "text value", () => new JString("x").AsValue(), "x" },
        { "int OptString", () => new JInt(7).OptString(null), "7" },
        { "int GetString is empty", () => new JInt(7).GetString(), null },
        { "int AsDouble", () => new JInt(7).AsDouble(), 7.0 },
        { "int GetLong widens", () => new JInt(-7).GetLong(), -7L },
        { "int GetBool is empty", () => new JInt(1).GetBool(), null },
        { "long AsInt keeps the low 32 bits", () => new JLong(4294967297L).AsInt(), 1 },
        { "long OptInt keeps the low 32 bits", () => new JLong(-4294967297L).OptInt(0), -1 },
        { "long AsLong", () => new JLong(4294967297L).AsLong(), 4294967297L },
        { "long AsDouble", () => new JLong(1L << 40).AsDouble(), 1099511627776.0 },
        { "double AsInt truncates", () => new JDouble(-2.7).AsInt(), -2 },
        { "double AsFloat rounds", () => new JDouble(0.1).AsFloat(), 0.1f },
        { "double OptString", () => new JDouble(-2.5).OptString(null), "-2.5" },
        { "float AsDouble widens", () => new JFloat(0.1f).AsDouble(), (double)0.1f },
        { "float OptString", () => new JFloat(0.1f).OptString(null), "0.1" },
        { "bool OptString", () => new JBool(true).OptString(null), "True" },
        { "bool ToString", () => new JBool(false).ToString(), "False" },
        { "bool value", () => new JBool(true).AsValue(), true },
        { "bool OptInt falls back", () => new JBool(true).OptInt(3), 3 },
        { "null ToString", () => new JNull().ToString(), "null" },
        { "text ToString has no quotes", () => new JString("a\"b").ToString(), "a\"b" },
        { "enum from int", () => new JInt(2).AsEnum<DayOfWeek>(), DayOfWeek.Tuesday },
        { "enum Opt on missing", () => new JNone().OptEnum(DayOfWeek.Friday), DayOfWeek.Friday },
        { "enum Opt on text", () => new JString("3").OptEnum(DayOfWeek.Friday), DayOfWeek.Wednesday },
        { "enum Get on text is empty", () => new JString("3").GetEnum<DayOfWeek>(), null },
        { "enum Get on int", () => new JInt(6).GetEnum<DayOfWeek>(), DayOfWeek.Saturday },
        { "missing path on a scalar", () => new JInt(1).Get("a.b").Name, "a.b" },
    };

    /// <summary>
    /// Some rows mark limits that are easy to break. Narrowing a long to int keeps the low 32 bits,
    /// so 4294967297, which is 2^32 + 1, gives 1. Text is trimmed before parsing, so " -12 " gives
    /// -12, but "1,5" is not read with a thousands separator and falls back to 9. OptInt on "4.5"
    /// falls back to 7 rather than truncating. OptString() without an argument gives empty text for
    /// a missing node, whereas OptString(null) passes its own default.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reads))]
    public void Accessor_gives_value_or_default(string label, Func<object?> read, object? expected)
    {
        // Object equality on boxed values also compares their type, so a row expecting -12L fails
        // if the accessor returns an int. The label identifies the failing row.
        Assert.True(Equals(expected, read()), label);
    }

    // label, the failing operation, the expected message
    public static TheoryData<string, Action, string> Failures => new()
    {
        { "AsInt on missing", () => new JNone("coins").AsInt(), "Try to do AsInt() on None token! (name=\"coins\")" },
        { "AsString on int", () => new JInt(7).AsString(), "Try to do AsString() on Number token! (name=\"\")" },
        { "AsInt on bool", () => new JBool(true).AsInt(), "Try to do AsInt() on Bool token! (name=\"\")" },
        { "AsInt on text", () => new JString("42").AsInt(), "Try to do AsInt() on String token! (name=\"\")" },
        { "AsBool on text", () => new JString("true").AsBool(), "Try to do AsBool() on String token! (name=\"\")" },
        { "AsObject on null", () => new JNull("n").AsObject(), "Try to do AsObject() on Null token! (name=\"n\")" },
        { "AsArray on object", () => new JObject().AsArray(), "Try to do AsArray() on Object token! (name=\"\")" },
        { "AsValue on missing", () => new JNone().AsValue(), "Try to do AsValue() on None token! (name=\"\")" },
        { "AsCollection on text", () => new JString("").AsCollection(), "Try to do AsCollection() on String token! (name=\"\")" },
        { "AsEnum on missing", () => new JNone("e").AsEnum<DayOfWeek>(), "Try to do AsInt() on None token! (name=\"e\")" },
        { "name read through missing", () => _ = new JNone("m")["x"], "Try to do Get[string]() on None token! (name=\"m\")" },
        { "name write on scalar", () => new JInt(1)["x"] = 2, "Try to do Set[string]() on Number token! (name=\"\")" },
        { "index read on scalar", () => _ = new JInt(1)[0], "Try to do Get[int]() on Number token! (name=\"\")" },
        { "index write on null", () => new JNull()[0] = 2, "Try to do Set[int]() on Null token! (name=\"\")" },
        { "Count on scalar", () => _ = new JBool(true).Count, "Try to do Count() on Bool token! (name=\"\")" },
        { "explicit int of text", () => _ = (int)(JToken)"5", "Try to do AsInt() on String token! (name=\"\")" },
        { "explicit string of int", () => _ = (string)(JToken)5, "Try to do AsString() on Number token! (name=\"\")" },
        { "Create of a byte", () => JToken.Create((byte)1), "Can not cast from Byte to JToken!" },
        { "Create of a list holding a short", () => JToken.Create(new object[] { 1, (short)2 }), "Can not cast from Int16 to JToken!" },
    };

    /// <summary>
    /// The message names the accessor, the token kind and the node's name, so changing any of these
    /// wordings breaks rows here. Two rows are less plain: AsEnum on a missing node reports AsInt,
    /// because the enum is read through the integer accessor, and Create on a list fails as a whole
    /// when one element, here a short, has no node class.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void Accessor_raises_invalid_type(string label, Action operation, string message)
    {
        // Assert.Throws demands this exact type; a derived or base exception would fail.
        var error = Assert.Throws<JInvalidTypeException>(operation);
        // Assert.True is used so that a failure shows the label together with the actual message.
        Assert.True(message == error.Message, $"{label}: {error.Message}");
        // Callers that catch JsonException must also catch type errors.
        Assert.IsAssignableFrom<JsonException>(error);
    }

    // NaN gives 0 and out-of-range values saturate rather than giving whatever the hardware does.
    public static TheoryData<double, int, long> FloatingToInteger => new()
    {
        { double.NaN, 0, 0L },
        { double.PositiveInfinity, int.MaxValue, long.MaxValue },
        { double.NegativeInfinity, int.MinValue, long.MinValue },
        { 1e10, int.MaxValue, 10_000_000_000L },
        { -1e10, int.MinValue, -10_000_000_000L },
        { 1e30, int.MaxValue, long.MaxValue },
        { -1e30, int.MinValue, long.MinValue },
        { -2.7, -2, -2L },
        { 2.7, 2, 2L },
    };

    /// <summary>
    /// Unlike the long-to-int case, which wraps, floating values saturate: 1e10 gives int.MaxValue
    /// as an int but 10000000000 as a long, where it fits. NaN gives 0, and fractions are cut
    /// towards zero, so -2.7 gives -2.
    /// </summary>
    [Theory]
    [MemberData(nameof(FloatingToInteger))]
    public void Floating_to_integer_is_defined(double value, int asInt, long asLong)
    {
        // Both floating node classes must agree, so the table holds values that survive the cast
        // to float for this purpose: 1e10 is 9765625 times 1024, which a float holds exactly, and
        // 1e30 is still within its range.
        foreach (var node in new JToken[] { new JDouble(value), new JFloat((float)value) })
        {
            Assert.Equal(asInt, node.AsInt());
            Assert.Equal(asInt, node.GetInt());
            // The default 99 must not appear, since NaN and out-of-range values count as converted
            // and not as failed.
            Assert.Equal(asInt, node.OptInt(99));
            // The explicit cast has to follow the same rules as AsInt, not the plain C# cast.
            Assert.Equal(asInt, (int)node);
            Assert.Equal(asLong, node.AsLong());
            Assert.Equal(asLong, node.GetLong());
            Assert.Equal(asLong, node.OptLong(99));
        }
    }
}
