using System.Diagnostics;
using System.Globalization;

namespace Spider.Tools.Bench;

/// <summary>
/// Starts a program on the bench's display and measures it the way a player sees it: the time
/// from launch until its window is mapped, the CPU its opening deal took, its resident memory
/// (now and at its peak) 10 s after launch, the CPU it then uses over the next 10 s while nobody
/// touches it, a slow drag of a card across the table, and, where taps can play it, a long game
/// of legal moves with the flights of its first and last move. The CPU of a stretch is the time
/// every thread spent running, from the kernel's scheduler statistics; frames are the window's
/// damage as the X server reports it.
/// </summary>
public static class ProgramProbe
{
    private const double DragSeconds = 3;
    // A pause this long after a tap's frames is the flight over, not a hitch inside it.
    private const double FlightEnds = 0.4;

    public static ProgramFigures? Measure(XDisplay x, BenchProgram program, double settleSeconds, double idleSeconds, int moves, (int Width, int Height) size, out string? error)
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
                x.Watch(m.Window);
                if (program.ResizeTo is { } to)
                {
                    x.Resize(m.Window, to.Width, to.Height);
                }

                var deal = DealCpu.Start(process.Id);
                var dealt = program.DealtAt is { } card ? WaitForFace(x, m.Window, card, start) : null;
                var still = x.WaitForStill(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(Math.Max(1, settleSeconds - 2 - Seconds(start, Stopwatch.GetTimestamp()))));
                var dealCpu = deal.Finish(still ? x.LastFrame : 0);
                program.AfterMapped?.Invoke(x, m.Window, start);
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
                var figures = new ProgramFigures(mapped, rss, peak, 100.0 * cpu.Seconds / idle, dealt) { DealCpuSeconds = dealCpu };
                figures = Drag(x, m.Window, process.Id, size, program.DragFrom, figures);
                return program.MoveTap is { } tap && moves > 0 ? Play(x, m.Window, process.Id, tap, moves, figures) : figures;
            }
            finally
            {
                Stop(process);
            }
        }
    }

    /// <summary>
    /// Presses the lowest card face of the table (the top card of its longest column), draws it
    /// slowly left, right and back for a few seconds, and lets go where it was taken: the
    /// intervals between the frames shown meanwhile and the share of one core it cost.
    /// </summary>
    private static ProgramFigures Drag(XDisplay x, IntPtr window, int pid, (int Width, int Height) size, (int X, int Y)? from, ProgramFigures figures)
    {
        x.WaitForStill(TimeSpan.FromMilliseconds(300), TimeSpan.FromSeconds(3));
        var pixels = from is null && x.HearsFrames ? x.Pixels(window, size.Width, size.Height) : null;
        if (!x.HearsFrames || (from ?? (pixels is null ? null : CardFace.Lowest(pixels, size.Width, size.Height))) is not { } at)
        {
            return figures;
        }

        x.Pointer(window, at.X, at.Y, press: true);
        Thread.Sleep(100);
        var cpu = new ThreadTimes(pid);
        var begin = Stopwatch.GetTimestamp();
        var left = size.Width / 10;
        var right = size.Width - left;
        // Out to the left edge, across to the right one and back: 1.6 widths at an even pace.
        var path = (at.X - left) + (right - left) + (right - at.X);
        var steps = (int)(DragSeconds * 100);
        for (var i = 1; i <= steps; i++)
        {
            var d = path * i / steps;
            var px = d < at.X - left ? at.X - d : d < at.X - left + right - left ? left + (d - (at.X - left)) : right - (d - (at.X - left) - (right - left));
            var py = at.Y - (int)(size.Height / 8.0 * Math.Sin(Math.PI * i / steps));
            x.Pointer(window, px, py);
            Thread.Sleep(10);
            if (i % 10 == 0)
            {
                cpu.Sample();
            }
        }

        cpu.Sample();
        var end = Stopwatch.GetTimestamp();
        x.Pointer(window, at.X, at.Y, press: false);
        x.WaitForStill(TimeSpan.FromMilliseconds(300), TimeSpan.FromSeconds(3));
        var intervals = new FrameTimes();
        var shown = x.FramesSince(begin).Where(f => f <= end).ToArray();
        for (var i = 1; i < shown.Length; i++)
        {
            intervals.Add(Seconds(shown[i - 1], shown[i]));
        }

        return figures with
        {
            DragP50 = intervals.Count > 0 ? intervals.Percentile(50) : null,
            DragP99 = intervals.Count > 0 ? intervals.Percentile(99) : null,
            DragCpuPercent = 100.0 * cpu.Seconds / Seconds(begin, end),
        };
    }

    /// <summary>
    /// A long game of legal moves by taps, each tap once the window is still again: the worst gap
    /// between the frames of the first move's flight and of the flight after the last move, and the
    /// memory after 100 moves and after all of them.
    /// </summary>
    private static ProgramFigures Play(XDisplay x, IntPtr window, int pid, Func<int, (int X, int Y)> tap, int moves, ProgramFigures figures)
    {
        double? fresh = null, late = null, rss100 = null, rssLong = null;
        for (var n = 0; n <= moves; n++)
        {
            var timed = n == 0 || n == moves;
            x.WaitForStill(TimeSpan.FromMilliseconds(timed ? 500 : 120), TimeSpan.FromSeconds(3));
            if (n == moves)
            {
                rssLong = Memory(pid).Rss;
            }

            if (timed)
            {
                // Right after a lone frame (a clock's tick), so the next one falls well after the flight.
                var before = x.LastFrame;
                var wait = Stopwatch.GetTimestamp();
                while (x.LastFrame == before && Stopwatch.GetElapsedTime(wait).TotalSeconds < 1.5)
                {
                    Thread.Sleep(1);
                }
            }

            var (px, py) = tap(n);
            x.Pointer(window, px, py, press: true);
            Thread.Sleep(50);
            var released = Stopwatch.GetTimestamp();
            x.Pointer(window, px, py, press: false);
            if (timed)
            {
                // A hitch longer than this would end the flight early, so the quiet that ends it is long.
                x.WaitForStill(TimeSpan.FromMilliseconds(500), TimeSpan.FromSeconds(5));
                var shown = x.FramesSince(released);
                var worst = 0.0;
                for (var i = 1; i < shown.Length && Seconds(shown[i - 1], shown[i]) < FlightEnds; i++)
                {
                    worst = Math.Max(worst, Seconds(shown[i - 1], shown[i]));
                }

                if (n == 0)
                {
                    fresh = shown.Length > 1 ? worst : null;
                }
                else
                {
                    late = shown.Length > 1 ? worst : null;
                }
            }

            if (n == 99)
            {
                x.WaitForStill(TimeSpan.FromMilliseconds(300), TimeSpan.FromSeconds(3));
                rss100 = Memory(pid).Rss;
            }
        }

        return figures with { FlightGapFresh = fresh, FlightGapLong = late, RssAfter100 = rss100, RssAfterLong = rssLong };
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
