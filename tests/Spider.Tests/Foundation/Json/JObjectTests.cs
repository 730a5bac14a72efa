/*
 * Checks the JSON object node: member reads and writes, order, deep copy, recursive merge and
 * dotted path lookup. Most tests build or parse an object, act on it and compare its compact text,
 * which shows both content and member order. Two ideas recur: a missing member reads as a none
 * node that carries the requested name, and a node has a single Name even when it is stored under
 * several keys, so the keys of the containing object decide what is written, copied and merged.
 */
using Spider.Foundation.Json;

namespace Spider.Tests.Foundation.Json;

public class JObjectTests
{
    [Fact]
    public void Missing_member_reads_as_named_none_without_adding_it()
    {
        var obj = new JObject();
        var member = obj["a"];
        Assert.True(member.IsNone);
        Assert.Equal("a", member.Name);
        Assert.Equal(3, member.OptInt(3));
        // Indexing must not insert the none node, or a mere read would change the count and the
        // written text.
        Assert.Empty(obj);
    }

    [Fact]
    public void Stores_keep_first_position_and_name_the_node()
    {
        var obj = new JObject();
        obj["b"] = 1;
        obj["a"] = null;
        obj.Add("b", "new");
        obj[3] = true;
        // Overwriting "b" keeps it in first place, and the integer index 3 is stored as the key
        // "3".
        Assert.Equal(["b", "a", "3"], obj.Keys);
        Assert.Equal("{\"b\":\"new\",\"a\":null,\"3\":true}", obj.ToString());
        Assert.True(obj["a"].IsNull);
        Assert.Equal("b", obj["b"].Name);
        Assert.True(obj[3].AsBool());

        Assert.True(obj.Remove("b"));
        Assert.False(obj.Remove("b"));
        Assert.Equal("{\"a\":null,\"3\":true}", obj.ToString());
        Assert.Same(obj, obj.ToJson());
    }

    [Fact]
    public void Node_under_two_keys_keeps_each_key()
    {
        var shared = new JInt(5);
        var first = new JObject { { "x", shared } };
        var second = new JObject { { "y", shared } };
        // Name follows the latest store, so it is now "y" although the first object still holds
        // the node under "x". Code that took the key from Name would write the first object
        // wrongly.
        Assert.Equal("y", shared.Name);

        Assert.Equal("{\"x\":5}", first.ToString());
        Assert.Equal("{\"x\":5}", first.Copy().ToString());
        Assert.Equal("{\"x\":5}", new JObject().Merge(first).ToString());
        Assert.Equal(["x"], first.Members.Select(m => m.Key));
        Assert.Equal("{\"y\":5}", second.ToString());
    }

    [Fact]
    public void Merge_of_member_stored_under_two_keys_lands_under_its_key()
    {
        var shared = new JObject { { "v", 1 } };
        var source = new JObject { { "a", shared }, { "b", shared } };
        var target = new JObject { { "a", new JObject { { "w", 2 } } } };
        target.Merge(source);
        // "a" exists in both and is combined, w:2 plus v:1, while "b" is new to the target. The
        // shared node's Name is "b" by now, so merging by Name would miss "a".
        Assert.Equal("{\"a\":{\"w\":2,\"v\":1},\"b\":{\"v\":1}}", target.ToString());
    }

    [Fact]
    public void Copy_is_deep_and_unnamed()
    {
        // The cast from string to JObject parses the text; it does not wrap it as a string value.
        var original = (JObject)"{\"a\":{\"b\":[1,{\"c\":2}]}}"!;
        original.Name = "root";
        var copy = (JObject)original.Copy();
        // Both edits lie below the top level, so a copy that shared nested nodes would change the
        // original too.
        copy["a"]["b"][1]["c"] = 3;
        copy["a"]["b"].AsArray().Add(4);
        Assert.Equal("{\"a\":{\"b\":[1,{\"c\":2}]}}", original.ToString());
        Assert.Equal("{\"a\":{\"b\":[1,{\"c\":3},4]}}", copy.ToString());
        Assert.Equal("", copy.Name);
    }

    // target, source, merged
    [Theory]
    [InlineData("{\"x\":{\"p\":1},\"y\":[1,2,3]}", "{\"x\":{\"q\":2},\"y\":[9],\"z\":true}", "{\"x\":{\"p\":1,\"q\":2},\"y\":[9,2,3],\"z\":true}")]
    [InlineData("{\"a\":{\"p\":1}}", "{\"a\":5}", "{\"a\":5}")]
    [InlineData("{\"a\":5}", "{\"a\":{\"p\":1}}", "{\"a\":{\"p\":1}}")]
    [InlineData("{\"a\":[1]}", "{\"a\":{\"p\":1}}", "{\"a\":{\"p\":1}}")]
    [InlineData("{\"a\":[{\"p\":1},[1,2],3]}", "{\"a\":[{\"q\":2},[7],[4],5]}", "{\"a\":[{\"p\":1,\"q\":2},[7,2],[4],5]}")]
    [InlineData("{\"keep\":1}", "{}", "{\"keep\":1}")]
    public void Merge_combines_recursively(string target, string source, string merged)
    {
        // Objects merge by key and arrays by index, with surplus target elements kept: [1,2,3]
        // merged with [9] gives [9,2,3]. Where the two kinds differ, or the values are scalars,
        // the source value replaces the target's, as when {"p":1} becomes 5.
        var into = JObject.Parse(target)!;
        var from = JObject.Parse(source)!;
        Assert.Same(into, into.Merge(from));
        Assert.Equal(merged, into.ToString());
        // The source has to come out unchanged, since merging works on the target in place and
        // returns that same instance.
        Assert.Equal(source, from.ToString());
    }

    [Fact]
    public void Merge_shares_no_nodes_and_ignores_itself()
    {
        var source = new JObject { { "o", new JObject { { "n", 1 } } }, { "l", new JArray { 1 } } };
        var target = new JObject().Merge(source);
        Assert.NotSame(source["o"], target["o"]);
        Assert.NotSame(source["l"], target["l"]);
        // Changing the merged result must not reach back into the source, so nodes new to the
        // target are copied in.
        target["o"]["n"] = 2;
        Assert.Equal(1, source["o"]["n"].AsInt());

        // Merging an object into itself leaves it as it was.
        Assert.Equal("{\"o\":{\"n\":2},\"l\":[1]}", target.Merge(target).ToString());
    }

    // document, path, expected compact JSON of the result, expected name of an absent result
    [Theory]
    [InlineData("{\"a\":{\"b\":{\"c\":7}}}", "a.b.c", "7", null)]
    [InlineData("{\"a\":{}}", "a.b.c", "null", "c")]
    [InlineData("{\"a\":{}}", "a.b", "null", "b")]
    [InlineData("{\"a\":[1]}", "a.0", "1", null)]
    [InlineData("{\"a\":[[1,[2,3]]]}", "a.0.1.1", "3", null)]
    [InlineData("{\"a\":3}", "a.b", "null", "b")]
    [InlineData("{\"\":{\"\":1}}", ".", "1", null)]
    [InlineData("{\"a\":{\"\":{\"b\":2}}}", "a..b", "2", null)]
    [InlineData("{\"a\":1}", "", "null", "")]
    public void Path_lookup(string json, string path, string result, string? noneName)
    {
        var found = JObject.Parse(json)!.Get(path);
        // Wrapping the result in an array sends it through the JSON writer, and the slice strips
        // the two brackets. A none node comes out as null, which is why its kind is checked
        // separately below.
        Assert.Equal(result, new JArray { found }.ToString()[1..^1]);
        if (noneName is not null)
        {
            Assert.True(found.IsNone);
            // The none node carries the last path segment, not the first one missing: "a.b.c" on
            // {"a":{}} fails at "b" but is named "c".
            Assert.Equal(noneName, found.Name);
        }
    }

    [Fact]
    public void Path_through_array_raises_on_bad_segment()
    {
        var obj = JObject.Parse("{\"a\":[1]}")!;
        // An absent object member gives a none node, but an array is strict: with one element,
        // index 1 raises, and the message names the array and its count.
        var outOfRange = Assert.Throws<JIndexOutOfRangeException>(() => obj.Get("a.1"));
        Assert.Equal("Index 1 out of array range! (count=1,name=\"a\")", outOfRange.Message);
        // A segment that is not a number cannot index an array, so it is reported as a string
        // lookup on an array token.
        var notNumber = Assert.Throws<JInvalidTypeException>(() => obj.Get("a.x"));
        Assert.Equal("Try to do Get[string]() on Array token! (name=\"a\")", notNumber.Message);
    }

    [Fact]
    public void Enumerates_members_in_order()
    {
        var obj = new JObject { { "b", 2 }, { "a", 1 } };
        // Plain enumeration yields the values; Members yields key and value pairs. Both follow
        // insertion order, not key order.
        Assert.Equal([2, 1], obj.Select(m => m.AsInt()));
        Assert.Equal(["b", "a"], obj.Members.Select(m => m.Key));
        obj.Clear();
        Assert.Empty(obj);
    }
}
