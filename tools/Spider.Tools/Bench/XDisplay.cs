using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Spider.Tools.Bench;

/// <summary>
/// A connection of the bench's own to the X display: it hears every top-level window being mapped
/// (with no window manager on the virtual screen, those are the programs' windows) and can press
/// the mouse in a window the way a player would.
/// </summary>
public sealed partial class XDisplay : IDisposable
{
    private const long SubstructureNotifyMask = 1L << 19;
    private const int MapNotify = 19;
    private const int ZPixmap = 2;
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";

    private readonly IntPtr display;
    private readonly object gate = new();
    private readonly List<(long Stamp, IntPtr Window)> mapped = new();
    private readonly Thread listener;
    private volatile bool stopping;

    private XDisplay(IntPtr display)
    {
        this.display = display;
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
                    if (*(int*)ev == MapNotify && *(int*)(ev + 48) == 0)
                    {
                        mapped.Add((stamp, *(IntPtr*)(ev + 40)));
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

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
