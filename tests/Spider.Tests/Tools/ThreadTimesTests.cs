/*
 * Checks that the processor time of a thread stays in the ThreadTimes total after the thread has
 * ended. Two events fix the order: the worker signals once its work is done and then stays alive
 * for the first sample, and the second sample is taken only after the join.
 */
using Spider.Tools.Bench;

namespace Spider.Tests.Tools;

public class ThreadTimesTests
{
    [Fact]
    public void A_thread_that_ends_between_samples_keeps_the_time_it_used()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var times = new ThreadTimes(Environment.ProcessId);
        using var worked = new ManualResetEventSlim();
        using var end = new ManualResetEventSlim();
        var worker = new Thread(() =>
        {
            // Work enough for the scheduler to count it, then wait to be let go.
            var x = 0.0;
            for (var i = 0; i < 20_000_000; i++)
            {
                x += Math.Sqrt(i);
            }

            GC.KeepAlive(x);
            worked.Set();
            end.Wait();
        });
        worker.Start();
        worked.Wait();
        times.Sample();
        var whileAlive = times.Seconds;
        end.Set();
        worker.Join();
        times.Sample();

        Assert.True(whileAlive > 0);
        Assert.True(times.Seconds >= whileAlive, $"{times.Seconds} < {whileAlive}");
    }
}
