/*
 * Checks the theme window with its three lists of backdrops, card backs and card fronts. Cells are
 * looked up by item id in a list and tapped with the pointer; the results are read from the theme
 * service, the refresh events, the sprites on the table and the saved log lines. Choices and the
 * random switches take effect and are saved without any confirmation.
 */
using Engine.UI.Layouts;
using Engine.Windows;
using Spider.Core;
using Spider.Game.View;
using Spider.Services.Bag;
using Spider.Tests.Game.Table;
using Spider.UI.Components;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Options;

public sealed class ThemeWindowTests
{
    private const WindowEnum Theme = WindowEnum.Theme;

    [Fact]
    public void It_opens_on_each_kind_with_the_chosen_item_marked_and_in_view()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        // Only the card back is moved off its starting choice; the backdrop 6001 and the front
        // 7001 are what a fresh game has selected.
        game.Client.Theme.Select((int)ItemCategory.ThemeCardBack, 8005);
        OptionsSteps.Open(game, Theme);

        foreach (var (list, chosen) in new[] { ("svBackdrops", 6001), ("svCardBack", 8005), ("svCardFront", 7001) })
        {
            var cells = Cells(game, list);
            var marked = Assert.Single(cells, c => c.goSelected!.ActiveSelf);
            Assert.Equal(chosen, marked.Item!.GetId());
            var view = NodeSearch.Find(game.Windows().FindNode((int)Theme, list)!.Transform, "Viewport")!.GameObject.RectTransform!.WorldRect;
            // The cell's centre must lie between the viewport's left and right edges, so a marked
            // cell that is scrolled out of sight fails.
            Assert.InRange(marked.GameObject.RectTransform!.WorldRect.Center.X, view.XMin, view.XMax);
        }
    }

    [Fact]
    public void After_a_turn_the_lists_are_laid_out_for_the_new_shape_and_the_backdrop_still_covers()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        OptionsSteps.Open(game, Theme);
        // The window is already open when the screen turns, so the lists have to be laid out again
        // without a new Show.
        game.Host.Resize(1280, 720);
        game.Frames(5);

        foreach (var list in new[] { "svBackdrops", "svCardBack", "svCardFront" })
        {
            var view = NodeSearch.Find(game.Windows().FindNode((int)Theme, list)!.Transform, "Viewport")!.GameObject.RectTransform!.WorldRect;
            Assert.All(Cells(game, list), c => Assert.InRange(c.GameObject.RectTransform!.WorldRect.Center.X, view.XMin, view.XMax));
        }

        var backdrop = game.Host.World.FindAll<Spider.Game.Table.TableBackdrop>().Single().GameObject.RectTransform!.WorldRect;
        // 1920 by 1080 has the same 16:9 shape as the new 1280 by 720 screen, at 1.5 times its
        // size.
        Assert.True(backdrop.Width >= 1920f && backdrop.Height >= 1080f);
    }

    [Fact]
    public void Choosing_a_card_back_reskins_the_table_at_once_and_is_saved()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        var heard = new List<GameEvent>();
        // All three refresh events are heard from before the window opens, so a needless refresh
        // of the backdrop or the fronts would show up in the list too.
        foreach (var e in new[] { GameEvent.BackdropRefresh, GameEvent.CardBackRefresh, GameEvent.CardFrontRefresh })
        {
            game.Client.Event.AddListener(e, (ev, _) => heard.Add(ev));
        }

        OptionsSteps.Open(game, Theme);
        var back = game.Client.Theme.CardBacks.Single(i => i.GetId() == 8003);
        Tap(game, "svCardBack", 8003);

        Assert.Equal([GameEvent.CardBackRefresh], heard);
        Assert.Equal(8003, game.Client.Theme.GetSelectedItem(ItemCategory.ThemeCardBack)!.GetId());
        // A face-down card that is no root shows its back, so its sprite tells whether the table
        // was reskinned.
        var faceDown = game.Host.World.FindAll<CardImage>().First(c => c.Card is { IsRoot: false, IsOppened: false });
        Assert.Same(back.GetIcon(), faceDown.Back!.Sprite);
        Assert.Contains(game.Lines, l => l.StartsWith("[ModBag] SaveInfo", StringComparison.Ordinal) && l.Contains("\"8003\":{\"Amount\":1,\"Selected\":true", StringComparison.Ordinal));
        Assert.Single(Cells(game, "svCardBack"), c => c.goSelected!.ActiveSelf && c.Item!.GetId() == 8003);
    }

    [Fact]
    public void A_card_back_the_player_does_not_own_shows_a_lock_and_a_tap_keeps_the_choice()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        // A known choice other than the locked one is set first, so the test can see that the tap
        // left it alone.
        game.Client.Theme.Select((int)ItemCategory.ThemeCardBack, 8002);
        // An amount of zero makes the card back one the player does not own.
        game.Client.Theme.CardBacks.Single(i => i.GetId() == 8004).SetAmount(0);
        OptionsSteps.Open(game, Theme);

        var locked = Cells(game, "svCardBack").Single(c => c.Item!.GetId() == 8004);
        Assert.True(locked.goLock!.ActiveSelf);
        Tap(game, "svCardBack", 8004);

        Assert.Equal(8002, game.Client.Theme.GetSelectedItem(ItemCategory.ThemeCardBack)!.GetId());
        Assert.True(game.Client.Theme.CardBacks.Single(i => i.GetId() == 8002).IsSelected());
    }

    [Fact]
    public void The_random_switches_are_saved_at_once()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        OptionsSteps.Open(game, Theme);

        OptionsSteps.Click(game, Theme, "togBackdropAuto");
        OptionsSteps.Click(game, Theme, "togCardFrontAuto");

        // The whole line is compared, which also shows that the untouched card back switch stayed
        // false.
        Assert.Contains(game.Lines, l => l == "[ModTheme] SaveInfo: {\"IsAutoBackdropSet\":true,\"AutoCardBack\":false,\"AutoCardFront\":true}");
    }

    /// <summary>
    /// Inactive cells are left out, so Single and Assert.All see only the ones on show.
    /// </summary>
    private static List<ThemeCell> Cells(TestGame game, string list) =>
        game.Windows().FindNode((int)Theme, list)!.GetComponentsInChildren<ThemeCell>().Where(c => c.GameObject.ActiveSelf).ToList();

    private static void Tap(TestGame game, string list, int id)
    {
        // Single throws when the list has no active cell with this id or more than one, so a tap
        // can't silently miss.
        game.Host.Pointer.Click(Cells(game, list).Single(c => c.Item!.GetId() == id).GameObject);
        game.Frames(2);
    }
}
