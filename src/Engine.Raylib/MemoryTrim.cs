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

    private int texturesAtTrim = -1;
    private double lastTrim = double.NegativeInfinity;
    private bool wasQuiet;

    /// <summary>Trims now if the table has just gone quiet and textures changed since the last trim.</summary>
    public bool Tick(bool quiet, int textureChanges, double now)
    {
        var settled = quiet && !wasQuiet;
        wasQuiet = quiet;
        if (!settled || textureChanges == texturesAtTrim || now - lastTrim < MinimumGapSeconds)
        {
            return false;
        }

        texturesAtTrim = textureChanges;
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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
