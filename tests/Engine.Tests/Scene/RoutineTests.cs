/*
 * Checks when a routine resumes after what it yields, and that it ends with its host object. The
 * routines write to a list before and after their wait, so the list shows how far each has come as
 * the tests step a headless world in frames of 0.1 s. An empty behaviour serves as the host that
 * starts them.
 */
using System.Collections;
using Engine.Scene;

namespace Engine.Tests.Scene;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
    }

    private static IEnumerator Record(List<string> log, string tag, object? wait)
    {
        log.Add(tag + " start");
        yield return wait;
        log.Add(tag + " end");
    }

    /// <summary>
    /// Functions build the waits, so each is made inside the test after its world exists. A wait of
    /// 0.25 s ends in the third frame, since 0.2 s is still short and 0.3 s is past it.
    /// </summary>
    public static TheoryData<string, Func<Wait?>, int> Waits => new()
    {
        // frames are 0.1 s long; the routine starts in frame 0 (before any step)
        { "null waits one frame", () => null, 1 },
        { "scaled seconds", () => new WaitForSeconds(0.25f), 3 },
        { "real seconds", () => new WaitForSecondsRealtime(0.25f), 3 },
        { "frames", () => new WaitFrames(4), 4 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Routine_resumes_after_its_wait(string name, Func<Wait?> wait, int frames)
    {
        using var t = new TestWorld();
        var log = new List<string>();
        new GameObject(name).AddComponent<Host>().StartRoutine(Record(log, "r", wait()));
        // StartRoutine runs the body up to its first yield at once, without a step.
        Assert.Equal(["r start"], log);

        // One frame short of the expected count, to catch an early resume; for the null wait this
        // is a step of zero frames.
        t.Host.Step(frames - 1);
        Assert.Equal(["r start"], log);
        t.Host.Step();
        Assert.Equal(["r start", "r end"], log);
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_and_real_waits_do_not()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        var host = new GameObject("h").AddComponent<Host>();
        // Real time still advances with each frame at scale zero, so only the scaled wait is
        // stuck.
        t.World().Clock.TimeScale = 0;
        host.StartRoutine(Record(log, "scaled", new WaitForSeconds(0.1f)));
        host.StartRoutine(Record(log, "real", new WaitForSecondsRealtime(0.1f)));
        t.Host.Step(5);
        Assert.Equal(["scaled start", "real start", "real end"], log);
    }

    [Fact]
    public void Condition_nested_routine_and_death_with_host()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        var flag = false;
        var host = new GameObject("h").AddComponent<Host>();
        host.StartRoutine(Outer());
        t.Host.Step(3);
        Assert.Equal(["outer", "inner start"], log);
        flag = true;
        t.Host.Step(2);
        Assert.Equal(["outer", "inner start", "inner end", "outer end"], log);

        var dying = new GameObject("d").AddComponent<Host>();
        var r = dying.StartRoutine(Record(log, "dies", new WaitFrames(2)));
        // The host dies before the two-frame wait is over. The routine then counts as done
        // although its last line never ran, so IsDone does not prove that the body was completed.
        GameObject.Destroy(dying.GameObject);
        t.Host.Step(5);
        Assert.True(r.IsDone);
        Assert.DoesNotContain("dies end", log);

        IEnumerator Outer()
        {
            log.Add("outer");
            // A yielded enumerator runs as a nested routine, and the outer one goes on only after
            // it has ended.
            yield return Record(log, "inner", new WaitUntil(() => flag));
            log.Add("outer end");
        }
    }
}

internal static class TestWorldExtensions
{
    public static World World(this TestWorld t) => t.Host.World;
}
