using Engine.Raylib;

namespace Engine.Tests.Desktop;

public class MemoryTrimTests
{
    // Each step: "s" still or "m" moving, and the time; "T" where it trims, "r" where it lets pictures go.
    [Theory]
    // The first still frame trims what loading left; staying still does nothing more.
    [InlineData("s@0 s@1 s@5", "Tr - -")]
    // Still again after a move: the pictures go at once, the trim once the gap is over, even with nothing moving since.
    [InlineData("s@0 m@0.5 s@1 s@1.5 s@2.5 s@9", "Tr - r - T -")]
    [InlineData("s@0 m@3 s@3", "Tr - Tr")]
    // Moving never trims.
    [InlineData("m@0 m@40", "- -")]
    public void Trims_once_the_table_is_still(string steps, string expected)
    {
        var trim = new MemoryTrim();
        var marks = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            var released = false;
            var now = double.Parse(step[2..], System.Globalization.CultureInfo.InvariantCulture);
            var trimmed = trim.Tick(step[0] == 's', now, () => released = true);
            marks.Add(trimmed || released ? (trimmed ? "T" : "") + (released ? "r" : "") : "-");
        }

        Assert.Equal(expected, string.Join(' ', marks));
    }
}
