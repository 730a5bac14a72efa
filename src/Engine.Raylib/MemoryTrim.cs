using System.Runtime;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Hands memory that loading used and freed back to the system: the managed heap is compacted
/// (the large-object heap too, where file contents were) and the C heap, where the driver decoded
/// and uploaded textures and compiled shaders, is trimmed. It runs when the table has just gone
/// still after textures were loaded (start-up, a theme change), at most every half minute, so
/// its pause falls where nobody waits for a frame.
/// </summary>
public sealed partial class MemoryTrim
{
    public const double MinimumGapSeconds = 30;

    // glibc's malloc.h.
    private const int TrimThreshold = -1;
    private const int ArenaMax = -8;

    private int texturesAtTrim = -1;
    private double lastTrim = double.NegativeInfinity;
    private bool wasQuiet;

    /// <summary>
    /// When the table has just gone quiet, lets go of the pictures nothing shows (<paramref name="release"/>),
    /// then trims if textures changed since the last trim.
    /// </summary>
    public bool Tick(bool quiet, Func<int> textureChanges, double now, Action? release = null)
    {
        var settled = quiet && !wasQuiet;
        wasQuiet = quiet;
        if (!settled)
        {
            return false;
        }

        release?.Invoke();
        var changes = textureChanges();
        if (changes == texturesAtTrim || now - lastTrim < MinimumGapSeconds)
        {
            return false;
        }

        texturesAtTrim = changes;
        lastTrim = now;
        Now();
        return true;
    }

    public static void Now()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
        {
            try
            {
                MallocTrim(0);
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                // Not glibc: nothing to trim.
            }
        }
    }

    /// <summary>
    /// Keeps the C heap small from the start: two arenas instead of eight per core (the driver's
    /// threads each took one and kept its freed pages), and freed memory above 128 KB at the top
    /// of the heap goes back at once. It has to run before the window and its threads exist.
    /// </summary>
    public static void TuneAllocator()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            MallOpt(ArenaMax, 2);
            MallOpt(TrimThreshold, 128 * 1024);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc: its own defaults stay.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
