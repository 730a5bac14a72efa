/*
 * Plays on a booted table and compares what the HUD shows with the game's own state: score, moves,
 * time, stock count and prop badges. Buttons are pressed through the pointer, so a covered or
 * hidden button fails as it would for a player. Several tests send HUD messages directly instead,
 * to reach parked and offered states without playing up to them. Windows that cover the table park
 * the HUD, and a new deal or a release brings it back, so window steps and settling come before
 * the checks. The subscription test counts event handlers before and after showing and closing the
 * window.
 */
using Spider.Core;
using Spider.Platform;
using Spider.Services.Bag;
using Spider.Tests.Game.Hints;
using Spider.Tests.Game.Table;
using Spider.UI.Windows;

namespace Spider.Tests.UI;

public sealed class HudTests
{
    [Fact]
    public void Score_moves_and_time_follow_the_game()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var hud = new HudProbe(game);
        Assert.True(hud.IsOpen);
        Assert.Equal(("0", "0", "00:00"), (hud.Text("txtScore"), hud.Text("txtMove"), hud.Text("txtTime")));
        Assert.Equal(GameUtil.Localize("Score"), hud.Text("txtScoreTitle"));

        game.Drag(2, 0, 0); // the 2 onto the 3: the clock starts with the touch
        // Long enough for the clock to leave 00:00, which the check on the time text relies on.
        game.Frames(150);
        Assert.Equal(game.State.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.Text("txtScore"));
        Assert.Equal("1", hud.Text("txtMove"));
        Assert.NotEqual("00:00", hud.Text("txtTime"));
        // Compared with the live timer, so the test does not depend on how many seconds those
        // frames make.
        Assert.Equal(GameUtil.FormatDuration(game.State.Timer), hud.Text("txtTime"));
    }

    [Fact]
    public void The_deal_button_deals_the_stock_and_counts_it_and_undo_takes_it_back()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var hud = new HudProbe(game);
        Assert.Equal("5", hud.Text("txtDealCount"));
        Assert.False(hud.Node("BtnUndo").GetComponent<Engine.UI.Button>()!.Interactable); // nothing to undo yet

        // Press returns whether the click reached the button, so a covered button fails here and
        // not later at the board.
        Assert.True(hud.Press("BtnDeal"));
        game.RunUntilIdle();
        Assert.Equal("stock: 10 10 10 10 -", game.Describe().Split('\n')[^1]);
        Assert.Equal("4", hud.Text("txtDealCount"));
        Assert.True(hud.Node("BtnUndo").GetComponent<Engine.UI.Button>()!.Interactable);

        Assert.True(hud.Press("BtnUndo"));
        game.RunUntilIdle();
        Assert.Equal("stock: 10 10 10 10 10", game.Describe().Split('\n')[^1]);
        Assert.Equal("5", hud.Text("txtDealCount"));
    }

    [Fact]
    public void The_prop_badges_follow_the_bag_and_an_empty_prop_goes_to_the_refill_offer_without_touching_the_board()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var hud = new HudProbe(game);
        var magic = game.Client.Bag.GetItem(ItemKind.Magic)!;
        var shuffle = game.Client.Bag.GetItem(ItemKind.Shuffle)!;
        // Both sides are checked although only one is shown, because the hidden badges must be
        // right when the layout changes.
        Assert.All(["itemMagicLeft", "itemMagicRight", "itemShuffleLeft", "itemShuffleRight"], item => Assert.Equal("3", hud.Text(item, "txtCountAmount")));
        Assert.Equal(GameUtil.Localize("Magic Wand"), hud.Text("itemMagicLeft", "txtName"));

        magic.SetAmount(1);
        shuffle.SetAmount(0);
        Assert.Equal(("1", "1"), (hud.Text("itemMagicLeft", "txtCountAmount"), hud.Text("itemMagicRight", "txtCountAmount")));
        // At zero the badge shows a plus sign in place of the number.
        Assert.Equal("+", hud.Text("itemShuffleLeft", "txtCountAmount"));

        // Two lines in portrait: the props stand on the left.
        string board = game.Describe();
        Assert.True(hud.Press("BtnShuffleLeft"));
        game.RunUntilIdle();
        Assert.Equal(0, shuffle.Amount);
        Assert.Equal(board, game.Describe());
        // The shop sells shuffles: the refill window is asked for, and no tip shows.
        Assert.True(WindowSteps.Windows(game).IsOpen(WindowEnum.Refill)
            || game.Lines.Any(l => l.Contains("The Refill window is not built yet (refill of Shuffle)", StringComparison.Ordinal)));
        Assert.Empty(hud.Toasts());

        // No shop offer for the prop: the player hears so instead of an empty window.
        WindowSteps.Press(game, WindowEnum.Refill, "BtnClose");
        // With no rows in the shop there is nothing to offer, which leads to the toast instead of
        // the window.
        game.Client.Shop.UseRows([]);
        Assert.True(hud.Press("BtnShuffleLeft"));
        game.RunUntilIdle();
        Assert.Equal([GameUtil.Localize("No refill is available now")], hud.Toasts());
    }

    [Theory]
    [InlineData("BtnMagicLeft", ItemKind.Magic, "No hidden card fits your runs: keep the magic wand for later")]
    [InlineData("BtnShuffleLeft", ItemKind.Shuffle, "No face-down card left: keep the shuffle for later")]
    public void A_prop_is_spent_only_when_it_changed_the_board(string button, ItemKind kind, string refusal)
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var hud = new HudProbe(game);
        var item = game.Client.Bag.GetItem(kind)!;
        var reported = new List<string>();
        // Collects the payload of each Tool_Use report, so the test can tell that a refused prop
        // reports nothing and a spent one reports exactly once.
        game.Host.World.Sdk().Called += (method, args) =>
        {
            if (method == "reportEvent" && args[0] == "Tool_Use")
            {
                reported.Add(args[1]);
            }
        };
        string board = game.Describe();

        Assert.True(hud.Press(button));
        game.RunUntilIdle();
        // The test accepts either outcome for this deal, but amount, report and toast must agree
        // with it: an unchanged board keeps all 3, a changed one leaves 2.
        if (game.Describe() == board)
        {
            Assert.Equal(3, item.Amount);
            Assert.Empty(reported);
            Assert.Equal([refusal], hud.Toasts());
        }
        else
        {
            Assert.Equal(2, item.Amount);
            // The badge's node is named after the button: BtnMagicLeft becomes itemMagicLeft.
            Assert.Equal("2", hud.Text(button.Replace("Btn", "item", StringComparison.Ordinal), "txtCountAmount"));
            Assert.Single(reported);
            Assert.Contains("\"count_after\":2", reported[0], StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("BtnMagicLeft", ItemKind.Magic, new[] { "As", "Ah", "", "(Ks) Ah" },   // every end an ace or nothing
        "No hidden card fits your runs: keep the magic wand for later")]
    [InlineData("BtnShuffleLeft", ItemKind.Shuffle, new[] { "Ks Qs", "7h", "" },       // nothing face down
        "No face-down card left: keep the shuffle for later")]
    public void A_prop_that_can_do_nothing_keeps_its_amount_and_says_so_in_the_common_toast(string button, ItemKind kind, string[] columns, string refusal)
    {
        using var game = HintBoards.Boot(columns);
        var hud = new HudProbe(game);
        var item = game.Client.Bag.GetItem(kind)!;
        // Read from the bag, as this board is booted in another way and its starting amount is not
        // assumed.
        int amount = item.Amount;

        Assert.True(hud.Press(button));
        Assert.Equal(amount, item.Amount);
        // Read straight after the press, so the frame counts below start from the toast's
        // appearance.
        Assert.Equal([GameUtil.Localize(refusal)], hud.Toasts());
        // The toast's own three seconds, not a shorter label of the HUD's.
        game.Frames(150);
        Assert.Single(hud.Toasts());
        // The toast's end must fall between frame 150 and frame 190 after the press.
        game.Frames(40);
        Assert.Empty(hud.Toasts());
    }

    [Fact]
    public void The_auto_complete_button_stays_offered_across_a_park_until_used_withdrawn_or_a_new_deal()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var hud = new HudProbe(game);
        Assert.False(hud.Shown("BtnAutoComplete"));

        // The message alone makes the offer, so no board that can be auto-completed has to be
        // played.
        hud.Send(Window_Main_MsgEnum.AutoComplete);
        Assert.True(hud.Shown("BtnAutoComplete"));

        // A modal window parks the HUD and takes the button along; its release brings both back.
        hud.Send(Window_Main_MsgEnum.HideUI, hold: true);
        Assert.False(hud.Shown("BtnAutoComplete"));
        hud.Send(Window_Main_MsgEnum.ReleaseUI);
        // Releasing must end the park even though it was held.
        Assert.False(hud.Hud.IsUIHide);
        Assert.True(hud.Shown("BtnAutoComplete"));

        // An undo that makes it impossible again withdraws it.
        hud.Send(Window_Main_MsgEnum.AutoComplete, showAutoComplete: false);
        Assert.False(hud.Shown("BtnAutoComplete"));

        // Used once, it does not come back with the next show.
        hud.Send(Window_Main_MsgEnum.AutoComplete);
        hud.Settle();
        Assert.True(hud.Press("BtnAutoComplete"));
        // The button goes at once on being pressed, without waiting for the run of cards.
        Assert.False(hud.Shown("BtnAutoComplete"));
        hud.Send(Window_Main_MsgEnum.HideUI);
        hud.Send(Window_Main_MsgEnum.ReleaseUI);
        Assert.False(hud.Shown("BtnAutoComplete"));

        // A deal that ends behind a held park leaves the HUD parked, and its new board has not been offered.
        hud.Send(Window_Main_MsgEnum.AutoComplete);
        hud.Send(Window_Main_MsgEnum.HideUI, hold: true);
        hud.Send(Window_Main_MsgEnum.ShowUI);
        // ShowUI does not lift a held park; only the release does. It does withdraw the offer,
        // though, as the last check shows.
        Assert.True(hud.Hud.IsUIHide);
        hud.Send(Window_Main_MsgEnum.ReleaseUI);
        Assert.False(hud.Hud.IsUIHide);
        Assert.False(hud.Shown("BtnAutoComplete"));
    }

    [Fact]
    public void Showing_the_hud_again_never_doubles_its_subscriptions_and_closing_drops_them()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var hud = new HudProbe(game);
        var bus = game.Client.Event;
        var magic = game.Client.Bag.GetItem(ItemKind.Magic)!;
        GameEvent[] watched = [GameEvent.LeftHandRefresh, GameEvent.TwoLinesRefresh, GameEvent.BannerAdRefresh, GameEvent.GameWin];
        // Counts are compared with this baseline because other parts of the game may listen to the
        // same events.
        int[] open = watched.Select(bus.ListenerCount).ToArray();
        // The HUD hears the game module through the window framework, not by listening to it.
        Assert.Equal(0, Subscribers(game.State, "HudFlagMessageSent"));
        int amountWatchers = Subscribers(magic, "OnChange");

        // Show on a window that is already open must not subscribe again, or one change would be
        // handled several times.
        for (int i = 0; i < 3; i++)
        {
            hud.Windows.Show(WindowEnum.Main);
        }

        Assert.Equal(open, watched.Select(bus.ListenerCount).ToArray());
        Assert.Equal(amountWatchers, Subscribers(magic, "OnChange"));

        hud.Windows.Close(WindowEnum.Main);
        // Closing removes exactly one listener from each watched event, which is the HUD's own.
        Assert.Equal(open.Select(n => n - 1).ToArray(), watched.Select(bus.ListenerCount).ToArray());
        // On the magic item the HUD holds two handlers, and both must go.
        Assert.Equal(amountWatchers - 2, Subscribers(magic, "OnChange"));

        // Shown after a close it listens once again.
        hud.Windows.Show(WindowEnum.Main);
        Assert.Equal(open, watched.Select(bus.ListenerCount).ToArray());
        // Equal counts alone would not prove that the new handlers work, so one score change and
        // one amount change are followed through to the text.
        game.State.AddScore(40);
        Assert.Equal(game.State.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.Text("txtScore"));
        magic.SetAmount(2);
        Assert.Equal("2", hud.Text("itemMagicLeft", "txtCountAmount"));
    }

    [Fact]
    public void A_win_hides_the_numbers_and_parks_the_hud_and_the_next_deal_brings_both_back()
    {
        using var game = TestGame.BootTable(TableDeals.WonByScript);
        var hud = new HudProbe(game);
        // Five deals empty the stock first; the scripted drags are written for the board that
        // results.
        for (int deal = 0; deal < 5; deal++)
        {
            game.ClickStock();
        }

        foreach (var (from, card, to) in ScriptedWin.Drags)
        {
            game.Drag(from, card, to);
        }

        // RunUntil returns false when its limit runs out, so a win that never comes fails here.
        Assert.True(game.RunUntil(() => game.Table.GameOver, 600));
        WindowSteps.Settle(game);
        Assert.False(hud.Shown("actTop"));
        Assert.True(hud.Hud.IsUIHide);

        // The win window's button deals the next game.
        WindowSteps.Press(game, WindowEnum.GameWin, "BtnContinue");
        // Waits for both the end of the old game and the loading of the new one, since the numbers
        // are meaningful only after that.
        Assert.True(game.RunUntil(() => !game.Table.GameOver && game.Table.LoadSuccess, 600));
        game.RunUntilIdle();
        Assert.True(hud.Shown("actTop"));
        Assert.False(hud.Hud.IsUIHide);
        Assert.Equal(("0", "0", "5"), (hud.Text("txtScore"), hud.Text("txtMove"), hud.Text("txtDealCount")));
    }

    [Fact]
    public void The_play_button_opens_the_game_start_window_whose_new_game_brings_the_hud_back()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var hud = new HudProbe(game);
        // A move is made first so that the later zero shows a reset and not a counter that never
        // ran.
        game.Drag(2, 0, 0);
        Assert.Equal("1", hud.Text("txtMove"));

        Assert.True(hud.Press("BtnPlay"));
        WindowSteps.Settle(game);
        Assert.True(hud.Windows.IsOpen(WindowEnum.GameStart));
        Assert.True(hud.Hud.IsUIHide);

        WindowSteps.Press(game, WindowEnum.GameStart, "BtnNewGame");
        Assert.False(hud.Windows.IsOpen(WindowEnum.GameStart));
        // LoadSuccess can still be true from the old deal, so the deal itself must have changed as
        // well.
        Assert.True(game.RunUntil(() => game.Table.LoadSuccess && game.Table.CurrentDeal != TableDeals.Default, 600));
        game.RunUntilIdle();
        Assert.Equal("0", hud.Text("txtMove"));
        // Roots are the empty places, not cards; leftovers from the old deal would push the count
        // above 104.
        Assert.Equal(104, game.Table.CardsById.Values.Count(c => !c.IsRoot));
        Assert.False(hud.Hud.IsUIHide);
    }

    // The number of handlers on an event of the game's own objects.
    private static int Subscribers(object owner, string eventName)
    {
        // Reflection does not return a base class's private fields, so each type up the chain is
        // asked in turn.
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            // An event declared without its own accessors keeps its handlers in a private field of
            // the same name.
            var field = type.GetField(eventName, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic);
            if (field is not null)
            {
                // The field is null while nobody listens, which counts as 0.
                return (field.GetValue(owner) as Delegate)?.GetInvocationList().Length ?? 0;
            }
        }

        // A misspelt or renamed event throws, so it cannot pass for one with no handlers.
        throw new InvalidOperationException($"{owner.GetType().Name} has no event {eventName}");
    }
}
