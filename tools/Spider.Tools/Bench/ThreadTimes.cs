using System.Globalization;

namespace Spider.Tools.Bench;

/// <summary>
/// The CPU time a process's threads spent since the first sample, from the kernel's scheduler
/// statistics (nanoseconds, per thread). A sum over the threads alive at two moments would lose
/// all the time of a thread that ended between them, and could even come out negative; each
/// thread's own start and last-seen figures are kept instead, and a thread born later counts
/// from zero.
/// </summary>
public sealed class ThreadTimes
{
    private readonly string tasks;
    private readonly Dictionary<int, (long First, long Last)> threads = new();
    private readonly bool started;

    public ThreadTimes(int pid)
    {
        tasks = $"/proc/{pid}/task";
        Sample();
        started = true;
    }

    /// <summary>CPU seconds used since the first sample, up to the last.</summary>
    public double Seconds => threads.Values.Sum(t => t.Last - t.First) / 1e9;

    public void Sample()
    {
        IEnumerable<string> all;
        try
        {
            all = Directory.EnumerateDirectories(tasks).ToArray();
        }
        catch (IOException)
        {
            return;
        }

        foreach (var task in all)
        {
            if (!int.TryParse(Path.GetFileName(task), NumberStyles.None, CultureInfo.InvariantCulture, out var tid) ||
                Read(task) is not { } ns)
            {
                continue;
            }

            threads[tid] = threads.TryGetValue(tid, out var seen) ? (seen.First, ns) : (started ? 0 : ns, ns);
        }
    }

    private static long? Read(string task)
    {
        try
        {
            var text = File.ReadAllText(Path.Combine(task, "schedstat"));
            return long.Parse(text.Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            // A thread that ended meanwhile.
            return null;
        }
    }
}
