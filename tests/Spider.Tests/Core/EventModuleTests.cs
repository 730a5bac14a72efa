/*
 * Pins down how EventModule keeps and calls its listeners: in the order they were added, with a
 * change made during a dispatch taking effect at the next one. Each test makes its own bus and
 * records the calls, so no listener carries over between tests. Adding a handler twice gives two
 * entries, and one removal takes away one of them.
 */
using Spider.Core;

namespace Spider.Tests.Core;

public class EventModuleTests
{
    [Fact]
    public void Handlers_added_or_removed_during_a_dispatch_count_from_the_next_one()
    {
        var bus = new EventModule();
        var calls = new List<string>();
        GameEventHandler late = (_, _) => calls.Add("late");
        GameEventHandler second = (_, _) => calls.Add("second");
        // This handler changes the list while it is being dispatched. It is added before the
        // second one, so that one is removed before its turn comes.
        GameEventHandler first = (_, _) =>
        {
            calls.Add("first");
            bus.AddListener(GameEvent.GameWin, late);
            bus.RemoveListener(GameEvent.GameWin, second);
        };
        bus.AddListener(GameEvent.GameWin, first);
        bus.AddListener(GameEvent.GameWin, second);

        bus.Dispatch(GameEvent.GameWin, 7);
        Assert.Equal(["first", "second"], calls);
        calls.Clear();
        // The first handler runs again and adds the late one once more, but that second entry
        // waits for a later dispatch, so "late" appears once here.
        bus.Dispatch(GameEvent.GameWin, 7);
        Assert.Equal(["first", "late"], calls);
    }

    [Fact]
    public void Twice_added_handler_removed_once_still_runs_once_and_arguments_pass_through()
    {
        var bus = new EventModule();
        var seen = new List<object[]>();
        GameEventHandler h = (e, a) => seen.Add(a);
        bus.RemoveListener(GameEvent.NewGame, h); // never added: nothing happens
        bus.Dispatch(GameEvent.NewGame, true, false); // nobody listens
        bus.AddListener(GameEvent.NewGame, h);
        bus.AddListener(GameEvent.NewGame, h);
        // Two entries less one leaves one, so the dispatch below records a single call. A bus that
        // ignored repeated adds would record none.
        bus.RemoveListener(GameEvent.NewGame, h);
        bus.Dispatch(GameEvent.NewGame, true, false);
        var args = Assert.Single(seen);
        Assert.Equal(new object[] { true, false }, args);

        bus.RemoveListener(GameEvent.NewGame, h);
        Assert.Equal(0, bus.ListenerCount(GameEvent.NewGame));
        bus.AddListener(GameEvent.NewGame, h);
        Assert.Equal(1, bus.ListenerCount(GameEvent.NewGame));
    }

    [Fact]
    public void A_throwing_handler_stops_that_dispatch()
    {
        var bus = new EventModule();
        var after = 0;
        bus.AddListener(GameEvent.DailyRefresh, (_, _) => throw new InvalidOperationException("x"));
        bus.AddListener(GameEvent.DailyRefresh, (_, _) => after++);
        // The exception reaches the caller of Dispatch unchanged, and the handler added after the
        // throwing one is not called.
        Assert.Throws<InvalidOperationException>(() => bus.Dispatch(GameEvent.DailyRefresh));
        Assert.Equal(0, after);
    }
}
