/*
 * Tests a loop that hands each element to a block together with a continuation, and moves on only
 * when the block calls it. After the last element's continuation the final callback runs. Most
 * tests store the continuations in a list and call them by hand, which makes every step visible;
 * others call them at once or not at all. A continuation counts once, and repeats only log a
 * warning.
 */
using Spider.Foundation.Util;

namespace Spider.Tests.Foundation.Util;

public class AsyncLoopTests
{
    [Fact]
    public void Empty_sequence_calls_the_final_callback_at_once()
    {
        var done = 0;
        Array.Empty<int>().ForEachAsync((_, _) => Assert.Fail("no element"), () => done++);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Each_step_waits_for_its_continuation()
    {
        var log = new List<string>();
        var pending = new List<Action>();
        new[] { "a", "b", "c" }.ForEachAsync(
            (item, next) =>
            {
                log.Add(item);
                pending.Add(next);
            },
            () => log.Add("done"));

        // The first step runs within the ForEachAsync call itself, before any continuation is
        // called.
        Assert.Equal(["a"], log);
        pending[0]();
        Assert.Equal(["a", "b"], log);
        pending[1]();
        Assert.Equal(["a", "b", "c"], log);
        pending[2]();
        Assert.Equal(["a", "b", "c", "done"], log);
    }

    [Fact]
    public void Continuations_called_at_once_run_every_step_in_order()
    {
        var log = new List<int>();
        Enumerable.Range(1, 200).ForEachAsync(
            (item, next) =>
            {
                log.Add(item);
                next();
            },
            () => log.Add(0));
        // The elements start at 1, so the 0 can only come from the final callback and must be
        // last.
        Assert.Equal(Enumerable.Range(1, 200).Append(0), log);
    }

    [Fact]
    public void A_block_that_never_continues_stops_the_loop()
    {
        var log = new List<string>();
        new[] { "a", "b" }.ForEachAsync((item, _) => log.Add(item), () => log.Add("done"));
        // Neither "b" nor "done" appears, so a block that forgets its continuation also suppresses
        // the final callback.
        Assert.Equal(["a"], log);
    }

    [Fact]
    public void Calling_a_continuation_again_is_ignored_with_a_warning()
    {
        // The host is needed to capture the warnings.
        using var t = new FoundationHost();
        var log = new List<string>();
        var pending = new List<Action>();
        new[] { "ModConfig", "ModPlayer", "ModGame" }.ForEachAsync(
            (item, next) =>
            {
                log.Add(item);
                pending.Add(next);
            },
            () => log.Add("done"));

        pending[0]();
        pending[0]();
        Assert.Equal(["ModConfig", "ModPlayer"], log);
        pending[1]();
        pending[2]();
        // Repeating the last continuation must not run the final callback twice, and the late
        // repeat of the second one must not run "ModGame" again. With the repeat of the first,
        // that makes three warnings.
        pending[2]();
        pending[1]();
        Assert.Equal(["ModConfig", "ModPlayer", "ModGame", "done"], log);
        Assert.Equal(3, t.Warnings.Count);
        Assert.Contains("ModConfig", t.Warnings[0], StringComparison.Ordinal);
    }
}
