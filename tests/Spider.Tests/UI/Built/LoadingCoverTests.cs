/*
 * Chooses a backdrop in one run, restarts the game from its save and checks that the loading cover
 * shows that picture during start-up.
 */
using Spider.Services.Bag;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Built;

public sealed class LoadingCoverTests
{
    [Fact]
    public void The_start_up_cover_shows_the_backdrop_the_player_chose_once_the_save_is_read()
    {
        using var first = TestGame.Boot();
        var chosen = first.Client.Theme.Backdrops[^1];
        first.Client.Theme.Select((int)ItemCategory.ThemeBackDrop, chosen.GetId());

        using var game = first.Restart();
        var cover = Window_Loading.Instance!;
        Assert.True(cover.GameObject.ActiveSelf, "the start-up is still under way");
        game.Frames(1);
        Assert.Same(game.Client.Theme.GetSelectedItem(ItemCategory.ThemeBackDrop)!.GetIcon(), cover.Backdrop.Sprite);
        // The sprite check alone would also pass if the choice were lost and both sides fell back
        // to the same default.
        Assert.Equal(chosen.GetId(), game.Client.Theme.GetSelectedItem(ItemCategory.ThemeBackDrop)!.GetId());
    }
}
