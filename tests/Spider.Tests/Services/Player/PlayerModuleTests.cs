/*
 * Covers what the game remembers about its player and the offers that hang on it: new-player
 * status, rating prompt, free props, daily gift, first interstitial, feedback mail, vibration and
 * restoring purchases. Tests drive the clock, the remote config and the recorded SDK calls of a
 * booted game, and restart it or boot from a captured save where a rule must outlive the session.
 * Writes are delayed, so anything read from disk goes through Settled first.
 */
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Platform;
using Spider.Services.Bag;
using Spider.Services.Player;
using Spider.Tests.Game.State;

namespace Spider.Tests.Services.Player;

public class PlayerModuleTests
{
    /// <summary>
    /// The limit of 120 seconds lies between the first two cases. The third is well within it and
    /// turns old through its second game.
    /// </summary>
    [Theory]
    [InlineData(1, 100, true)]
    [InlineData(1, 121, false)]
    [InlineData(2, 10, false)]
    public void A_fresh_install_is_new_for_two_minutes_or_until_its_second_game_and_stays_old_after_a_restart(int games, int seconds, bool stillNew)
    {
        using var game = PlayerSaves.Entered(TestGame.Boot());
        var player = game.Client.Player;
        Assert.True(player.IsNewPlayer());

        player.GamesSinceInterstitial = games;
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Assert.Equal(stillNew, player.IsNewPlayer());

        // With the count back at zero, the case of only ten seconds can stay old after the restart
        // only through what was saved.
        player.GamesSinceInterstitial = 0;
        using var again = game.Restart();
        Assert.Equal(stillNew, again.Client.Player.IsNewPlayer());
    }

    [Fact]
    public void The_rating_prompt_comes_after_five_games_then_every_ten_once_a_day_and_never_after_a_rating()
    {
        using var game = TestGame.Boot();
        var player = game.Client.Player;
        var stats = game.Client.Game.Stats;
        var due = new List<int>();
        for (int played = stats.TotalPlayCount(); played <= 26; played++)
        {
            // A successful call also records the current game count, from which the next ten games
            // are counted: 5, then 15, then 25.
            if (player.TryShowPraise(null))
            {
                due.Add(played);
                // The same day it is not offered again, however many games follow.
                Assert.False(player.ShouldShowPraise());
                // Stands for the next day; without it the once-a-day rule would hold back the
                // prompts at 15 and 25.
                game.Client.Event.Dispatch(GameEvent.DailyRefresh);
            }

            stats.AddPlay();
        }

        Assert.Equal([5, 15, 25], due);
        Assert.Equal(25, SaveFiles.OnDisk(Settled(game))["ModPlayer"]["LastShowPraiseLevel"].AsInt());

        player.SetHasPraise(true);
        // Twenty more games and a new day would make the prompt due again, so only the rating can
        // be what stops it.
        for (int i = 0; i < 20; i++)
        {
            stats.AddPlay();
        }

        game.Client.Event.Dispatch(GameEvent.DailyRefresh);
        Assert.False(player.TryShowPraise(null));
        Assert.True(SaveFiles.OnDisk(Settled(game))["ModPlayer"]["HasPraise"].AsBool());
    }

    [Fact]
    public void With_reviews_off_no_prompt_opens_and_the_callers_continuation_runs_at_once()
    {
        using var game = TestGame.Boot();
        // Remote config values are texts, also for switches and numbers.
        game.Client.Config.ApplyRemoteConfig(new JObject { ["ReviewEnable"] = "false" });
        for (int i = 0; i < 10; i++)
        {
            game.Client.Game.Stats.AddPlay();
        }

        var ran = 0;
        // The caller goes on through the continuation, so it has to run even though nothing
        // opened, and exactly once.
        Assert.False(game.Client.Player.TryShowPraise(() => ran++));
        Assert.Equal(1, ran);
    }

    /// <summary>
    /// Taking 3 of 3 is the only case that blocks. Purchases being off lifts the limit even though
    /// a count of 3 is set.
    /// </summary>
    [Theory]
    [InlineData(-1, true, 0, true, true, -1)]
    [InlineData(3, false, 2, true, true, 1)]
    [InlineData(3, true, 2, false, true, 1)]
    [InlineData(3, true, 3, false, false, 0)]
    public void Free_props_are_limited_by_the_daily_count_unless_it_is_minus_one_or_purchases_are_off(
        int freeCount, bool iap, int taken, bool unlimited, bool canGet, int left)
    {
        using var game = TestGame.Boot();
        game.Client.Config.ApplyRemoteConfig(new JObject { ["free_prop_count"] = freeCount.ToString(System.Globalization.CultureInfo.InvariantCulture), ["IAPEnable"] = iap ? "true" : "false" });
        var player = game.Client.Player;
        player.SetFreePropGetCount(taken);

        Assert.Equal(unlimited, player.IsFreePropUnlimited());
        Assert.Equal(canGet, player.CanGetFreeProp());
        // What is left is the plain difference even when unlimited: 3 - 2 = 1 with purchases off,
        // and -1 - 0 = -1 for the unlimited count.
        Assert.Equal(left - (freeCount == -1 ? taken : 0), player.GetFreePropLeft());
    }

    [Theory]
    [InlineData(false, "3001x1")]
    [InlineData(true, "3001x2 3002x2")]
    public void The_daily_gift_is_a_wand_or_wands_and_shuffles_without_ads(bool noAds, string gifts)
    {
        using var game = TestGame.Boot();
        // The 2 passed in applies to the gift without ads; the other one stays a single wand.
        Assert.Equal(gifts, string.Join(" ", PlayerModule.DailyGifts(noAds, 2).Select(g => $"{g.GetId()}x{g.Amount}")));
    }

    [Fact]
    public void The_first_gift_comes_the_morning_after_the_tutorial_and_a_kill_right_after_it_cannot_give_it_twice()
    {
        JObject disk;
        using (var first = PlayerSaves.Entered(TestGame.Boot()))
        {
            // The first day: no gift, even once the tutorial has been seen.
            Assert.True(first.Client.Player.HasGetDailyReward);
            // Marks the tutorial as seen, which the gift of the next morning requires.
            first.Client.Game.IsNeeShowGuide = false;
            first.Client.SaveAllInfo();
            disk = SaveFiles.OnDisk(Settled(first));
        }

        var morning = TestGame.DefaultStart.Date.AddDays(1).AddHours(8);
        // The amount is taken from the save, so the test does not depend on how many wands a new
        // player starts with.
        int wandsBefore = disk["ModBag"]["3001"]["Amount"].AsInt();
        // Booting from the captured save is what grants the gift; the test itself claims nothing.
        using (var second = PlayerSaves.BootWith(disk, morning))
        {
            Assert.True(second.Client.Player.HasGetDailyReward);
            Assert.Equal(wandsBefore + 1, second.Client.Bag.GetItem(ItemKind.Magic)!.Amount);
            // What is on disk the moment the grant has been written: the flag with the wand.
            disk = SaveFiles.OnDisk(Settled(second));
            // Flag and wand must be in the same state of the disk. A wand saved without its flag
            // would be granted again at the next start.
            Assert.True(disk["ModPlayer"]["HasGetDailyReward"].AsBool());
            Assert.Equal(wandsBefore + 1, disk["ModBag"]["3001"]["Amount"].AsInt());
        }

        // Killed there and started again the same morning: no second gift.
        using var third = PlayerSaves.BootWith(disk, morning.AddMinutes(1));
        Assert.Equal(wandsBefore + 1, third.Client.Bag.GetItem(ItemKind.Magic)!.Amount);
    }

    [Fact]
    public void The_saved_object_holds_its_eight_keys_in_order_with_the_first_open()
    {
        using var game = PlayerSaves.Entered(TestGame.Boot());
        var keys = game.Client.Player.ToJson().Keys.ToList();
        // Equal compares the order as well, so a renamed, added or moved key fails here.
        Assert.Equal(["IsNewPlayer", "HasShowTodayPraise", "LastShowPraiseLevel", "HasPraise", "FreePropGetCount", "HasGetDailyReward", "HasShowFirstInterAd", "OpenGameTime"], keys);
        var opened = game.Client.Player.OpenGameTime;
        // A few seconds of tolerance, because the clock runs on while the game boots.
        Assert.InRange(opened - GameUtil.ToUnixSeconds(TestGame.DefaultStart), 0, 5);
        using var again = game.Restart(TestGame.DefaultStart.AddDays(3));
        // The first open is written once; a start three days later must not move it.
        Assert.Equal(opened, again.Client.Player.OpenGameTime);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_first_entry_interstitial_is_tried_once_per_install_when_it_is_switched_on(bool enabled, bool tried)
    {
        // Created without starting, because the remote switch and the ready ad must be set before
        // start-up reads them.
        var game = TestGame.Create();
        game.Host.World.Sdk().Settings.InterAdsReady = true;
        game.Host.World.Sdk().Settings.Remote["FirstInterEnable"] = enabled ? "true" : "false";
        var shown = new List<string>();
        game.Host.World.Sdk().Called += (method, args) =>
        {
            if (method == "showInterAds")
            {
                shown.Add(args[0]);
            }
        };
        game.RunUntilReady();
        PlayerSaves.Entered(game);
        Assert.Equal(tried, game.Client.Player.HasShowFirstInterAd);
        // Other interstitials are filtered out; this placement must appear exactly once or not at
        // all.
        Assert.Equal(tried ? ["FirstInter"] : [], shown.Where(p => p == "FirstInter"));

        // The flag is read again after a restart, since once per install means that it has to be
        // saved.
        using var again = game.Restart();
        Assert.Equal(tried, again.Client.Player.HasShowFirstInterAd);
    }

    /// <summary>
    /// In the second case the channel holds an ampersand, an at sign and a line break; encoded,
    /// they stay part of the subject and add neither a recipient nor a header. An address with a
    /// query, a list of two or an empty text gives null instead of a link.
    /// </summary>
    [Theory]
    [InlineData("help@example.com", "desktop", "mailto:help@example.com?subject=Spider%20Solitaire%281000000%2Cdesktop%29")]
    [InlineData("help@example.com", "x&bcc=spy@example.com\nTo: b", "mailto:help@example.com?subject=Spider%20Solitaire%281000000%2Cx%26bcc%3Dspy%40example.com%0ATo%3A%20b%29")]
    [InlineData("help@example.com?cc=spy@example.com", "desktop", null)]
    [InlineData("a@example.com,b@example.com", "desktop", null)]
    [InlineData("", "desktop", null)]
    public void The_feedback_mail_encodes_every_part_and_goes_only_to_one_plain_address(string email, string channel, string? expected)
    {
        var address = PlayerModule.FeedbackAddress(email, PlayerModule.ProductName, 1000000, channel);
        Assert.Equal(expected, address);
        if (address is not null)
        {
            // Each address built must also pass the check applied to addresses in general, or it
            // could not be opened.
            Assert.True(AddressCheck.IsAllowed(address));
        }
    }

    [Fact]
    public void Feedback_opens_the_checked_mail_address()
    {
        using var game = TestGame.Boot();
        game.Client.Config.ApplyRemoteConfig(Spider.Foundation.Json.JObject.Parse("{\"EMAIL_URL\": \"support@example.com\"}"));
        game.Client.Player.SendFeedback();
        game.Frames(3);
        var opener = (Engine.Native.RecordingAddressOpener)game.Host.World.Sdk().Opener;
        // Single also proves that one request opened one address.
        Assert.Equal("mailto:support@example.com?subject=Spider%20Solitaire%281000000%2Cdesktop%29", Assert.Single(opener.Opened));
        // While the mail program opens, no toast may appear; the second half makes opening fail
        // and expects one.
        Assert.Empty(game.Host.World.FindAll<Spider.UI.Components.Component_CommonTip>());

        // No mail program: the player is shown where to write instead.
        opener.Succeeds = false;
        game.Client.Player.SendFeedback();
        game.Frames(3);
        var toast = Assert.Single(game.Host.World.FindAll<Spider.UI.Components.Component_CommonTip>());
        Assert.Contains("support@example.com", toast.GameObject.GetComponentInChildren<Engine.UI.Text>()!.Value, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("false", true, false)]
    [InlineData("true", false, false)]
    [InlineData("true", true, true)]
    public void Vibration_reaches_the_sdk_only_with_the_remote_switch_and_the_players_setting_on(string remote, bool playerOn, bool vibrates)
    {
        using var game = TestGame.Boot();
        game.Host.World.Sdk().Settings.Remote["VibrationEnable"] = remote;
        // The switch was changed after boot, so the config is applied again before the player's
        // own setting is made.
        game.Client.Config.ApplyOverride(null);
        game.Client.Config.SetVibrationOn(playerOn);
        var calls = new List<string>();
        game.Host.World.Sdk().Called += (method, args) => calls.Add(method + " " + string.Join(" ", args));

        game.Client.Player.Vibrate(15, -1);

        // Both arguments reach the SDK unchanged, the -1 included.
        Assert.Equal(vibrates ? ["vibrator 15 -1"] : [], calls);
    }

    [Fact]
    public void A_restore_asked_for_by_the_player_waits_two_seconds_for_the_store_and_says_when_there_is_nothing()
    {
        using var game = PlayerSaves.Entered(TestGame.Boot());
        // A function, not a list: each call searches the world again, so it sees toasts that
        // appeared since.
        var toasts = () => game.Host.World.FindAll<Spider.UI.Components.Component_CommonTip>()
            .Select(t => t.GameObject.GetComponentInChildren<Engine.UI.Text>()!.Value).ToList();
        game.Client.Player.RestorePurchases(showWaiting: true);
        Assert.True(Spider.UI.Components.Component_WaitTip.Instance!.IsOpen);
        // A hundred frames are about 1.7 seconds, still within the wait; the forty after them
        // bring it to about 2.3, past its end.
        game.Frames(100);
        Assert.True(Spider.UI.Components.Component_WaitTip.Instance!.IsOpen);
        Assert.Empty(toasts());

        game.Frames(40);
        Assert.False(Spider.UI.Components.Component_WaitTip.Instance!.IsOpen);
        Assert.Equal(["Nothing to Restore"], toasts());
    }

    /// <summary>
    /// Runs two seconds of frames so that a delayed write has reached the disk, then returns the
    /// same game for use inside an expression.
    /// </summary>
    private static TestGame Settled(TestGame game)
    {
        game.Frames(120); // a write asked for within a second of the last comes 1.5 s later
        return game;
    }
}
