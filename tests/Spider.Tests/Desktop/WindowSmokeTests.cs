/*
 * Runs the desktop game in a real window, has it write a screenshot and samples the picture to see
 * that something was drawn. RunGame starts the process and returns its exit code with everything
 * it printed; PlayerTerminalTests uses it too. The output is passed as the assertion message, so a
 * failure shows what the game said.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Spider.Tests.Desktop;

/// <summary>Boots the real window in a child process (raylib allows one window per process).</summary>
[Collection(WindowCollection.Name)]
public class WindowSmokeTests
{
    [Fact]
    public void The_window_starts_and_its_screenshot_is_not_blank()
    {
        // Without a display the test fails with a hint and is not skipped.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs a display: run the tests through ./test");
        var dir = Path.Combine(Path.GetTempPath(), "spider-window-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(dir, "shot.png");
        try
        {
            var (code, output) = RunGame(dir, "--log", "--frames", "90", "--screenshot", shot, "--data", Path.Combine(dir, "data"));
            Assert.True(code == 0, output);
            Assert.Contains("[Client] Init End", output);
            Assert.True(File.Exists(shot), output);

            var image = Raylib.LoadImage(shot);
            try
            {
                Assert.True(image.Width > 0 && image.Height > 0);
                var colours = new HashSet<(byte, byte, byte)>();
                // Samples a coarse grid: a picture 800 high is read at rows 0, 50, 100 and so on
                // up to 750.
                for (var y = 0; y < image.Height; y += image.Height / 16)
                {
                    for (var x = 0; x < image.Width; x += image.Width / 8)
                    {
                        var c = Raylib.GetImageColor(image, x, y);
                        colours.Add((c.R, c.G, c.B));
                    }
                }

                Assert.True(colours.Count > 3, $"the picture is nearly blank: {colours.Count} colours");
                // The OR of the three channels is 0 only for pure black, so one sampled pixel that
                // is fully black fails the test.
                Assert.DoesNotContain((byte)0, colours.Select(c => (byte)(c.Item1 | c.Item2 | c.Item3)));
            }
            finally
            {
                // The image lives in native memory, which the garbage collector does not free.
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Creates the working folder if needed and blocks until the game ends or two minutes have
    /// passed; a timeout gives code -1.
    /// </summary>
    internal static (int Code, string Output) RunGame(string workDir, params string[] args)
    {
        Directory.CreateDirectory(workDir);
        var dll = Path.Combine(AppContext.BaseDirectory, "Spider.Desktop.dll");
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = workDir, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var p = Process.Start(info)!;
        // Both streams are read while the process runs. Waiting first could hang, as a child
        // blocks once a pipe's buffer is full.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            // Killing the whole tree closes the pipes, which lets the two reads below complete.
            p.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }

        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
