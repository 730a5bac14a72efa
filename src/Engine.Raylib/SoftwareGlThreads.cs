using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Mesa's software driver spreads every frame over a thread per core. A frame of the table is a
/// few cards' worth of pixels, and waking fifteen threads for it cost more than the drawing: two
/// halve the CPU of a drag and of the deal and still keep a whole-window redraw inside a frame
/// (one does not).
/// A count the player set is kept. It is read when the GL context is made, so this comes first.
/// </summary>
internal static partial class SoftwareGlThreads
{
    internal const string Variable = "LP_NUM_THREADS";
    internal const string Count = "2";

    public static void Choose()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
        {
            return;
        }

        // The runtime's own copy of the environment is not what the driver reads.
        try
        {
            _ = SetEnv(Variable, Count, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
