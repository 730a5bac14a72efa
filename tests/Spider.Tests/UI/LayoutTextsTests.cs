/*
 * Opens the options window in English, Korean and English again to check that captions are
 * translated on each showing, while a text set by the window's code stays. The language source is
 * swapped only while the window is closed, so the next Open has to pick it up.
 */
using Engine.UI;
using Engine.UI.Layouts;
using Engine.Windows;
using Spider.Core;
using Spider.Tests.Game.Table;
using Spider.Tests.UI.Options;
using Spider.UI.Windows;

namespace Spider.Tests.UI;

public sealed class LayoutTextsTests
{
    [Fact]
    public void A_window_shown_after_a_change_of_language_translates_its_captions_again_and_keeps_its_own_texts()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        game.Client.Localization.FixedLanguageSource = () => LanguageCode.English;
        OptionsSteps.Open(game, WindowEnum.Options);
        Assert.Equal("Sound", Caption(game));
        string version = Text(game, "txtVersion");
        WindowSteps.Press(game, WindowEnum.Options, "BtnClose");

        game.Client.Localization.FixedLanguageSource = () => LanguageCode.Korean;
        OptionsSteps.Open(game, WindowEnum.Options);
        Assert.Equal("소리", Caption(game));
        Assert.Equal(version, Text(game, "txtVersion"));
        WindowSteps.Press(game, WindowEnum.Options, "BtnClose");

        // Going back to English shows that the Korean text on screen did not replace what the
        // translation starts from.
        game.Client.Localization.FixedLanguageSource = () => LanguageCode.English;
        OptionsSteps.Open(game, WindowEnum.Options);
        Assert.Equal("Sound", Caption(game));
    }

    private static string Caption(TestGame game)
    {
        // The search for "Label" starts at the sound row, so the text read is that row's caption.
        var row = game.Host.World.Windows.FindNode((int)WindowEnum.Options, "RowSound") ?? throw new InvalidOperationException("No sound row");
        return NodeSearch.Find(row.Transform, "Label")!.GameObject.GetComponent<Text>()!.Value;
    }

    private static string Text(TestGame game, string node) =>
        game.Host.World.Windows.FindNode((int)WindowEnum.Options, node)!.GetComponent<Text>()!.Value;
}
