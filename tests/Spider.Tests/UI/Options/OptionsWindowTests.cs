/*
 * Covers the options window from the player's side: switches, slider, links and the rows the
 * configuration shows. A test boots a table, applies any remote configuration before opening the
 * window, acts through clicks or node values, then reads the game state, the HUD, the log lines or
 * the layout. Most settings take effect and are saved at once, but a new suit count waits: leaving
 * the window asks through the common tip, and only a yes deals a new game.
 */
using Engine.Native;
using Engine.Scene;
using Engine.UI;
using Engine.Windows;
using Spider.Foundation.Json;
using Spider.Platform;
using Spider.Tests.Game.Table;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Options;

public sealed class OptionsWindowTests
{
    private const WindowEnum Options = WindowEnum.Options;

    /// <summary>
    /// The last click counts. With 3 then 2 and a yes, two suits are dealt; with 2 and a no, the
    /// game keeps its one suit.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, true, 2)]
    [InlineData(new[] { 2 }, false, 1)]
    [InlineData(new[] { 3, 2 }, true, 2)]
    public void A_changed_suit_count_asks_on_leaving_and_only_yes_deals_it(int[] clicks, bool yes, int dealt)
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        // One move is made first, so that the kept game (1 move) can be told from a new deal (0
        // moves).
        game.Drag(4, 0, 3);
        OptionsSteps.Open(game, Options);

        foreach (int n in clicks)
        {
            OptionsSteps.Click(game, Options, "togSuit" + n);
        }

        // The choice only shows until it is confirmed.
        Assert.True(OptionsSteps.IsOn(game, Options, "togSuit" + clicks[^1]));
        Assert.False(OptionsSteps.IsOn(game, Options, "togSuit1"));
        // The stored count is still the old one while the switches already show the new choice.
        Assert.Equal(1, game.State.NumberOfSuit);

        WindowSteps.Press(game, Options, "BtnClose");
        var question = OptionsSteps.Question(game);
        Assert.Equal("Start a new game with the selected settings?", question?.Info);

        OptionsSteps.Answer(game, yes);
        Assert.Equal(dealt, game.State.NumberOfSuit);
        Assert.Equal(dealt, game.State.CurrentNumberOfSuit);
        // A new deal has no moves; the kept game still has its one.
        Assert.Equal(yes ? 0 : 1, game.State.Move);
        // Roots are not playing cards and are left out, so this counts the suits really on the
        // table and not just the stored setting.
        Assert.Equal(dealt, game.Table.CardsById.Values.Where(c => !c.IsRoot).Select(c => c.Suit).Distinct().Count());
    }

    [Fact]
    public void Changing_the_suit_count_and_back_asks_nothing_and_a_dimmer_tap_closes_like_the_button()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        OptionsSteps.Open(game, Options);
        OptionsSteps.Click(game, Options, "togSuit2");
        // What counts on leaving is the difference from the stored count, not whether a switch was
        // touched: 1 to 2 and back to 1 is no change.
        OptionsSteps.Click(game, Options, "togSuit1");
        WindowSteps.Press(game, Options, "BtnClose");
        Assert.Null(OptionsSteps.Question(game));

        OptionsSteps.Open(game, Options);
        OptionsSteps.Click(game, Options, "togSuit4");
        // The corner of the screen lies on the dimmer. The pending change from 1 to 4 must bring
        // up the question here just as the close button does.
        game.Host.Pointer.Click(new System.Numerics.Vector2(4f, 4f));
        WindowSteps.Settle(game);
        Assert.False(game.Windows().IsOpen(Options));
        Assert.NotNull(OptionsSteps.Question(game));
    }

    [Fact]
    public void The_tutorial_link_drops_an_unconfirmed_suit_change_without_asking()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        OptionsSteps.Open(game, Options);
        OptionsSteps.Click(game, Options, "togSuit3");

        // This way out opens the tutorial, so the pending 3 is thrown away and no question comes
        // up in front of it.
        WindowSteps.Press(game, Options, "BtnIntroduction");

        Assert.Null(OptionsSteps.Question(game));
        Assert.Equal(1, game.State.NumberOfSuit);
        Assert.False(game.Windows().IsOpen(Options));
        // Without a tutorial window the HUD comes back rather than staying parked.
        var hud = (Window_Main)game.Windows().Get((int)WindowEnum.Main)!;
        // Either the guide is open and may keep the HUD hidden, or the HUD must no longer be held.
        Assert.True(game.Windows().IsOpen(WindowEnum.Guide) || !hud.IsHoldHideUI);
    }

    /// <summary>
    /// The slider runs in a straight line from size 0.8 at 0 to 1.2 at 1, so 1.0 sits at 0.5. A
    /// stored 3.0 is out of range and sits at the upper end.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.5f)]
    [InlineData(0.8f, 0f)]
    [InlineData(1.2f, 1f)]
    [InlineData(3.0f, 1f)]
    public void The_letter_slider_sits_where_the_stored_size_is_and_its_ends_give_the_smallest_and_largest(float stored, float place)
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour, g => g.LetterSize = stored);
        OptionsSteps.Open(game, Options);
        var slider = game.Windows().FindNode((int)Options, "sliLetterSize")!.GetComponent<Slider>()!;
        Assert.Equal(place, slider.Value, 3);

        // 0.8 + 0.25 * 0.4 gives 0.9.
        slider.Value = 0.25f;
        Assert.Equal(0.9f, game.State.LetterSize, 3);
        slider.Value = 1f;
        Assert.Equal(1.2f, game.State.LetterSize, 3);
        slider.Value = 0f;
        Assert.Equal(0.8f, game.State.LetterSize, 3);
        slider.Value = 0.5f;
        Assert.Equal(1.0f, game.State.LetterSize, 3);
        Assert.Contains(game.Lines, l => l.StartsWith("[ModGame] SaveInfo", StringComparison.Ordinal) && l.Contains("\"LetterSize\":1.0", StringComparison.Ordinal));
    }

    [Fact]
    public void The_left_hand_switch_moves_the_prop_panel_at_once_and_is_saved()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        var hud = (Window_Main)game.Windows().Get((int)WindowEnum.Main)!;
        // Taken before the switch is clicked. The options window is still open at the comparison,
        // so the panel has to move without waiting for a close.
        var before = hud.Placement.Props;
        OptionsSteps.Open(game, Options);

        OptionsSteps.Click(game, Options, "togLeftHand");

        Assert.True(game.State.IsLeftHandSet);
        Assert.NotEqual(before, hud.Placement.Props);
        Assert.Contains(game.Lines, l => l.StartsWith("[ModGame] SaveInfo", StringComparison.Ordinal) && l.Contains("\"IsLeftHandSet\":true", StringComparison.Ordinal));
    }

    /// <summary>
    /// Plain http is refused like the file and script addresses; only https reaches the opener.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("http://example.com/terms", false)]
    [InlineData("https://example.com/terms", true)]
    public void The_terms_page_opens_only_as_an_https_address(string address, bool opens)
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        game.Client.Config.ApplyRemoteConfig(JObject.Parse($"{{\"TERMS_URL\": \"{address}\"}}"));
        OptionsSteps.Open(game, Options);

        WindowSteps.Press(game, Options, "BtnTerms");
        game.Frames(5);

        // The opener in the test host keeps a list of addresses, which lets the test check that
        // exactly the configured one was passed on, or none.
        var opener = (RecordingAddressOpener)game.Host.World.Sdk().Opener;
        Assert.Equal(opens ? [address] : Array.Empty<string>(), opener.Opened);
        Assert.Equal(!opens, game.Lines.Any(l => l.Contains("The page address is refused", StringComparison.Ordinal)));
    }

    /// <summary>
    /// An address of one blank counts as not set, as the second case shows for the mail. The legal
    /// group appears as soon as one of its two pages has an address.
    /// </summary>
    [Theory]
    [InlineData("", "", "", false, false, false)]
    [InlineData("https://example.org/terms", "", " ", true, false, false)]
    [InlineData("", "https://example.org/privacy", "help@example.org", false, true, true)]
    public void A_page_or_mail_address_that_is_not_set_has_no_row(string terms, string privacy, string email, bool termsRow, bool privacyRow, bool contactRow)
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        game.Client.Config.ApplyRemoteConfig(JObject.Parse($"{{\"TERMS_URL\": \"{terms}\", \"PRIVACY_URL\": \"{privacy}\", \"EMAIL_URL\": \"{email}\"}}"));
        OptionsSteps.Open(game, Options);

        // ActiveInHierarchy also takes the parents into account, so a button inside a hidden group
        // counts as hidden.
        bool Shown(string node) => game.Windows().FindNode((int)Options, node)!.ActiveInHierarchy;
        Assert.Equal((termsRow, privacyRow, termsRow || privacyRow, contactRow), (Shown("BtnTerms"), Shown("BtnPrivacy"), Shown("actLegal"), Shown("actContact")));
    }

    [Fact]
    public void With_the_shipped_configuration_the_legal_and_contact_rows_stay_hidden()
    {
        // No remote configuration is applied here, so the rows depend on the built-in values
        // alone.
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        OptionsSteps.Open(game, Options);

        Assert.False(game.Windows().FindNode((int)Options, "actLegal")!.ActiveInHierarchy);
        Assert.False(game.Windows().FindNode((int)Options, "actContact")!.ActiveInHierarchy);
    }

    [Fact]
    public void Its_rows_follow_the_configuration_and_the_version_is_shown()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        // The two flags work in opposite directions: ADPolicyEnable set to true hides the
        // orientation row, VibrationEnable set to false hides the vibration row.
        game.Client.Config.ApplyRemoteConfig(JObject.Parse("{\"ADPolicyEnable\": true, \"VibrationEnable\": false}"));
        OptionsSteps.Open(game, Options);

        Assert.False(game.Windows().FindNode((int)Options, "actOrientation")!.ActiveSelf);
        Assert.False(game.Windows().FindNode((int)Options, "actVibrate")!.ActiveSelf);
        Assert.Equal("v1.0.0(1000000)", game.Host.ReadText(Options, "txtVersion"));
    }
    /// <summary>
    /// Both screen shapes are tried with different rows hidden, since the two groups are placed
    /// differently in portrait and landscape.
    /// </summary>
    [Theory]
    [InlineData(540, 960, true, false)]
    [InlineData(540, 960, false, false)]
    [InlineData(540, 960, false, true)]
    [InlineData(960, 540, true, false)]
    [InlineData(960, 540, false, true)]
    public void The_panel_closes_up_around_the_rows_the_configuration_shows(int width, int height, bool vibration, bool policy)
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour, width: width, height: height);
        game.Client.Config.ApplyRemoteConfig(JObject.Parse($"{{\"ADPolicyEnable\": {Json(policy)}, \"VibrationEnable\": {Json(vibration)}}}"));
        OptionsSteps.Open(game, Options);

        // World rectangles put the groups and the panel in one coordinate space, with Y growing
        // upwards, so YMin is the lower edge.
        Rect Of(string node) => ((RectTransform)game.Windows().FindNode((int)Options, node)!.Transform).WorldRect;
        var panel = Of("trmContent");
        var switches = Of("GroupSwitches");
        var more = Of("GroupMore");
        foreach (var group in new[] { switches, more })
        {
            Assert.True(group.XMin >= panel.XMin && group.XMax <= panel.XMax && group.YMin >= panel.YMin && group.YMax <= panel.YMax,
                $"the rows {group} stick out of the panel {panel}");
        }

        // No blank band where a hidden row was.
        if (width < height)
        {
            // In portrait the switches stand above the other group. A negative gap would be an
            // overlap, and one over 60 a band left by a hidden row.
            float gap = switches.YMin - more.YMax;
            Assert.InRange(gap, 0f, 60f);
            Assert.InRange(more.YMin - panel.YMin, 0f, 60f);
        }
        else
        {
            // In landscape only the group that reaches lowest has to end near the panel's lower
            // edge; the other may be shorter.
            Assert.InRange(Math.Min(switches.YMin, more.YMin) - panel.YMin, 0f, 80f);
        }
    }

    /// <summary>
    /// C# writes a bool as "True" or "False", which JSON does not accept.
    /// </summary>
    private static string Json(bool value) => value ? "true" : "false";
}
