/*
 * Checks a player's theme choices (backdrop, card front, card back) on a whole client that
 * TestGame.Boot starts over a temporary data folder. Choices go in by category and item id and are
 * read back through GetSelectedItem, while change events are caught on the client's event bus. The
 * tests of saved switches call Restart, which quits the first client and starts a second over the
 * same folder, so the switches must outlive the client that set them.
 */
using Spider.Core;
using Spider.Services.Bag;

namespace Spider.Tests.Services.Themes;

public class ThemeModuleTests
{
    [Fact]
    public void A_new_player_has_the_first_item_of_each_piece_and_a_switch_is_announced()
    {
        using var game = TestGame.Boot();
        var theme = game.Client.Theme;
        Assert.Equal(6001, theme.GetSelectedItem(ItemCategory.ThemeBackDrop)!.GetId());
        Assert.Equal(7001, theme.GetSelectedItem(ItemCategory.ThemeCardFront)!.GetId());
        Assert.Equal(8001, theme.GetSelectedItem(ItemCategory.ThemeCardBack)!.GetId());

        var events = new List<GameEvent>();
        game.Client.Event.AddListener(GameEvent.CardBackRefresh, (e, _) => events.Add(e));
        theme.Select((int)ItemCategory.ThemeCardBack, 8003);
        Assert.Equal(8003, theme.GetSelectedItem(ItemCategory.ThemeCardBack)!.GetId());
        Assert.Equal([GameEvent.CardBackRefresh], events);

        // A back the player does not own cannot be selected: the first one stands in.
        game.Client.Bag.GetItem(8004)!.SetAmount(0);
        theme.Select((int)ItemCategory.ThemeCardBack, 8004);
        Assert.Equal(8001, theme.GetSelectedItem(ItemCategory.ThemeCardBack)!.GetId());
        // Falling back from 8003 to 8001 raises CardBackRefresh too, on top of the event from
        // selecting 8003.
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void The_automatic_backdrop_changes_at_each_new_game_never_to_the_first_other_one_and_is_saved()
    {
        using var game = TestGame.Boot();
        var theme = game.Client.Theme;
        theme.IsAutoBackdropSet = true;
        for (var i = 0; i < 20; i++)
        {
            // Going back to 6001 each round keeps 6002 the first other backdrop, the one that must
            // not come up.
            theme.Select((int)ItemCategory.ThemeBackDrop, 6001);
            theme.OnNewGame();
            Assert.Contains(theme.GetSelectedItem(ItemCategory.ThemeBackDrop)!.GetId(), new[] { 6003, 6004 });
        }

        // The second client is disposed first and deletes the shared folder; the first one's
        // delete then throws DirectoryNotFoundException, an IOException that TestGame.Dispose
        // swallows.
        using var again = game.Restart();
        Assert.True(again.Client.Theme.IsAutoBackdropSet);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_random_card_back_and_front_switches_stay_on_after_a_restart(bool back, bool front)
    {
        using var game = TestGame.Boot();
        game.Client.Theme.AutoCardBack = back;
        game.Client.Theme.AutoCardFront = front;
        game.Client.Theme.SaveInfo(true);

        using var again = game.Restart();
        Assert.Equal((back, front), (again.Client.Theme.AutoCardBack, again.Client.Theme.AutoCardFront));
        Assert.False(again.Client.Theme.IsAutoBackdropSet);
    }

    [Fact]
    public void A_card_face_is_loaded_once_and_an_unknown_front_has_none()
    {
        using var game = TestGame.Boot();
        var theme = game.Client.Theme;
        var face = theme.GetCardFace(7002);
        Assert.NotNull(face);
        Assert.Same(face, theme.GetCardFace(7002));
        Assert.NotNull(face!.Layout);
        Assert.Null(theme.GetCardFace(9999));
    }
}
