using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Native;

/// <summary>
/// Opens an address with xdg-open. The address is one argument of a program started without a
/// shell, so nothing in it can become a command or an option. What xdg-open and the programs it
/// starts print is theirs, kept out of the terminal; a failure is one line of our own.
/// </summary>
public sealed class XdgAddressOpener : IAddressOpener
{
    // Long enough for a desktop to find its browser or mail program; xdg-open returns once it has.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly Logger log;
    private readonly string program;

    /// <param name="program">The opener to run; another one only in tests.</param>
    public XdgAddressOpener(Logger log, string program = "xdg-open")
    {
        this.log = log;
        this.program = program;
    }

    public async Task<bool> Open(string address)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                log.Warning("Native: xdg-open did not start");
                return false;
            }

            process.StandardInput.Close();
            using var timeout = new CancellationTokenSource(Patience);
            _ = process.StandardOutput.ReadToEndAsync(timeout.Token);
            _ = process.StandardError.ReadToEndAsync(timeout.Token);
            await process.WaitForExitAsync(timeout.Token).ConfigureAwait(false);
            if (process.ExitCode != 0)
            {
                log.Warning($"Native: No program opened the address (xdg-open ended with code {process.ExitCode})");
                return false;
            }

            return true;
        }
        catch (OperationCanceledException)
        {
            // Still running: a program has the address.
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"Native: xdg-open could not run ({e.Message}); install xdg-utils to open addresses");
            return false;
        }
    }
}
