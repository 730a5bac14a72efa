using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Sleeps until the window's display connection has something to read (a key, the mouse, an
/// expose) or a time is up, whichever comes first: a still table sleeps through, and a touch
/// wakes it at once. Raylib keeps its window library's own wait to itself, so this waits on the
/// X connection of the current GL context. Where there is none (not X11), it only sleeps.
/// </summary>
public sealed unsafe partial class WindowEventWait
{
    private const int QueuedAfterFlush = 2;
    private const short PollIn = 0x001;

    private readonly nint display;
    private readonly int fd = -1;

    private WindowEventWait(nint display, int fd)
    {
        this.display = display;
        this.fd = fd;
    }

    /// <summary>Whether it wakes on the window's events, not just on time.</summary>
    public bool WakesOnInput => display != 0;

    /// <summary>The wait for the window whose GL context is current on this thread.</summary>
    public static WindowEventWait ForCurrentContext()
    {
        if (!OperatingSystem.IsLinux() || CurrentGlxDisplay() is not { } display || display == 0)
        {
            return new WindowEventWait(0, -1);
        }

        try
        {
            return new WindowEventWait(display, XConnectionNumber(display));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new WindowEventWait(0, -1);
        }
    }

    /// <summary>Sleeps up to <paramref name="seconds"/>; returns early when the window has events waiting.</summary>
    public void Wait(double seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        if (display == 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            return;
        }

        // Events the window library has read but not handled yet would not wake the poll.
        if (XEventsQueued(display, QueuedAfterFlush) > 0)
        {
            return;
        }

        var pending = new PollFd { Fd = fd, Events = PollIn };
        // Rounded up: waking a hair early would only mean a second, empty wait.
        Poll(&pending, 1, (int)Math.Ceiling(seconds * 1000));
    }

    private static nint? CurrentGlxDisplay()
    {
        foreach (var name in new[] { "libGLX.so.0", "libGL.so.1" })
        {
            if (NativeLibrary.TryLoad(name, out var library) &&
                NativeLibrary.TryGetExport(library, "glXGetCurrentDisplay", out var export))
            {
                return ((delegate* unmanaged<nint>)export)();
            }
        }

        return null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Revents;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XConnectionNumber(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XEventsQueued(nint display, int mode);

    [LibraryImport("libc", EntryPoint = "poll")]
    private static partial int Poll(PollFd* fds, nuint count, int timeoutMs);
}
