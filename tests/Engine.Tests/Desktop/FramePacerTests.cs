/*
 * Tests FramePacer's timing without waiting, on a clock that moves only when the pacer sleeps or
 * rests. Each test calls BeginFrame once at time 0 to set the rhythm, then checks the start time
 * returned by the calls after it.
 */
using Engine.Raylib;

namespace Engine.Tests.Desktop;

public class FramePacerTests
{
    private const double Frame = 1.0 / 60.0;

    // A pacer on a clock the test moves: sleeps pass their whole time, a rest only as long as given.
    private static (FramePacer Pacer, List<double> Rests) Make(Func<double, double>? restLasts = null)
    {
        var now = 0.0;
        var rests = new List<double>();
        var pacer = new FramePacer(() => now)
        {
            Sleep = s => now += s,
            Idle = s =>
            {
                rests.Add(s);
                // Without restLasts a rest runs its full time; with it, the rest ends early, as
                // when input arrives.
                now += restLasts?.Invoke(s) ?? s;
            },
        };
        return (pacer, rests);
    }

    [Fact]
    public void A_rest_lasts_until_its_time_and_the_frames_after_it_keep_the_rate_from_then()
    {
        var (pacer, rests) = Make();
        pacer.BeginFrame(60);
        var begun = pacer.BeginFrame(60, idleUntil: 0.5);
        Assert.Equal([0.5], rests);
        Assert.Equal(0.5, begun, 9);
        Assert.Equal(0.5 + Frame, pacer.BeginFrame(60), 9);
    }

    [Fact]
    public void Input_ends_a_rest_and_its_frame_starts_at_once()
    {
        // Of the 0.5 s asked for, the rest lasts 0.02 s. That is already past the next frame's
        // 0.0167 s, so the frame starts at 0.02 and the one after it at about 0.0367.
        var (pacer, rests) = Make(restLasts: _ => 0.02);
        pacer.BeginFrame(60);
        var begun = pacer.BeginFrame(60, idleUntil: 0.5);
        Assert.Equal(0.02, begun, 9);
        Assert.Equal(0.02 + Frame, pacer.BeginFrame(60), 9);
    }

    [Theory]
    [InlineData(-1.0)] // already over
    [InlineData(0.01)] // sooner than the next frame
    [InlineData(double.NegativeInfinity)] // something moves
    public void A_rest_no_later_than_the_next_frame_is_a_plain_frame(double until)
    {
        var (pacer, rests) = Make();
        pacer.BeginFrame(60);
        // The next frame is due at about 0.0167 s, and none of these times lies beyond it, so the
        // pacer sleeps normally and Idle is not called.
        Assert.Equal(Frame, pacer.BeginFrame(60, idleUntil: until), 9);
        Assert.Empty(rests);
    }
}
