/*
 * Checks the list helpers for random choice, appending and shuffling. The random ones are repeated
 * often enough that every possible outcome should turn up, so no seed is needed.
 */
using Spider.Foundation.Util;

namespace Spider.Tests.Foundation.Util;

public class ListExtensionsTests
{
    [Fact]
    public void Random_item_is_drawn_from_the_whole_list()
    {
        Assert.Equal(42, new List<int> { 42 }.RandomItem());

        var seen = new HashSet<string?>();
        var list = new List<string> { "a", "b", "c" };
        // With even odds, the chance that 300 draws miss a given item is (2/3)^300, which is
        // negligible.
        for (var i = 0; i < 300; i++)
        {
            seen.Add(list.RandomItem());
        }

        Assert.Equal(["a", "b", "c"], seen.Order());
    }

    [Fact]
    public void Random_item_of_an_empty_list_is_the_default_with_a_logged_error()
    {
        using var t = new FoundationHost();
        Assert.Null(new List<string>().RandomItem());
        Assert.Single(t.Errors);
    }

    [Fact]
    public void Append_all_appends_the_first_list_to_the_second_and_returns_it()
    {
        var second = new List<int> { 1 };
        Assert.Same(second, new[] { 2, 3 }.AppendAll(second));
        Assert.Equal([1, 2, 3], second);

        // Here source and target are one list. Adding while enumerating it would throw, so the
        // helper has to cope with a source that grows.
        Assert.Equal([1, 2, 3, 1, 2, 3], second.AppendAll(second));
    }

    [Fact]
    public void Shuffle_reorders_in_place_and_reaches_every_order()
    {
        var orders = new HashSet<string>();
        // Three items have six orders, so 600 shuffles give each about a hundred chances.
        for (var i = 0; i < 600; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            Assert.Same(list, list.Shuffle());
            Assert.Equal([1, 2, 3], list.Order());
            orders.Add(string.Join(",", list));
        }

        Assert.Equal(6, orders.Count);
        Assert.Empty(new List<int>().Shuffle());
    }
}
