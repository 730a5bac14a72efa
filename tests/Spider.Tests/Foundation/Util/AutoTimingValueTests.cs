/*
 * Tests a countdown kept as timestamps, whose remaining seconds come from the wall clock on
 * reading and never fall below zero.
 */
using Engine.Timing;
using Spider.Foundation.Json;
using Spider.Foundation.Util;

namespace Spider.Tests.Foundation.Util;

public class AutoTimingValueTests
{
    [Fact]
    public void A_countdown_runs_out_is_extended_while_running_restarts_once_expired_and_survives_a_save()
    {
        using var t = new FoundationHost(clock: new ManualWallClock(new DateTime(2024, 3, 10, 12, 0, 0)));
        var value = new AutoTimingValue(0);
        Assert.Equal(0, value.RemainTime);
        Assert.False(value.IsRemain);

        var calls = new List<(long, long)>();
        value.OnChange = (before, after) => calls.Add((before, after));
        value.ChangeValue(3600);
        t.Clock.AdvanceSeconds(3500);
        // 3600 - 3500 leaves 100 seconds, and adding 600 gives 700. OnChange receives the
        // remaining seconds before and after, not the amounts added.
        value.ChangeValue(600);
        Assert.Equal(700, value.RemainTime);
        Assert.Equal([(0L, 3600L), (100L, 700L)], calls);

        var saved = JObject.Parse(value.ToJson().ToString())!;
        var loaded = new AutoTimingValue(0);
        loaded.Init(saved);
        Assert.Equal(700, loaded.RemainTime);

        t.Clock.AdvanceSeconds(800);
        Assert.False(loaded.IsRemain);
        // The countdown ended 100 seconds ago. The 60 seconds count from now; added to the old end
        // they would already be over.
        loaded.ChangeValue(60);
        Assert.Equal(60, loaded.RemainTime);
        Assert.Equal(DateTimeExt.NowTimeStamp, loaded.TimingStart);
    }
}
