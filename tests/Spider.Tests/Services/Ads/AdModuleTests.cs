/*
 * Boots a whole game on a scripted SDK and checks when ads may show, what they report, and how
 * they leave the counters, the sound and the pause state. Boot hands each test a game that has
 * settled on its main screen, with the ad events so far cleared away. A test then sets what the
 * rules read (clock, games since the last interstitial, SDK settings, remote config), calls the ad
 * module and runs frames, because ads come up and close over frames. CloseAdAfter presses the
 * button in the ad's overlay, and AdEvents and Toasts turn the outcome into strings to compare.
 */
using Engine.Scene;
using Engine.UI;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Platform;
using Spider.Tests.Services.Shop;
using Spider.UI.Components;

namespace Spider.Tests.Services.Ads;

public class AdModuleTests
{
    private const int FrameRate = 60;

    /// <summary>
    /// The caller owns the game and must dispose it. A deconstructed tuple cannot carry a using,
    /// which is why the tests bind the game a second time as _g.
    /// </summary>
    private static (TestGame Game, ScriptedSdk Sdk) Boot()
    {
        var game = TestGame.Create();
        // The ad rules run as on the phone: the stand-in's settings make interstitials and banners ready.
        game.Host.World.Sdk().Settings.InterAdsReady = true;
        game.Host.World.Sdk().Settings.BannerEnabled = true;
        // Attached before the first frame, so what the start-up reports is recorded too. The
        // remove-ads test needs that: it looks for if_no_ads right after Boot, and the clearing
        // below drops just the names that start with Ad_.
        var sdk = new ScriptedSdk(game);
        game.RunUntilReady();
        // The first game has been counted: the HUD's first opening continues it.
        game.RunUntil(() => game.Client.Player.GamesSinceInterstitial > 0, 600);
        game.Frames(5);
        // Entering the main screen asks for its banner; each test looks at the ads it asks for itself.
        sdk.Events.RemoveAll(e => e.Name.StartsWith("Ad_", StringComparison.Ordinal));
        return (game, sdk);
    }

    /// <summary>
    /// Searches the ad overlay depth first, a node before its children, and returns the first
    /// match. It throws when no ad is up or the name is missing, so a test stops at the cause and
    /// not at a later null.
    /// </summary>
    private static GameObject Part(TestGame game, string name)
    {
        var overlay = game.Host.World.Sdk().Overlay ?? throw new InvalidOperationException("No ad is up");
        return Find(overlay, name) ?? throw new InvalidOperationException("No " + name);

        static GameObject? Find(GameObject node, string name) =>
            node.Name == name ? node : node.Transform.Children.Select(c => Find(c.GameObject, name)).FirstOrDefault(f => f is not null);
    }

    /// <summary>
    /// The product is cut to whole frames: 2f waits 120 frames and 2.1f waits 125, because the
    /// float lies just under 2.1. The three frames after the click give the close and its callbacks
    /// time to run.
    /// </summary>
    private static void CloseAdAfter(TestGame game, float seconds)
    {
        game.Frames((int)(seconds * FrameRate));
        game.Host.Pointer.Click(Part(game, "Close"));
        game.Frames(3);
    }

    private static List<string> Toasts(TestGame game) =>
        game.Host.World.FindAll<Component_CommonTip>().Select(t => t.GameObject.GetComponentInChildren<Text>()!.Value).ToList();

    /// <summary>
    /// Gives lines such as "Ad_Show Inter NewGame": event, ad type, reason. The query is lazy, so
    /// each call sees the events recorded up to the moment it is read.
    /// </summary>
    private static IEnumerable<string> AdEvents(ScriptedSdk sdk) =>
        sdk.Events.Where(e => e.Name.StartsWith("Ad_", StringComparison.Ordinal)).Select(e => $"{e.Name} {e.Params["ad_adtype"].OptString()} {e.Params["ad_reason"].OptString()}");

    [Theory]
    [InlineData("skip", false)]
    [InlineData("purchase", false)]
    [InlineData("removed", false)]
    [InlineData("not ready", false)]
    [InlineData("new player", false)]
    [InlineData("too soon, too few games", false)]
    [InlineData("enough games", true)]
    [InlineData("time passed", true)]
    [InlineData("one second short", false)]
    public void The_interstitial_rules_are_asked_in_order(string state, bool allowed)
    {
        var (game, _) = Boot();
        using var _g = game;
        var ad = game.Client.Ad;
        var player = game.Client.Player;
        // Five games are enough for an ad, as the second check of the skip case shows. A refusal
        // in the skip, purchase, removed and not ready cases therefore comes from the state set
        // below and not from the count.
        player.GamesSinceInterstitial = 5;
        switch (state)
        {
            case "skip":
                ad.SkipNextInterstitial = true;
                break;
            case "purchase":
                // The store dialog stays up: the purchase is still running.
                game.Client.IAP.GetProduct(101)!.Buy(null);
                break;
            case "removed":
                ad.SetAdsRemoved();
                break;
            case "not ready":
                game.Host.World.Sdk().Settings.AdsReady = false;
                break;
            // One game is too few here with the config as booted; the timed cases below also use
            // one game, but set is_safe_level to 0 first.
            case "new player":
                player.GamesSinceInterstitial = 1;
                break;
            case "too soon, too few games":
            case "time passed":
            case "one second short":
                game.Client.Config.ApplyRemoteConfig(new JObject { ["is_safe_level"] = 0 });
                player.GamesSinceInterstitial = 1;
                // Seconds since the last interstitial, with one game played: 30 and 119 are
                // refused and 120 is allowed, so the limit itself already passes.
                var seconds = state == "time passed" ? 120 : state == "one second short" ? 119 : 30;
                game.Clock.Set(GameUtil.FromUnixSeconds(ad.LastInterstitialTime).AddSeconds(seconds));
                break;
            case "enough games":
                // The lowest count in this table that passes, and it does so without moving the
                // clock.
                player.GamesSinceInterstitial = 2;
                break;
        }

        Assert.Equal(allowed, ad.CanShowInterstitial("NewGame", false));
        if (state == "skip")
        {
            // The skip is spent by the check that met it.
            Assert.False(ad.SkipNextInterstitial);
            Assert.True(ad.CanShowInterstitial("NewGame", false));
        }
    }

    /// <summary>
    /// The pause begins pauseAfterLoad seconds after the last ad and the return comes away seconds
    /// later. For (30, 10) that is a pause at 10 and a return at 40. In (30, 2) the time away is
    /// long enough, so the refusal comes from the two seconds between the last ad and the pause.
    /// </summary>
    [Theory]
    [InlineData(29, 10, false)]
    [InlineData(30, 10, true)]
    [InlineData(30, 2, false)]
    public void Back_from_the_background_an_ad_needs_the_sleep_time_and_a_pause_apart_from_the_last_ad(int away, int pauseAfterLoad, bool allowed)
    {
        var (game, _) = Boot();
        using var _g = game;
        var ad = game.Client.Ad;
        // No games since the last ad, yet one row is allowed: under this config a return from the
        // background does not need the games that a new game needs.
        game.Client.Player.GamesSinceInterstitial = 0;
        game.Client.Config.ApplyRemoteConfig(new JObject { ["is_safe_level"] = 0 });
        var loaded = GameUtil.FromUnixSeconds(ad.LastInterstitialTime);
        game.Clock.Set(loaded.AddSeconds(pauseAfterLoad));
        ad.OnPause(true);
        game.Clock.Set(loaded.AddSeconds(pauseAfterLoad + away));
        Assert.Equal(allowed, ad.CanShowInterstitial("AppResume", true));
    }

    [Fact]
    public void An_interstitial_between_games_shows_counts_and_reports_and_the_return_from_it_shows_no_second_ad()
    {
        var (game, sdk) = Boot();
        using var _g = game;
        var ad = game.Client.Ad;
        var player = game.Client.Player;
        player.GamesSinceInterstitial = 2;
        // Two games and five minutes satisfy the rules, which this call asks for with its last
        // argument.
        game.Clock.Set(game.Clock.Now.AddMinutes(5));
        var heard = new List<string>();
        ad.ShowInterstitial("NewGame", r => heard.Add("start " + r), r => heard.Add("finish " + r), null, false, true);
        game.Frames(3);
        // While the ad is up the app counts as paused and the sound is held; both must be given
        // back once it closes.
        Assert.True(game.Host.World.Application.IsPaused);
        Assert.True(game.Host.World.Audio.Paused);

        CloseAdAfter(game, 2.1f);
        Assert.False(game.Host.World.Application.IsPaused);
        Assert.False(game.Host.World.Audio.Paused);
        Assert.Equal(["start True", "finish True"], heard);
        Assert.Equal(0, player.GamesSinceInterstitial);
        Assert.Equal(1, ad.InterDailyFinishCount);
        // The time is kept in whole seconds, so a clock that ticks over between the close and this
        // line may differ by one.
        Assert.InRange(ad.LastInterstitialTime, GameUtil.NowUnixSeconds() - 1, GameUtil.NowUnixSeconds());
        Assert.Equal(["Ad_View Inter NewGame", "Ad_Show Inter NewGame", "Ad_Finish Inter NewGame"], AdEvents(sdk));
        Assert.False(ad.SkipNextInterstitial);

        // The next return from the background goes through the rules again.
        player.GamesSinceInterstitial = 5;
        game.Clock.Set(game.Clock.Now.AddSeconds(10));
        // Paused ten seconds after the ad and back a minute later: both gaps meet the limits that
        // the background test works out.
        game.Host.Pause(true);
        game.Clock.Set(game.Clock.Now.AddMinutes(1));
        game.Host.Pause(false);
        game.Frames(3);
        Assert.Contains("Ad_View Inter AppResume", AdEvents(sdk));
        Assert.NotNull(game.Host.World.Sdk().Overlay);
    }

    [Fact]
    public void An_interstitial_that_never_showed_counts_for_nothing()
    {
        var (game, sdk) = Boot();
        using var _g = game;
        var ad = game.Client.Ad;
        game.Client.Player.GamesSinceInterstitial = 3;
        var last = ad.LastInterstitialTime;
        game.Clock.Set(game.Clock.Now.AddMinutes(5));
        // The script changes what the SDK reports, but the overlay still comes up: CloseAdAfter
        // has to find its Close button.
        sdk.Answer("showInterAds", 1, string.Empty);
        sdk.Answer("showInterAds", 2, string.Empty);
        var heard = new List<string>();
        ad.ShowInterstitial("NewGame", r => heard.Add("start " + r), r => heard.Add("finish " + r), null, false, true);
        CloseAdAfter(game, 2.1f);

        // No start is heard at all, unlike an ad refused beforehand, which answers start with
        // false.
        Assert.Equal(["finish False"], heard);
        Assert.Equal(last, ad.LastInterstitialTime);
        Assert.Equal(3, game.Client.Player.GamesSinceInterstitial);
        Assert.Equal(0, ad.InterDailyFinishCount);
        Assert.DoesNotContain(AdEvents(sdk), e => e.StartsWith("Ad_Finish", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_start_ad_without_rules_still_respects_removed_ads_and_readiness()
    {
        var (game, sdk) = Boot();
        using var _g = game;
        var ad = game.Client.Ad;
        var heard = new List<bool>();
        // The two refusals are kept apart: readiness is switched back on before the ads are
        // removed, so the second false can come from the removal alone.
        game.Host.World.Sdk().Settings.AdsReady = false;
        ad.ShowInterstitial("FirstInter", heard.Add, null, null, false, checkRules: false);
        game.Host.World.Sdk().Settings.AdsReady = true;
        ad.SetAdsRemoved();
        ad.ShowInterstitial("FirstInter", heard.Add, null, null, false, checkRules: false);
        Assert.Equal([false, false], heard);
        Assert.DoesNotContain("showInterAds", sdk.Calls);
    }

    /// <summary>
    /// Closing after 5.2 seconds counts as watched and after 2 seconds does not. Both rows hear
    /// "start True", and both move the time of the last interstitial, so a video given up early
    /// still holds back the next interstitial.
    /// </summary>
    [Theory]
    [InlineData(5.2f, true)]
    [InlineData(2f, false)]
    public void A_rewarded_video_pays_only_when_watched_to_the_end(float closedAfter, bool watched)
    {
        var (game, sdk) = Boot();
        using var _g = game;
        var ad = game.Client.Ad;
        var heard = new List<string>();
        var before = ad.LastInterstitialTime;
        // Moves the clock off the old timestamp; without it the later time could fall in the same
        // whole second and the strict comparison would fail.
        game.Clock.Set(game.Clock.Now.AddMinutes(1));
        ad.ShowRewardedVideo("RefillProp", r => heard.Add("start " + r), r => heard.Add("finish " + r), null);
        game.Frames(3);
        Assert.True(ad.SkipNextInterstitial || game.Host.World.Application.IsPaused);
        CloseAdAfter(game, closedAfter);

        Assert.Equal(["start True", "finish " + watched], heard);
        Assert.Equal(watched ? 1 : 0, ad.VideoFinishCount);
        Assert.True(ad.LastInterstitialTime > before);
        Assert.Equal(watched, AdEvents(sdk).Contains("Ad_Finish Video RefillProp"));
        Assert.Equal(!watched, Toasts(game).Contains(GameUtil.Localize("Ad video not finished")));
    }

    [Fact]
    public void A_video_that_never_showed_counts_for_nothing_and_leaves_the_next_return_to_the_rules()
    {
        var (game, sdk) = Boot();
        using var _g = game;
        var ad = game.Client.Ad;
        var last = ad.LastInterstitialTime;
        game.Clock.Set(game.Clock.Now.AddMinutes(5));
        // No overlay, so the app never goes to the background; the SDK answers that nothing showed.
        game.Host.World.Sdk().Settings.VideoOutcome = VideoOutcome.Watch;
        sdk.Answer("showVideoAds", 1, string.Empty);
        sdk.Answer("showVideoAds", 2, string.Empty);
        var heard = new List<string>();
        ad.ShowRewardedVideo("RefillProp", r => heard.Add("start " + r), r => heard.Add("finish " + r), null);
        game.Frames(5);

        Assert.Equal(["finish False"], heard);
        // The flag makes the next check refuse an ad. With no trip to the background there is no
        // return to spend it, so left standing it would block an ad that the rules allow.
        Assert.False(ad.SkipNextInterstitial);
        Assert.Equal(last, ad.LastInterstitialTime);
        Assert.Equal(0, ad.VideoFinishCount);
        Assert.Equal([GameUtil.Localize("Ad is not Ready")], Toasts(game));
    }

    [Theory]
    [InlineData(NetworkMode.Online, true)]
    [InlineData(NetworkMode.Offline, false)]
    public void A_video_that_is_not_ready_answers_false_and_says_why(NetworkMode network, bool toast)
    {
        var (game, sdk) = Boot();
        using var _g = game;
        var native = game.Host.World.Sdk().Settings;
        native.AdsReady = false;
        native.Network = network;
        var heard = new List<string>();
        game.Client.Ad.ShowRewardedVideo("RefillProp", r => heard.Add("start " + r), r => heard.Add("finish " + r), null);

        // Both callbacks run within the call, with no frames between, and both hear false. Ad_View
        // is reported even so, because it marks the request and not a showing.
        Assert.Equal(["start False", "finish False"], heard);
        Assert.Equal(["Ad_View Video RefillProp"], AdEvents(sdk));
        Assert.Equal(toast, Toasts(game).Contains(GameUtil.Localize("Ad is not Ready")));
        // Offline the player is not told that the ad is not ready. Either the tip window is open
        // or the log says that there was none to open, and both outcomes pass.
        Assert.Equal(!toast, game.Host.World.Windows.IsOpen(Spider.UI.Windows.WindowEnum.CommonTip)
            || game.Lines.Any(l => l.Contains("No network and no tip window", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(1280, 720, false)]
    [InlineData(800, 800, true)]
    public void The_banner_shows_on_a_portrait_or_square_window_only(int width, int height, bool shown)
    {
        var (game, sdk) = Boot();
        using var _g = game;
        // Switched on in each row, so the shape of the window alone decides. Equal sides count as
        // portrait.
        game.Host.World.Sdk().Settings.Remote["IsShowBannerAd"] = "1";
        game.Host.Resize(width, height);
        game.Frames(3); // a turn to landscape hides the banner by itself, before this test listens
        var ad = game.Client.Ad;
        var refreshed = new List<object>();
        game.Client.Event.AddListener(GameEvent.BannerAdRefresh, (_, args) => refreshed.Add(args[0]));
        sdk.Calls.Clear(); // the main screen asked for its banner on entry

        ad.ShowBanner("Main", null, null, null);
        game.Frames(3);
        Assert.Equal(shown, ad.BannerShown);
        Assert.Equal(shown, ad.IsBannerEnabled);
        Assert.Equal(shown, sdk.Calls.Contains("showBannerAds"));
        Assert.Equal(shown, game.Host.World.Sdk().Banner is not null);
        // The event carries the new state once when the banner appears, and is not sent at all
        // when it is refused.
        Assert.Equal(shown ? [true] : [], refreshed);
        if (shown)
        {
            Assert.Equal(["Ad_View Banner Main", "Ad_Show Banner Main", "Ad_Finish Banner Main"], AdEvents(sdk));
            ad.HideBanner();
            game.Frames(2);
            Assert.False(ad.BannerShown);
            Assert.Null(game.Host.World.Sdk().Banner);
        }
    }

    /// <summary>
    /// Zero is a valid height and is kept. "NaN" and "Infinity" parse as floats in .NET, so a
    /// successful parse is not enough and the value must also be finite and not negative. The null
    /// row leaves the key unset, while the empty row sets it to an empty text.
    /// </summary>
    [Theory]
    [InlineData("120.5", 120.5f)]
    [InlineData("0", 0f)]
    [InlineData("abc", 165f)]
    [InlineData("NaN", 165f)]
    [InlineData("Infinity", 165f)]
    [InlineData("-20", 165f)]
    [InlineData("", 165f)]
    [InlineData(null, 165f)]
    public void The_banner_height_is_the_remote_number_or_165(string? remote, float height)
    {
        var (game, _) = Boot();
        using var _g = game;
        if (remote is not null)
        {
            game.Host.World.Sdk().Settings.Remote["BannerAdHeight"] = remote;
        }

        Assert.Equal(height, game.Client.Ad.BannerHeight());
    }

    [Fact]
    public void Removing_ads_hides_the_banner_saves_at_once_tells_the_sdk_and_is_reported_with_every_save()
    {
        var (game, sdk) = Boot();
        using var _g = game;
        Assert.Contains(sdk.EventsNamed("UserProperty"), p => p["if_no_ads"].IsValid);
        // The exact text pins the names and the order of the saved fields, so a renamed field
        // shows up here.
        Assert.Equal("{\"IsRemoveAd\":false,\"VideoFinishCount\":0,\"NativeFinishCount\":0,\"InterDailyFinishCount\":0}", game.Client.Ad.ToJson().ToString());

        game.Host.World.Sdk().Settings.Remote["IsShowBannerAd"] = "1";
        Assert.True(game.Client.Ad.IsBannerEnabled);
        var refreshed = new List<object>();
        game.Client.Event.AddListener(GameEvent.BannerAdRefresh, (_, args) => refreshed.Add(args[0]));
        game.Client.Ad.SetAdsRemoved();
        game.Frames(120);
        Assert.True(game.Client.Ad.IsNoAds());
        // The bottom bar comes down: no banner will take the room.
        Assert.False(game.Client.Ad.IsBannerEnabled);
        // The first refresh after the removal must say false; later ones are not looked at.
        Assert.Equal(false, refreshed[0]);
        Assert.True(JObject.Parse(game.Client.Archive.LoadArchive(false))!["ModAd"]["IsRemoveAd"].AsBool());
        Assert.Equal("{\"IsRemoveAds\":true}", sdk.CallArgs("updateAdsConfig").Single()[0]);
        Assert.Contains("hideBannerAds", sdk.Calls);

        // Counted just before the save, so the next lines prove that one SaveAllInfo adds exactly
        // one report, and that the newest one says true.
        var reported = sdk.EventsNamed("UserProperty").Count(p => p["if_no_ads"].IsValid);
        game.Client.SaveAllInfo();
        Assert.Equal(reported + 1, sdk.EventsNamed("UserProperty").Count(p => p["if_no_ads"].IsValid));
        Assert.True(sdk.EventsNamed("UserProperty").Last(p => p["if_no_ads"].IsValid)["if_no_ads"].AsBool());
    }

    [Fact]
    public void The_day_change_starts_the_daily_count_again_and_the_splash_is_reported()
    {
        var (game, _) = Boot();
        using var _g = game;
        var ad = game.Client.Ad;
        Assert.True(game.RunUntil(() => ad.SplashDone, 120));
        game.Client.Player.GamesSinceInterstitial = 2;
        // Shown without the rules, so the clock need not move and the test depends on the daily
        // count alone.
        ad.ShowInterstitial("NewGame", null, null, null, false, checkRules: false);
        CloseAdAfter(game, 2.1f);
        Assert.Equal(1, ad.InterDailyFinishCount);
        // Sends the day-change event directly instead of moving the clock over midnight, which
        // isolates the module's own handler.
        game.Client.Event.Dispatch(GameEvent.DailyRefresh);
        Assert.Equal(0, ad.InterDailyFinishCount);
    }

    [Fact]
    public void Quitting_while_an_ad_is_up_gives_the_sound_back()
    {
        var (game, _) = Boot();
        using var _g = game;
        // The ad is never closed, so the usual way of giving the sound back does not run and the
        // quit has to do it.
        game.Client.Ad.ShowRewardedVideo("RefillProp", null, null, null);
        game.Frames(3);
        Assert.True(game.Host.World.Audio.Paused);
        game.Host.Quit();
        Assert.False(game.Host.World.Audio.Paused);
    }
}
