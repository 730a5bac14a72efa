/*
 * Covers both halves of IntervalTimer: the counter that is fed by Tick, and RunAfter, which delays
 * a call on a scene component. The counter tests need no host because they pass the elapsed time
 * themselves. The delayed calls run on a FoundationHost stepped frame by frame, and a local
 * counter shows when, and whether, the callback ran.
 */
using Engine.Scene;
using Spider.Foundation.Util;

namespace Spider.Tests.Foundation.Util;

public class IntervalTimerTests
{
    /// <summary>
    /// RunAfter ties its routine to a component, so the tests need a behaviour, but none with logic
    /// of its own.
    /// </summary>
    private sealed class Table : Behaviour
    {
    }

    /// <summary>
    /// Exactly 1.0 does not fire. When 0.6 + 0.6 fires, the extra 0.2 is thrown away, so a third
    /// 0.6 leaves 0.6 elapsed, and a 2.5 tick fires only once.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.6f, 0.6f }, new[] { false, true }, 0f)]
    [InlineData(new[] { 1.0f }, new[] { false }, 1.0f)]
    [InlineData(new[] { 0.5f, 0.5f }, new[] { false, false }, 1.0f)]
    [InlineData(new[] { 2.5f }, new[] { true }, 0f)]
    [InlineData(new[] { 0.6f, 0.6f, 0.6f }, new[] { false, true, false }, 0.6f)]
    public void Fires_only_when_strictly_past_the_interval_and_drops_the_excess(float[] ticks, bool[] fired, float elapsed)
    {
        var timer = new IntervalTimer(1.0f);
        Assert.Equal(fired, ticks.Select(timer.Tick).ToArray());
        Assert.Equal(elapsed, timer.Elapsed);
    }

    [Fact]
    public void Reset_starts_the_interval_again()
    {
        var timer = new IntervalTimer(1.0f);
        timer.Tick(0.9f);
        timer.Reset();
        // Without the reset this tick would reach 1.8 and fire.
        Assert.False(timer.Tick(0.9f));
        Assert.True(timer.Tick(0.2f));
    }

    /// <summary>
    /// A zero or negative delay still waits for the next frame. 0.25 s is not over after two frames
    /// (0.2 s), so the call comes on the third.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    [InlineData(0.25f, 3)] // frames of 0.1 s
    [InlineData(1f, 10)]
    public void Delayed_call_runs_once_on_the_frame_its_scaled_delay_is_over(float delay, int frames)
    {
        using var t = new FoundationHost();
        var table = new GameObject("table").AddComponent<Table>();
        var calls = 0;

        Assert.NotNull(IntervalTimer.RunAfter(table, delay, () => calls++));
        Assert.Equal(0, calls);
        t.Host.Step(frames - 1);
        Assert.Equal(0, calls);
        t.Host.Step();
        Assert.Equal(1, calls);
        t.Host.Step(20);
        Assert.Equal(1, calls);
    }

    public static TheoryData<string> DroppedCalls => new()
    {
        "host inactive at the call",
        "host deactivated while waiting",
        "host destroyed while waiting",
        "routine stopped",
        "game time stands still",
    };

    [Theory]
    [MemberData(nameof(DroppedCalls))]
    public void Delayed_call_belongs_to_its_host_and_scaled_time(string situation)
    {
        using var t = new FoundationHost();
        var table = new GameObject("table").AddComponent<Table>();
        var calls = 0;
        if (situation == "host inactive at the call")
        {
            table.GameObject.SetActive(false);
        }

        var routine = IntervalTimer.RunAfter(table, 0.3f, () => calls++);
        // One frame uses 0.1 s of the 0.3 s delay, so the switch below acts while the call is
        // still waiting.
        t.Host.Step();
        switch (situation)
        {
            case "host inactive at the call":
                Assert.Null(routine);
                // Activating the host later must not revive a call that was refused.
                table.GameObject.SetActive(true);
                break;
            case "host deactivated while waiting":
                table.GameObject.SetActive(false);
                // Ten frames outlast the delay, so the call would be overdue when the host
                // returns.
                t.Host.Step(10);
                table.GameObject.SetActive(true);
                break;
            case "host destroyed while waiting":
                GameObject.Destroy(table.GameObject);
                break;
            case "routine stopped":
                routine!.Stop();
                break;
            default:
                t.World.Clock.TimeScale = 0f;
                break;
        }

        t.Host.Step(20);
        Assert.Equal(0, calls);
        // Dropping a call is normal behaviour and must leave nothing in the log.
        Assert.Empty(t.Logger.Lines);
    }
}
