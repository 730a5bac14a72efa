using System.Diagnostics;
using System.Globalization;

namespace Spider.Tools.Bench;

/// <summary>
/// Starts a program on the bench's display and measures it the way a player sees it: the time
/// from launch until its window is mapped, its resident memory (now and at its peak) 10 s after
/// launch, and the CPU it then uses over the next 10 s while nobody touches it. The CPU is the
/// time every thread spent running, from the kernel's scheduler statistics.
/// </summary>
public static class ProgramProbe
{
    public static ProgramFigures? Measure(XDisplay x, BenchProgram program, double settleSeconds, double idleSeconds, out string? error)
    {
        error = null;
        program.Prepare?.Invoke();
        var info = new ProcessStartInfo(program.File) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in program.Arguments)
        {
            info.ArgumentList.Add(a);
        }

        foreach (var (k, v) in program.Environment)
        {
            info.Environment[k] = v;
        }

        var start = Stopwatch.GetTimestamp();
        Process process;
        try
        {
            process = Process.Start(info)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            error = $"{program.Name} could not be started: {e.Message}";
            return null;
        }

        using (process)
        {
            // Nobody reads what it prints, so it must not fill a pipe and stall.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            try
            {
                var map = x.WaitForMap(start, TimeSpan.FromSeconds(30));
                if (map is not { } m)
                {
                    error = $"{program.Name} showed no window within 30 s" + (process.HasExited ? $" (it exited with {process.ExitCode})" : "");
                    return null;
                }

                var mapped = Seconds(start, m.Stamp);
                var dealt = program.DealtAt is { } card ? WaitForFace(x, m.Window, card, start) : null;
                program.AfterMapped?.Invoke(x, m.Window);
                SleepUntil(start, settleSeconds);
                if (process.HasExited)
                {
                    error = $"{program.Name} exited with {process.ExitCode} before it was measured";
                    return null;
                }

                var (rss, peak) = Memory(process.Id);
                var cpu = new ThreadTimes(process.Id);
                var idle0 = Stopwatch.GetTimestamp();
                // Sampled often, so that a thread ending meanwhile (a runtime's idle worker) takes
                // only its last tenth of a second with it, not all it ever used.
                while (Seconds(start, Stopwatch.GetTimestamp()) < settleSeconds + idleSeconds)
                {
                    Thread.Sleep(100);
                    cpu.Sample();
                }

                var idle = Seconds(idle0, Stopwatch.GetTimestamp());
                return new ProgramFigures(mapped, rss, peak, 100.0 * cpu.Seconds / idle, dealt);
            }
            finally
            {
                Stop(process);
            }
        }
    }

    /// <summary>
    /// Seconds from launch until the window's pixel at the point is a card's face: grey to white
    /// (white dimmed by a window shown over the table counts), unlike the green felt, a red card
    /// back or the black of a window not drawn yet. Null when that is not within 20 s.
    /// </summary>
    private static double? WaitForFace(XDisplay x, IntPtr window, (int X, int Y) at, long start)
    {
        while (Seconds(start, Stopwatch.GetTimestamp()) < 20)
        {
            var now = Stopwatch.GetTimestamp();
            if (x.PixelAt(window, at.X, at.Y) is { } p && IsFace((int)(p >> 16), (int)((p >> 8) & 0xFF), (int)(p & 0xFF)))
            {
                return Seconds(start, now);
            }

            Thread.Sleep(2);
        }

        return null;
    }

    private static bool IsFace(int r, int g, int b) => r >= 0x30 && Math.Abs(r - g) < 16 && Math.Abs(g - b) < 16;

    private static double Seconds(long from, long to) => (to - from) / (double)Stopwatch.Frequency;

    private static void SleepUntil(long start, double seconds)
    {
        var left = seconds - Seconds(start, Stopwatch.GetTimestamp());
        if (left > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(left));
        }
    }

    private static (double Rss, double Peak) Memory(int pid)
    {
        double rss = 0, peak = 0;
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                rss = Kilobytes(line) / 1024.0;
            }
            else if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                peak = Kilobytes(line) / 1024.0;
            }
        }

        return (rss, peak);
    }

    private static double Kilobytes(string line) =>
        double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);

    private static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }
    }
}
