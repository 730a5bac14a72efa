using System.Runtime.InteropServices;

namespace Spider.Tools.Soak;

/// <summary>Quit signals as a terminal sends them: the game must save before the system ends it.</summary>
public static class QuitSignal
{
    // What the system makes of a process that SIGTERM ends: 128 + 15.
    public const int SigtermExit = 143;

    private const int Sigterm = 15;

    /// <summary>Two SIGTERMs 10 ms apart, as a quick double Ctrl+C sends SIGINTs.</summary>
    public static void SendTwice(int pid)
    {
        Kill(pid, Sigterm);
        Thread.Sleep(10);
        Kill(pid, Sigterm);
    }

    [DllImport("libc", SetLastError = true, EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);
}
