using System.Runtime;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Hands memory that drawing and loading used and freed back to the system. Each time the table
/// goes still the C heap is trimmed: the GL driver takes and frees some 16 MB for every frame it
/// draws, which is kept while things move and given back once they stop. When textures were
/// loaded since (start-up, a theme change), at most every half minute, the managed heap is
/// compacted first (the large-object heap too, where file contents were). Either falls where
/// nobody waits for a frame.
/// </summary>
public sealed partial class MemoryTrim
{
    public const double MinimumGapSeconds = 30;

    // glibc's malloc.h.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    private int texturesAtTrim = -1;
    private double lastTrim = double.NegativeInfinity;
    private bool wasQuiet;

    /// <summary>What a tick gave back.</summary>
    public enum Kind
    {
        None,
        CHeap,
        Both,
    }

    /// <summary>
    /// When the table has just gone quiet, lets go of the pictures nothing shows (<paramref name="release"/>),
    /// then trims the C heap, after compacting the managed one if textures changed since it last was.
    /// </summary>
    public Kind Tick(bool quiet, Func<int> textureChanges, double now, Action? release = null)
    {
        var settled = quiet && !wasQuiet;
        wasQuiet = quiet;
        if (!settled)
        {
            return Kind.None;
        }

        release?.Invoke();
        var changes = textureChanges();
        if (changes == texturesAtTrim || now - lastTrim < MinimumGapSeconds)
        {
            TrimCHeap();
            return Kind.CHeap;
        }

        texturesAtTrim = changes;
        lastTrim = now;
        Now();
        return Kind.Both;
    }

    public static void Now()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimCHeap();
    }

    private static void TrimCHeap()
    {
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
    /// Two arenas instead of eight per core: the driver's threads each took one and kept its freed
    /// pages. Freed memory stays in the heap until the table is still (<see cref="Tick"/>), and
    /// blocks below 32 MB come from the heap, not maps of their own: handing the driver's
    /// per-frame memory back at once made every frame fault it in again, which was most of the
    /// CPU the main thread spent on a drag or the opening deal. It has to run before the window
    /// and its threads exist.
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
            MallOpt(MmapThreshold, 32 * 1024 * 1024);
            MallOpt(TrimThreshold, 64 * 1024 * 1024);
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
