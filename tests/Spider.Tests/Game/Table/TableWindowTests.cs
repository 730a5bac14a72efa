using Raylib_cs;
using Spider.Tests.Desktop;

namespace Spider.Tests.Game.Table;

/// <summary>The real window under the virtual screen, in a child process: the dealt table as a player sees it.</summary>
public sealed class TableWindowTests
{
    [Fact]
    public void The_dealt_table_shows_card_faces_on_the_felt()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs a display: run the tests through ./test");
        var dir = Path.Combine(Path.GetTempPath(), "spider-table-window-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(dir, "table.png");
        try
        {
            var (code, output) = WindowSmokeTests.RunGame(dir, "--frames", "240", "--screenshot", shot, "--size", "540x960",
                "--data", Path.Combine(dir, "data"), "--deal", TableDeals.Default);
            Assert.True(code == 0 && File.Exists(shot), output);

            var image = Raylib.LoadImage(shot);
            try
            {
                // The face of column 0's top card, below its five face-down cards; the felt between the two lines.
                var face = Raylib.GetImageColor(image, 24, 250);
                var felt = Raylib.GetImageColor(image, 270, 400);
                Assert.True(face.R > 240 && face.G > 240 && face.B > 240, $"no card face at (24, 250): {face.R},{face.G},{face.B}");
                Assert.True(felt.G > felt.R + 40 && felt.G > felt.B + 20, $"no felt at (270, 400): {felt.R},{felt.G},{felt.B}");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
