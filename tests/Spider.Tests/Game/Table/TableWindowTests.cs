using Raylib_cs;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Tests.Desktop;

namespace Spider.Tests.Game.Table;

/// <summary>The real window under the virtual screen, in a child process: the dealt table as a player sees it.</summary>
[Collection(WindowCollection.Name)]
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
            // A returning player: a new one gets the how-to-play window over the table, sooner the slower the machine.
            var data = Path.Combine(dir, "data");
            Directory.CreateDirectory(data);
            var start = new DateTime(2026, 3, 14, 10, 0, 0);
            var document = new JObject
            {
                ["ModGame"] = new JObject { ["IsNeeShowGuide"] = false },
                ["ModSystem"] = new JObject { ["DailyGapTime"] = GameUtil.DayEndUnixSeconds(start) },
            };
            File.WriteAllText(Path.Combine(data, ArchiveModule.ArchiveName), document.ToString());
            var (code, output) = WindowSmokeTests.RunGame(dir, "--log", "--frames", "240", "--screenshot", shot, "--size", "540x960",
                "--data", data, "--now", start.ToString("yyyy-MM-ddTHH:mm:ss"), "--deal", TableDeals.Default);
            Assert.True(code == 0 && File.Exists(shot), output);

            var image = Raylib.LoadImage(shot);
            try
            {
                // The face of column 0's top card, below its five face-down cards; the felt between the two lines.
                var face = Raylib.GetImageColor(image, 28, 244);
                var felt = Raylib.GetImageColor(image, 270, 400);
                Assert.True(face.R > 230 && face.G > 230 && face.B > 230, $"no card face at (28, 244): {face.R},{face.G},{face.B}\n{output}");
                Assert.True(felt.G > felt.R + 40 && felt.G > felt.B + 20, $"no felt at (270, 400): {felt.R},{felt.G},{felt.B}\n{output}");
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
