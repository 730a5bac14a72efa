using System.Runtime;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Hands memory that drawing and play used and freed back to the system once the table is still:
/// the managed heap is compacted (the large-object heap too, where file contents were), which
/// gives back the young generation that play filled, some 20 MB on this machine, and the C heap
/// is trimmed, where the GL driver takes and frees some 16 MB for every frame it draws. Both are
/// kept while things move. It runs at most every couple of seconds, where nobody waits for a frame.
/// </summary>
public sealed partial class MemoryTrim
{
    public const double MinimumGapSeconds = 2;

    /// <summary>Frames without a change before the table counts as still: a tenth of a second, so memory goes back soon after a move, yet not between the frames of one.</summary>
    public const int StillFrames = 6;

    // glibc's malloc.h.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    private double lastTrim = double.NegativeInfinity;
    private bool wasStill;
    private bool moved = true;

    /// <summary>
    /// On the first still frame lets go of the pictures nothing shows (<paramref name="release"/>);
    /// then, on a still frame after anything moved, at most every <see cref="MinimumGapSeconds"/>, trims.
    /// </summary>
    public bool Tick(bool still, double now, Action? release = null)
    {
        if (!still)
        {
            wasStill = false;
            moved = true;
            return false;
        }

        if (!wasStill)
        {
            wasStill = true;
            release?.Invoke();
        }

        if (!moved || now - lastTrim < MinimumGapSeconds)
        {
            return false;
        }

        moved = false;
        lastTrim = now;
        Now();
        return true;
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
