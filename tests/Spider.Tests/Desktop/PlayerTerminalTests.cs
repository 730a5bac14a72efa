/*
 * Starts the game as a child process through WindowSmokeTests.RunGame and checks its exit code,
 * its printed text and the files it leaves. Each test works in a temporary folder of its own,
 * which Dispose removes.
 */
namespace Spider.Tests.Desktop;

/// <summary>What a player sees in the terminal: the game run as a process, headless.</summary>
public sealed class PlayerTerminalTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "spider-terminal-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Delete throws on a missing folder, so a test must create it, directly or through RunGame.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_run_prints_no_save_text_unless_the_log_is_asked_for()
    {
        var data = Path.Combine(dir, "data");
        var (code, quiet) = WindowSmokeTests.RunGame(dir, "--headless", "--frames", "300", "--data", data);
        Assert.True(code == 0, quiet);
        Assert.DoesNotContain("SaveInfo", quiet);
        Assert.DoesNotContain("[Client]", quiet);
        // Proves that the quiet run did save, so the missing text is not due to a missing save.
        Assert.True(File.Exists(Path.Combine(data, "AllModInfo")), quiet);

        var (_, logged) = WindowSmokeTests.RunGame(dir, "--log", "--headless", "--frames", "300", "--data", data);
        Assert.Contains("[Client] Init End", logged);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_ends_the_start_with_one_line_and_code_2()
    {
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "plain");
        File.WriteAllText(file, "not a folder");
        var (code, output) = WindowSmokeTests.RunGame(dir, "--headless", "--frames", "3", "--data", file);
        Assert.Equal(2, code);
        // Comparing the whole output with a single line also rules out a stack trace on either
        // stream.
        Assert.Equal([$"The data folder {file} is a file, not a folder: pass --data a folder"], output.TrimEnd('\n').Split('\n'));
        Assert.Equal("not a folder", File.ReadAllText(file));
    }
}
