using System.Diagnostics;
using System.Globalization;

namespace Spider.Tools.Bench;

/// <summary>
/// The CPU a process used from its launch until a moment: the whole process's user and system
/// time (threads that ended count too), read every few milliseconds on a thread of its own from
/// the launch on, so the figure at the opening deal's last frame is known once the deal is over.
/// </summary>
public sealed class DealCpu
{
    private readonly string stat;
    private readonly List<(long Stamp, double Seconds)> samples = new();
    private readonly Thread thread;
    private volatile bool stopping;

    private DealCpu(int pid)
    {
        stat = $"/proc/{pid}/stat";
        thread = new Thread(Read) { IsBackground = true, Name = "bench deal CPU" };
        thread.Start();
    }

    /// <summary>Starts following the process (just launched).</summary>
    public static DealCpu Start(int pid) => new(pid);

    /// <summary>Stops following; the CPU seconds used up to the moment (a Stopwatch timestamp), or null for 0 or a moment not followed.</summary>
    public double? Finish(long moment)
    {
        stopping = true;
        thread.Join();
        if (moment == 0)
        {
            return null;
        }

        foreach (var (stamp, seconds) in samples)
        {
            if (stamp >= moment)
            {
                return seconds;
            }
        }

        return null;
    }

    private void Read()
    {
        var tick = 100.0;
        while (!stopping)
        {
            try
            {
                // After the command's closing parenthesis: state is field 3, utime 14 and stime 15.
                var text = File.ReadAllText(stat);
                var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
                var cpu = (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / tick;
                samples.Add((Stopwatch.GetTimestamp(), cpu));
            }
            catch (Exception e) when (e is IOException or FormatException or IndexOutOfRangeException)
            {
                return;
            }

            Thread.Sleep(5);
        }
    }
}
