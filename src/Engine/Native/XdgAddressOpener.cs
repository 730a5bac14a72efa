using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Native;

/// <summary>
/// Opens an address with xdg-open. The address is one argument of a program started without a
/// shell, so nothing in it can become a command or an option.
/// </summary>
public sealed class XdgAddressOpener : IAddressOpener
{
    // Long enough for a desktop to find its browser or mail program; xdg-open returns once it has.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly Logger log;

    public XdgAddressOpener(Logger log) => this.log = log;

    public async Task<bool> Open(string address)
    {
        var start = new ProcessStartInfo("xdg-open")
        {
            UseShellExecute = false,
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

            using var timeout = new CancellationTokenSource(Patience);
            _ = process.StandardOutput.ReadToEndAsync(timeout.Token);
            var error = process.StandardError.ReadToEndAsync(timeout.Token);
            await process.WaitForExitAsync(timeout.Token).ConfigureAwait(false);
            if (process.ExitCode != 0)
            {
                var text = (await error.ConfigureAwait(false)).Trim();
                log.Warning($"Native: xdg-open ended with code {process.ExitCode}{(text.Length > 0 ? ": " + text : string.Empty)}");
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
