/*
 * Checks the table's label for a running daily challenge: when it shows, what it says and that it
 * overlaps nothing. One test runs in four combinations of screen size and handedness, since these
 * move the things the label must avoid. It looks at the label before the challenge, during it and
 * after a normal game has replaced it.
 */
using Engine.Scene;
using Engine.UI;
using Spider.Platform;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Daily;

public class HudDailyLabelTests
{
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(540, 960, true)]
    [InlineData(960, 540, false)]
    [InlineData(1200, 500, true)]
    public void The_table_says_a_challenge_is_played_and_of_which_day_only_while_it_is_and_covers_nothing(int width, int height, bool leftHand)
    {
        using var game = TestGame.BootTable(null, g =>
        {
            g.IsLeftHandSet = leftHand;
            // Past the wins that bring the tasks button, which must stay clear too.
            g.WinCount = 100;
            // The challenge's deal is a second game: no interstitial comes between.
            Spider.Core.Client.Inst!.World.Sdk().Settings.AdsReady = false;
        }, width, height);
        // Reads the table's display by object name; it is settled after each change of layout
        // before any rectangle is measured.
        var hud = new HudProbe(game);
        hud.Settle();
        Assert.False(hud.Shown("actDaily"));

        var calendar = DailySteps.Open<Window_DailyChallenge>(game, WindowEnum.DailyChallenge);
        DailySteps.Click(game, DailySteps.Cell(calendar, 10), "BtnClick");
        WindowSteps.Press(game, WindowEnum.DailyChallenge, "BtnPlay");
        game.RunUntilIdle();
        hud.Settle();

        Assert.True(hud.Shown("actDaily"));
        // At least one of the four task buttons must be visible, otherwise the overlap check below
        // would pass without having tested it.
        Assert.Contains(new[] { "actTaskBottomRight", "actTaskBottomLeft", "actTaskRight", "actTaskLeft" }, hud.Shown);
        Assert.Equal("DAILY CHALLENGE\nMarch 10", hud.Text("txtDaily"));
        var label = hud.RectOf("actDaily");
        var canvas = hud.Windows.Canvas.Size;
        Assert.True(label.XMin >= 0f && label.YMin >= 0f && label.XMax <= canvas.X && label.YMax <= canvas.Y, $"the label {label} is off the screen {canvas}");
        // Gathers name and world rectangle of each active card, each active button and the three
        // readouts, so that a failure names what is covered.
        var covered = game.Table.CardsById.Values.Where(c => c.GameObject.ActiveInHierarchy).Select(c => (c.Name, c.Rect.WorldRect))
            .Concat(hud.Hud.GameObject.GetComponentsInChildren<Button>().Where(b => b.GameObject.ActiveInHierarchy)
                .Select(b => (b.GameObject.Name, ((RectTransform)b.Transform).WorldRect)))
            .Concat(new[] { "Score", "Time", "Moves" }.Select(n => (n, hud.RectOf(n))));
        foreach (var (name, rect) in covered)
        {
            Assert.True(Rect.Intersect(label, rect).IsEmpty, $"the label {label} covers {name} {rect}");
        }

        // A normal game from the game start ends the challenge, and the label goes with it.
        WindowSteps.OpenGameStart(game);
        WindowSteps.Press(game, WindowEnum.GameStart, "BtnNewGame");
        game.RunUntilIdle();
        Assert.False(hud.Shown("actDaily"));
    }
}
