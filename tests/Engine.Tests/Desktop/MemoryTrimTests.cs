using Engine.Raylib;

namespace Engine.Tests.Desktop;

public class MemoryTrimTests
{
    // Each step: is the table quiet, how many textures were loaded so far, and the time.
    [Theory]
    // Going quiet trims; staying quiet does nothing more.
    [InlineData("q1@0 q1@1", "Both None")]
    // The C heap is trimmed at every settle; the managed heap only after new textures, half a minute apart.
    [InlineData("q1@0 b1@1 q1@2", "Both None CHeap")]
    [InlineData("q1@0 b2@1 q2@2", "Both None CHeap")]
    [InlineData("q1@0 b2@31 q2@31", "Both None Both")]
    [InlineData("q1@0 b1@31 q1@40", "Both None CHeap")]
    // Moving never trims.
    [InlineData("b1@0 b1@40", "None None")]
    public void Trims_when_the_table_settles(string steps, string expected)
    {
        var trim = new MemoryTrim();
        var released = 0;
        var kinds = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            var at = step.IndexOf('@', StringComparison.Ordinal);
            var textures = int.Parse(step[1..at], System.Globalization.CultureInfo.InvariantCulture);
            var now = double.Parse(step[(at + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            kinds.Add(trim.Tick(step[0] == 'q', () => textures, now, () => released++).ToString());
        }

        Assert.Equal(expected, string.Join(' ', kinds));
        Assert.Equal(kinds.Count(k => k != "None"), released);
    }
}
