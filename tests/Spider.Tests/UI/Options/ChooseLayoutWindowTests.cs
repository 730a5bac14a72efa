/*
 * Walks through the layout choice window on a table that starts in two lines: picking one line
 * lays the table out again while the window stays open, a tap outside is ignored and only the OK
 * button is shown to close it.
 */
using Engine.Windows;
using Spider.Tests.Game.Table;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Options;

public sealed class ChooseLayoutWindowTests
{
    private const WindowEnum ChooseLayout = WindowEnum.ChooseLayout;

    [Fact]
    public void One_line_relays_the_table_at_once_a_dimmer_tap_does_nothing_and_ok_closes_it_for_good()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        Assert.True(game.Table.Layout!.TwoLines);
        OptionsSteps.Open(game, ChooseLayout);
        // Opening the window already sets and saves this flag, before any layout is picked.
        Assert.True(game.State.HasChooseLayout);
        Assert.Contains(game.Lines, l => l.StartsWith("[ModGame] SaveInfo", StringComparison.Ordinal) && l.Contains("\"HasChooseLayout\":true", StringComparison.Ordinal));
        Assert.True(game.Windows().FindNode((int)ChooseLayout, "actSelect2")!.ActiveSelf);

        game.Host.Press(ChooseLayout, "BtnBK1");
        game.RunUntilIdle();
        Assert.False(game.State.IsTwoLines);
        Assert.False(game.Table.Layout!.TwoLines);
        Assert.True(game.Windows().FindNode((int)ChooseLayout, "actSelect1")!.ActiveSelf);
        Assert.False(game.Windows().FindNode((int)ChooseLayout, "actSelect2")!.ActiveSelf);

        // This corner lies outside the panel; the same tap does close the options window.
        game.Host.Pointer.Click(new System.Numerics.Vector2(4f, 4f));
        WindowSteps.Settle(game);
        Assert.True(game.Windows().IsOpen(ChooseLayout));

        WindowSteps.Press(game, ChooseLayout, "BtnOK");
        Assert.False(game.Windows().IsOpen(ChooseLayout));
        Assert.False(game.Windows().Dimmer.IsShown);
    }
}
