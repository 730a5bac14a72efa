using System.Diagnostics;
using System.Reflection;

namespace Spider.Tools;

/// <summary>Runs this tools program again: as a child that a command drives, or the whole command under a virtual screen.</summary>
public static class SelfProcess
{
    /// <summary>The start of this program with a command and its arguments.</summary>
    public static ProcessStartInfo Info(string command, IEnumerable<string> args, string? launcher = null)
    {
        var info = new ProcessStartInfo(launcher ?? Self) { UseShellExecute = false };
        if (launcher is not null)
        {
            info.ArgumentList.Add(Self);
        }

        if (Path.GetFileNameWithoutExtension(Self) == "dotnet")
        {
            info.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        }

        info.ArgumentList.Add(command);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        return info;
    }

    /// <summary>
    /// Runs the command again under xvfb-run (one virtual screen for the whole run), with the
    /// environment flag set so the second run does not try again; its exit code, or 1 when xvfb-run
    /// cannot start.
    /// </summary>
    public static int RunUnderXvfb(string command, IEnumerable<string> args, string flag)
    {
        if (Environment.GetEnvironmentVariable(flag) is not null)
        {
            Console.Error.WriteLine($"{command}: no display, even under xvfb-run");
            return 1;
        }

        var info = Info(command, args, "xvfb-run");
        info.ArgumentList.Insert(0, "-a");
        info.ArgumentList.Insert(1, "-s");
        info.ArgumentList.Insert(2, "-screen 0 1920x1080x24");
        info.Environment[flag] = "1";
        try
        {
            using var child = Process.Start(info)!;
            child.WaitForExit();
            return child.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Console.Error.WriteLine($"{command}: no display, and xvfb-run could not be started: " + e.Message);
            return 1;
        }
    }

    private static string Self => Environment.ProcessPath ?? "dotnet";
}
