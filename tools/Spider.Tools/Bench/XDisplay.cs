using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Spider.Tools.Bench;

/// <summary>
/// A connection of the bench's own to the X display: it hears every top-level window being mapped
/// (with no window manager on the virtual screen, those are the programs' windows), hears every
/// change to a watched window's pixels (the X damage extension: a program's frames as they reach
/// the screen, whatever draws them), and can press, move and release the mouse in a window the way
/// a player would.
/// </summary>
public sealed partial class XDisplay : IDisposable
{
    private const long SubstructureNotifyMask = 1L << 19;
    private const int MapNotify = 19;
    private const int ZPixmap = 2;
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const string XDamage = "libXdamage.so.1";
    private const int DamageReportNonEmpty = 3;
    // Damage that reaches the bench this close to the last is the same frame, drawn in pieces.
    private const double SameFrameSeconds = 0.002;

    private readonly IntPtr display;
    private readonly object gate = new();
    private readonly List<(long Stamp, IntPtr Window)> mapped = new();
    private readonly Thread listener;
    private readonly int damageEvent = -1;
    private readonly List<long> frames = new();
    private IntPtr watched, damage;
    private long lastDamage;
    private volatile bool stopping;

    private XDisplay(IntPtr display)
    {
        this.display = display;
        try
        {
            if (XDamageQueryExtension(display, out var eventBase, out _) != 0)
            {
                damageEvent = eventBase;
            }
        }
        catch (DllNotFoundException)
        {
        }

        XSelectInput(display, XDefaultRootWindow(display), SubstructureNotifyMask);
        XFlush(display);
        listener = new Thread(Listen) { IsBackground = true, Name = "bench X events" };
        listener.Start();
    }

    /// <summary>The display of DISPLAY, or null (with the reason) when it cannot be opened.</summary>
    public static XDisplay? Open(out string? error)
    {
        error = null;
        try
        {
            XInitThreads();
            unsafe
            {
                XSetErrorHandler(&IgnoreError);
            }

            var d = XOpenDisplay(null);
            if (d == IntPtr.Zero)
            {
                error = "cannot open the X display " + Environment.GetEnvironmentVariable("DISPLAY");
                return null;
            }

            return new XDisplay(d);
        }
        catch (DllNotFoundException e)
        {
            error = "libX11 or libXtst is missing (" + e.Message + ")";
            return null;
        }
    }

    /// <summary>The first top-level window mapped at or after <paramref name="since"/> (a Stopwatch timestamp), waiting up to the timeout.</summary>
    public (long Stamp, IntPtr Window)? WaitForMap(long since, TimeSpan timeout)
    {
        var end = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < end)
        {
            lock (gate)
            {
                foreach (var m in mapped)
                {
                    if (m.Stamp >= since)
                    {
                        return m;
                    }
                }
            }

            Thread.Sleep(5);
        }

        return null;
    }

    /// <summary>Whether frames can be heard (the display has the damage extension).</summary>
    public bool HearsFrames => damageEvent >= 0;

    /// <summary>Starts hearing the window's frames, forgetting those of a window watched before.</summary>
    public void Watch(IntPtr window)
    {
        if (!HearsFrames)
        {
            return;
        }

        lock (gate)
        {
            // The last window's damage went with its window.
            watched = window;
            damage = XDamageCreate(display, window, DamageReportNonEmpty);
            frames.Clear();
            XFlush(display);
        }
    }

    /// <summary>Stopwatch timestamps of the watched window's frames heard from <paramref name="since"/> on.</summary>
    public long[] FramesSince(long since)
    {
        lock (gate)
        {
            return frames.Where(f => f >= since).ToArray();
        }
    }

    /// <summary>The timestamp of the watched window's last frame, 0 before any.</summary>
    public long LastFrame
    {
        get
        {
            lock (gate)
            {
                return frames.Count > 0 ? frames[^1] : 0;
            }
        }
    }

    /// <summary>Waits until the watched window has had no frame for <paramref name="quiet"/>, at most <paramref name="timeout"/>; false on the timeout.</summary>
    public bool WaitForStill(TimeSpan quiet, TimeSpan timeout)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetTimestamp() - start < timeout.TotalSeconds * Stopwatch.Frequency)
        {
            var last = Math.Max(LastFrame, start);
            if (Stopwatch.GetTimestamp() - last >= quiet.TotalSeconds * Stopwatch.Frequency)
            {
                return true;
            }

            Thread.Sleep(5);
        }

        return false;
    }

    /// <summary>Gives a window the size (there is no window manager to do it).</summary>
    public void Resize(IntPtr window, int width, int height)
    {
        lock (gate)
        {
            XResizeWindow(display, window, (uint)width, (uint)height);
            XFlush(display);
        }
    }

    /// <summary>Moves the pointer to a point of a window, the left button pressed or released there, or neither.</summary>
    public void Pointer(IntPtr window, int x, int y, bool? press = null)
    {
        lock (gate)
        {
            XWarpPointer(display, IntPtr.Zero, window, 0, 0, 0, 0, x, y);
            if (press is { } down)
            {
                XTestFakeButtonEvent(display, 1, down ? 1 : 0, 0);
            }

            XFlush(display);
        }
    }

    /// <summary>The window's pixels (0xRRGGBB, row by row), or null when they cannot be read.</summary>
    public unsafe uint[]? Pixels(IntPtr window, int width, int height)
    {
        lock (gate)
        {
            var image = XGetImage(display, window, 0, 0, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
            if (image == IntPtr.Zero)
            {
                return null;
            }

            // XImage: width, height, xoffset, format, data, byte order, bitmap unit, bit order, pad, depth, bytes per line.
            var data = *(IntPtr*)(image + 16);
            var stride = *(int*)(image + 44);
            var pixels = new uint[width * height];
            for (var row = 0; row < height; row++)
            {
                var line = (uint*)(data + (row * stride));
                for (var col = 0; col < width; col++)
                {
                    pixels[(row * width) + col] = line[col] & 0xFFFFFF;
                }
            }

            XFree(data);
            XFree(image);
            return pixels;
        }
    }

    /// <summary>Presses and releases the left button at a point of a window, a tenth of a second apart.</summary>
    public void Click(IntPtr window, int x, int y)
    {
        lock (gate)
        {
            XWarpPointer(display, IntPtr.Zero, window, 0, 0, 0, 0, x, y);
            XTestFakeButtonEvent(display, 1, 1, 0);
            XFlush(display);
        }

        Thread.Sleep(100);
        lock (gate)
        {
            XTestFakeButtonEvent(display, 1, 0, 0);
            XFlush(display);
        }
    }

    /// <summary>The colour (0xRRGGBB) of one pixel of a window as it is shown, or null when it cannot be read.</summary>
    public unsafe uint? PixelAt(IntPtr window, int x, int y)
    {
        lock (gate)
        {
            var image = XGetImage(display, window, x, y, 1, 1, ulong.MaxValue, ZPixmap);
            if (image == IntPtr.Zero)
            {
                return null;
            }

            // XImage: four ints, then the data pointer; a 24-bit screen keeps a pixel in 32 bits.
            var data = *(IntPtr*)(image + 16);
            var pixel = *(uint*)data & 0xFFFFFF;
            XFree(data);
            XFree(image);
            return pixel;
        }
    }

    public void Dispose()
    {
        stopping = true;
        listener.Join();
        XCloseDisplay(display);
    }

    // A program's window can go away at any moment (it exited, it was stopped); a request about it
    // then fails, which Xlib's own handler answers by ending the bench.
    [UnmanagedCallersOnly]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;

    private unsafe void Listen()
    {
        // XEvent is a union of 24 longs; a map event's window sits at byte 40, its override flag at 48.
        var ev = stackalloc byte[192];
        while (!stopping)
        {
            var got = false;
            lock (gate)
            {
                while (XPending(display) > 0)
                {
                    XNextEvent(display, ev);
                    var stamp = Stopwatch.GetTimestamp();
                    var type = *(int*)ev;
                    if (type == MapNotify && *(int*)(ev + 48) == 0)
                    {
                        mapped.Add((stamp, *(IntPtr*)(ev + 40)));
                    }
                    else if (type == damageEvent && *(IntPtr*)(ev + 32) == watched && damage != IntPtr.Zero)
                    {
                        // The damage is taken away so the next drawing reports again.
                        XDamageSubtract(display, damage, IntPtr.Zero, IntPtr.Zero);
                        if (frames.Count == 0 || (stamp - lastDamage) / (double)Stopwatch.Frequency > SameFrameSeconds)
                        {
                            frames.Add(stamp);
                        }

                        lastDamage = stamp;
                    }

                    got = true;
                }
            }

            if (!got)
            {
                Thread.Sleep(1);
            }
        }
    }

    [LibraryImport(X11)]
    private static partial int XInitThreads();

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string? name);

    [LibraryImport(X11)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XSelectInput(IntPtr display, IntPtr window, long mask);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static unsafe partial int XNextEvent(IntPtr display, byte* ev);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XWarpPointer(IntPtr display, IntPtr src, IntPtr dest, int srcX, int srcY, uint srcWidth, uint srcHeight, int destX, int destY);

    [LibraryImport(X11)]
    private static partial IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(X11)]
    private static partial int XResizeWindow(IntPtr display, IntPtr window, uint width, uint height);

    [LibraryImport(XDamage)]
    private static partial int XDamageQueryExtension(IntPtr display, out int eventBase, out int errorBase);

    [LibraryImport(XDamage)]
    private static partial IntPtr XDamageCreate(IntPtr display, IntPtr drawable, int level);

    [LibraryImport(X11)]
    private static unsafe partial IntPtr XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);

    [LibraryImport(XDamage)]
    private static partial void XDamageSubtract(IntPtr display, IntPtr damage, IntPtr repair, IntPtr parts);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
