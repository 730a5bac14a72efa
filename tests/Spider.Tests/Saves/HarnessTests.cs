/*
 * Runs the soak and fuzz commands of Spider.Tools.dll as child processes and judges them by exit
 * code and summary line. RunTool starts the tool from the test's own output folder and returns its
 * exit code with both output streams joined, which the assertions show on failure. The fixed seeds
 * are passed so that runs can be repeated.
 */
using System.Diagnostics;

namespace Spider.Tests.Saves;

/// <summary>Short runs of the tools' soak and fuzz commands, so they keep working and keep finding nothing.</summary>
[Collection(WindowCollection.Name)]
public class HarnessTests
{
    [Fact]
    public void A_short_soak_kills_the_playing_game_and_finds_every_save_whole_and_recent()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs a display: run the tests through ./test");
        var (code, output) = RunTool("soak", "--kills", "4", "--seed", "11");

        Assert.True(code == 0, output);
        Assert.Contains("kills 4, corrupt 0, lost moves 0, card faults 0, record faults 0, temp files left 0", output);
        // A window over the table once took every press: the moves were made and nothing changed.
        var changed = System.Text.RegularExpressions.Regex.Match(output, @"(\d+) boards changed by them");
        // Zero corrupt saves would prove little if no move had landed, so at least one board must
        // have changed.
        Assert.True(changed.Success && int.Parse(changed.Groups[1].Value) > 0, output);
    }

    [Fact]
    public void A_short_fuzz_starts_the_game_on_broken_saves_without_a_crash_a_hang_or_a_silent_fallback()
    {
        var (code, output) = RunTool("fuzz", "--short", "--seed", "5", "--jobs", "2");

        Assert.True(code == 0, output);
        Assert.Contains("crashes 0, hangs 0, silent fallbacks 0, destroyed backups 0, lost files 0", output);
    }

    private static (int Code, string Output) RunTool(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Spider.Tools.dll"));
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var p = Process.Start(info)!;
        // Both streams are read while the tool runs. If nobody emptied them, a full pipe would
        // block the tool and the wait would end in a timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // The limit is 300,000 ms, five minutes; then the tool and its children are killed and -1
        // fails the caller's check for zero.
        if (!p.WaitForExit(300_000))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result);
        }

        p.WaitForExit();
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
