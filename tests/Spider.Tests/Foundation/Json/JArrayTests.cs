/*
 * Pins down how JArray indexes, searches, edits, copies and converts its items. Many tests start
 * from Three, which builds 10, 20, 30 under the name "list", and that name reappears in the
 * expected error messages. Contents are mostly compared through the array's JSON text, which shows
 * order and null nodes at once.
 */
using Spider.Foundation.Json;

namespace Spider.Tests.Foundation.Json;

public class JArrayTests
{
    /// <summary>
    /// Builds a new array on each call, so a test may change it freely.
    /// </summary>
    private static JArray Three()
    {
        var array = new JArray { 10, 20, 30 };
        array.Name = "list";
        return array;
    }

    [Fact]
    public void Index_outside_raises_with_index_count_and_name()
    {
        var array = Three();
        var read = Assert.Throws<JIndexOutOfRangeException>(() => array[3]);
        Assert.Equal("Index 3 out of array range! (count=3,name=\"list\")", read.Message);
        var write = Assert.Throws<JIndexOutOfRangeException>(() => array[-1] = 1);
        Assert.Equal("Index -1 out of array range! (count=3,name=\"list\")", write.Message);
    }

    /// <summary>
    /// The text is read as a whole number, with spaces around it and a plus sign allowed: "+0" is
    /// index 0 and gives 10.
    /// </summary>
    [Theory]
    [InlineData("1", 20)]
    [InlineData(" 2 ", 30)]
    [InlineData("+0", 10)]
    public void Name_indexer_reads_numeric_names(string name, int expected)
    {
        Assert.Equal(expected, Three()[name].AsInt());
    }

    /// <summary>
    /// Text that is no whole number, such as "x" or "1.5", is a type error, while "7" is a valid
    /// number and fails on the range.
    /// </summary>
    [Fact]
    public void Name_indexer_raises_for_other_names()
    {
        var array = Three();
        Assert.Equal("Try to do Get[string]() on Array token! (name=\"list\")", Assert.Throws<JInvalidTypeException>(() => array["x"]).Message);
        Assert.Equal("Try to do Set[string]() on Array token! (name=\"list\")", Assert.Throws<JInvalidTypeException>(() => array["1.5"] = 1).Message);
        Assert.Throws<JIndexOutOfRangeException>(() => array["7"]);
        array["1"] = "b";
        Assert.Equal("b", array[1].AsString());
    }

    /// <summary>
    /// A C# null is stored as a JNull node by the initialiser, Insert, Add and the indexer alike,
    /// so reading an item back does not give null.
    /// </summary>
    [Fact]
    public void Absent_items_become_null_nodes()
    {
        var array = new JArray { null };
        array.Insert(0, null);
        array.Add(1);
        array[2] = null;
        Assert.Equal("[null,null,null]", array.ToString());
        Assert.All(array, e => Assert.IsType<JNull>(e));
    }

    [Fact]
    public void First_and_last_are_absent_on_empty_array()
    {
        Assert.Null(new JArray().First);
        Assert.Null(new JArray().Last);
        Assert.Equal(10, Three().First!.AsInt());
        Assert.Equal(30, Three().Last!.AsInt());
    }

    [Fact]
    public void Search_compares_by_node_equality()
    {
        var obj = new JObject();
        // The int 5 and the long 5 are different nodes, hence the indexes 1 and 2. An empty object
        // matches only itself, not another empty object.
        var array = new JArray { 1, new JInt(5), 5L, new JNull(), obj, new JInt(5) };
        Assert.Equal(1, array.IndexOf(new JInt(5)));
        Assert.Equal(2, array.IndexOf(new JLong(5)));
        Assert.Equal(3, array.IndexOf(new JNull()));
        Assert.Equal(-1, array.IndexOf(new JObject()));
        var containsObject = array.Contains(obj);
        // A C# null is not found even though the array holds a JNull; the search needs a JNull
        // node.
        var containsAbsent = array.Contains(null);
        Assert.True(containsObject);
        Assert.False(containsAbsent);
        // Removes only the first match, at index 1; the long 5 and the last int 5 stay.
        Assert.True(array.Remove(new JInt(5)));
        Assert.Equal("[1,5,null,{},5]", array.ToString());
        Assert.False(array.Remove(new JString("5")));
    }

    [Fact]
    public void List_range_errors_come_from_the_list()
    {
        var array = Three();
        Assert.Throws<ArgumentOutOfRangeException>(() => array.Insert(4, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => array.RemoveAt(3));
        // Index 3 equals the count, which Insert accepts as the end, while RemoveAt above refuses
        // it.
        array.Insert(3, 40);
        array.RemoveAt(0);
        Assert.Equal("[20,30,40]", array.ToString());
        var plain = new JToken[4];
        // The offset 1 leaves slot 0 untouched and puts 20, 30, 40 into slots 1 to 3.
        array.CopyTo(plain, 1);
        Assert.Null(plain[0]);
        Assert.Equal(40, plain[3].AsInt());
    }

    [Fact]
    public void Elements_keep_their_own_name()
    {
        var node = new JInt(1) { Name = "kept" };
        var array = new JArray { node };
        Assert.Equal("kept", array[0].Name);
    }

    [Fact]
    public void Converts_from_and_to_plain_sequences()
    {
        Assert.Equal("[1,2]", JArray.From(new[] { 1, 2 }).ToString());
        Assert.Equal("[\"a\",null]", JArray.From(new[] { "a", null }).ToString());
        Assert.Equal("[2,4]", JArray.From(new[] { 1, 2 }, i => i * 2).ToString());
        Assert.Equal("[]", new JArray(null).ToString());

        var parsed = JArray.Parse("[1,\"2\",null]")!;
        // The text "2" converts to 2 and the null node falls back to the given 0.
        Assert.Equal([1, 2, 0], parsed.ToArray(e => e.OptInt(0)));
        // Without a converter ToArray keeps the length and fills in defaults, but ToList returns
        // an empty list.
        Assert.Equal([0, 0, 0], parsed.ToArray<int>(null));
        Assert.Equal(["1", "2", ""], parsed.ToList(e => e.OptString()));
        Assert.Empty(parsed.ToList<int>(null));
    }

    [Fact]
    public void Copy_is_deep()
    {
        var original = JArray.Parse("[[1],{\"a\":2}]")!;
        var copy = (JArray)original.Copy();
        // Changes both a nested array and a nested object, since a shallow copy would share them
        // with the original.
        copy[0].AsArray().Add(9);
        copy[1]["a"] = 3;
        Assert.Equal("[[1],{\"a\":2}]", original.ToString());
        Assert.Equal("[[1,9],{\"a\":3}]", copy.ToString());
    }
}
