using System.Diagnostics;

namespace Spider.Tools.Bench;

/// <summary>
/// A D-Bus session bus of the bench's own, started once for all runs: KDE programs quit without
/// one, and starting one per launch would count its start-up against them.
/// </summary>
public sealed class SessionBus : IDisposable
{
    private readonly Process daemon;

    private SessionBus(Process daemon, string address)
    {
        this.daemon = daemon;
        Address = address;
    }

    public string Address { get; }

    /// <summary>A running bus, or null when dbus-daemon is not installed or does not start.</summary>
    public static SessionBus? Start()
    {
        var info = new ProcessStartInfo("dbus-daemon") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--session", "--nofork", "--print-address=1" })
        {
            info.ArgumentList.Add(a);
        }

        try
        {
            var daemon = Process.Start(info)!;
            daemon.ErrorDataReceived += (_, _) => { };
            daemon.BeginErrorReadLine();
            var address = daemon.StandardOutput.ReadLine();
            if (string.IsNullOrWhiteSpace(address))
            {
                daemon.Kill();
                daemon.Dispose();
                return null;
            }

            return new SessionBus(daemon, address.Trim());
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    public void Dispose()
    {
        try
        {
            daemon.Kill();
            daemon.WaitForExit(2000);
        }
        catch (InvalidOperationException)
        {
        }

        daemon.Dispose();
    }
}
