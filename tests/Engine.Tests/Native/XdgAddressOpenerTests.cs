/*
 * Runs the address opener against a throwaway shell script and against a path that does not exist,
 * then checks the returned result and the recorded log. The program's own output must never reach
 * the log, and a failure adds exactly one line.
 */
using Engine.Diagnostics;
using Engine.Native;

namespace Engine.Tests.Native;

public class XdgAddressOpenerTests
{
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public async Task What_the_opener_prints_stays_out_of_the_log_and_a_failure_is_one_line_of_ours(int exitCode, bool opened)
    {
        var dir = Directory.CreateTempSubdirectory("xdg-open-test-").FullName;
        var script = Path.Combine(dir, "opener");
        // Writes to both stderr and stdout before exiting, so a leak from either stream would show
        // up in the log.
        await File.WriteAllTextAsync(script, $"#!/bin/sh\necho \"opener: no method available for opening '$1'\" >&2\necho chatter\nexit {exitCode}\n");
        // Without the execute bit the script couldn't be started, and the exit code would go
        // untested.
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var log = new Logger { EchoToConsole = false, Record = true };
        try
        {
            Assert.Equal(opened, await new XdgAddressOpener(log, script).Open("https://example.org/terms"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }

        var lines = log.Lines.Select(l => l.Text).ToList();
        // Exit code 0 leaves the log empty; 3 leaves one line.
        Assert.Equal(opened ? 0 : 1, lines.Count);
        Assert.DoesNotContain(lines, l => l.Contains("no method", StringComparison.Ordinal) || l.Contains("chatter", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_machine_without_the_opener_says_so_in_one_line()
    {
        var log = new Logger { EchoToConsole = false, Record = true };
        Assert.False(await new XdgAddressOpener(log, "/nonexistent/xdg-open").Open("https://example.org/terms"));
        Assert.Single(log.Lines);
    }
}
