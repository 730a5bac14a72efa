using System.Runtime.InteropServices;

namespace Engine.Raylib.Audio;

/// <summary>
/// Sends the process's native error stream to /dev/null until disposed. The sound library prints
/// some thirty lines of its own on a machine without a sound card while the device is tried; the
/// game says it in one line of its log instead. Does nothing where it cannot (not Linux, no libc).
/// </summary>
public sealed partial class QuietStderr : IDisposable
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    private int saved = -1;

    public QuietStderr()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            int sink = Open("/dev/null", WriteOnly);
            if (sink < 0)
            {
                return;
            }

            saved = Dup(StderrFd);
            if (saved >= 0 && Dup2(sink, StderrFd) < 0)
            {
                CloseFd(saved);
                saved = -1;
            }

            CloseFd(sink);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            saved = -1;
        }
    }

    /// <summary>True while the error stream goes nowhere.</summary>
    public bool IsQuiet => saved >= 0;

    public void Dispose()
    {
        if (saved < 0)
        {
            return;
        }

        Dup2(saved, StderrFd);
        CloseFd(saved);
        saved = -1;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseFd(int fd);
}
