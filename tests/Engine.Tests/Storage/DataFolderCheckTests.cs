using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderCheckTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "engine-datacheck-" + Guid.NewGuid().ToString("N"));

    public DataFolderCheckTests()
    {
        Directory.CreateDirectory(dir);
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
            Assert.True(Directory.Exists(path.Replace("{dir}", dir)));
            Assert.Equal(["plain"], Directory.GetFileSystemEntries(dir).Where(File.Exists).Select(Path.GetFileName));
            return;
        }

        Assert.NotNull(answer);
        Assert.Contains(problem.Replace("{dir}", dir), answer);
        Assert.DoesNotContain('\n', answer);
    }
}
