/*
 * Checks that WindowPlacementFile round-trips a placement, and that a missing or broken file reads
 * as null. xUnit makes a new instance for every case, so each gets its own temporary folder and
 * logger, and Dispose removes the folder.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Hosting;

public sealed class WindowPlacementFileTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "engine-placement-" + Guid.NewGuid().ToString("N"));
    private readonly Logger logger = new() { EchoToConsole = false, Record = true };
    private readonly WindowPlacementFile file;

    /// <summary>
    /// Nothing else here creates the folder, yet File.WriteAllText and Directory.Delete need it, so
    /// it must exist once this constructor has run.
    /// </summary>
    public WindowPlacementFileTests() => file = new WindowPlacementFile(new DataFolder(dir), logger);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_written_placement_reads_back_and_a_missing_file_means_the_default_window()
    {
        Assert.Null(file.Read());
        Assert.True(file.Write(new WindowPlacement(-40, 1200, 700, 900, true)));
        Assert.Equal(new WindowPlacement(-40, 1200, 700, 900, true), file.Read());
        // A missing file is normal and must not be logged, unlike a broken one.
        Assert.Empty(logger.Lines);
    }

    /// <summary>
    /// The rows cover text that is no object, missing fields, wrong types, a fraction, and numbers
    /// out of range: a width of 10 is refused though it is a valid integer, and 99999999999 does
    /// not fit an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"x\":1,\"y\":2,\"width\":700}")]
    [InlineData("{\"x\":1,\"y\":2,\"width\":\"700\",\"height\":900,\"maximised\":false}")]
    [InlineData("{\"x\":1,\"y\":2,\"width\":700.5,\"height\":900,\"maximised\":false}")]
    [InlineData("{\"x\":1,\"y\":2,\"width\":700,\"height\":900,\"maximised\":1}")]
    [InlineData("{\"x\":1,\"y\":2,\"width\":10,\"height\":900,\"maximised\":false}")]
    [InlineData("{\"x\":1,\"y\":2,\"width\":700,\"height\":99999999999,\"maximised\":false}")]
    [InlineData("{\"x\":1e9,\"y\":2,\"width\":700,\"height\":900,\"maximised\":false}")]
    public void A_broken_file_is_logged_and_ignored_and_the_next_write_mends_it(string content)
    {
        File.WriteAllText(Path.Combine(dir, WindowPlacementFile.FileName), content);
        Assert.Null(file.Read());
        Assert.Contains(logger.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(WindowPlacementFile.FileName));

        file.Write(new WindowPlacement(10, 20, 540, 960, false));
        Assert.Equal(new WindowPlacement(10, 20, 540, 960, false), file.Read());
    }
}
