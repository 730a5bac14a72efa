/*
 * Checks what is said about a data folder or screenshot path before it is used: null if it will
 * do, otherwise one line naming the problem. It also checks how the default data folder is chosen.
 * In the case data {dir} stands for a temporary folder, because attribute arguments must be
 * constants. Several cases need Linux paths such as /dev/null, /sys and /proc.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderCheckTests : IDisposable
{
    /// <summary>
    /// The test class is constructed anew for each case, so every case gets a folder of its own,
    /// and Dispose removes it.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "engine-datacheck-" + Guid.NewGuid().ToString("N"));

    public DataFolderCheckTests()
    {
        Directory.CreateDirectory(dir);
        // A file where some cases need a folder, to block the path.
        File.WriteAllText(Path.Combine(dir, "plain"), "x");
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("{dir}", null)]
    [InlineData("{dir}/new/deeper", null)]
    [InlineData("{dir}/plain", "is a file, not a folder")]
    [InlineData("{dir}/plain/below", "{dir}/plain is a file")]
    [InlineData("/dev/null", "is a file, not a folder")]
    [InlineData("/dev/null/below", "/dev/null is a file")]
    // Not even root may write here.
    [InlineData("/sys", "cannot be written to (permission denied)")]
    [InlineData("/proc/self/data", "cannot be made")]
    public void A_folder_that_cannot_be_used_is_named_in_one_line(string path, string? problem)
    {
        var answer = DataFolderCheck.Problem(path.Replace("{dir}", dir));
        if (problem is null)
        {
            Assert.Null(answer);
            // A null answer also means that the folder now exists, missing levels included. The
            // next check shows that no probe file stays beside the plain one.
            Assert.True(Directory.Exists(path.Replace("{dir}", dir)));
            Assert.Equal(["plain"], Directory.GetFileSystemEntries(dir).Where(File.Exists).Select(Path.GetFileName));
            return;
        }

        Assert.NotNull(answer);
        // The case gives only a fragment of the answer. Its {dir} is replaced too, since the
        // message names the blocking file by its full path.
        Assert.Contains(problem.Replace("{dir}", dir), answer);
        Assert.DoesNotContain('\n', answer);
    }

    [Theory]
    [InlineData("/xdg/data", "/xdg/data/SomeGame")]
    // The XDG rules say a relative value is to be ignored: it would follow the working folder.
    [InlineData("xdg/data", "/home/p/.local/share/SomeGame")]
    [InlineData("./data", "/home/p/.local/share/SomeGame")]
    [InlineData("", "/home/p/.local/share/SomeGame")]
    [InlineData(null, "/home/p/.local/share/SomeGame")]
    public void The_default_folder_follows_only_an_absolute_XDG_DATA_HOME(string? xdg, string expected)
    {
        // Both the variable's value and the home folder are passed in, so the result does not
        // depend on the machine's environment.
        Assert.Equal(expected, DataFolder.DefaultRoot(xdg, "/home/p", "SomeGame"));
    }

    [Theory]
    [InlineData("{dir}/shot.png", null)]
    [InlineData("{dir}/new/shot.png", null)]
    [InlineData("{dir}", "is a folder")]
    [InlineData("{dir}/plain/shot.png", "cannot be written")]
    [InlineData("/proc/self/shot.png", "cannot be written")]
    public void A_screenshot_file_that_cannot_be_written_is_named_before_the_run(string path, string? problem)
    {
        var answer = ScreenshotFileCheck.Problem(path.Replace("{dir}", dir));
        // A missing parent folder is no problem here, as the new/shot.png case shows.
        if (problem is null)
        {
            Assert.Null(answer);
            // The probe leaves nothing behind.
            Assert.False(File.Exists(path.Replace("{dir}", dir)));
            return;
        }

        Assert.Contains(problem, answer);
        Assert.DoesNotContain('\n', answer!);
    }
}
