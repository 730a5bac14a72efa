/*
 * Tests the simulated ads, store dialog and banner that NativeSdk draws over the game. Start
 * returns the host, the SDK and a receiver that records what the game would be told. A test makes
 * a Call by name with callback ids as text, steps frames, clicks parts found by object name, and
 * reads the answers by id. Interstitials, videos and the store dialog use sdk.Overlay, while the
 * banner has its own sdk.Banner. The checks cover answers, pausing, blocked keys, window shapes
 * and translated texts.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Spider.Platform;
using Spider.Tests.Foundation;

namespace Spider.Tests.Platform;

public class NativeOverlayTests
{
    private static (FoundationHost T, NativeSdk Sdk, RecordingReceiver Rx) Start(int width = 540, int height = 960)
    {
        var t = new FoundationHost(ownResources: true, configure: o => (o.Width, o.Height) = (width, height));
        var sdk = t.Host.World.Sdk();
        // The overlays under test: turned on as a tester does in native-sdk.json.
        sdk.Settings.InterAdsReady = true;
        sdk.Settings.BannerEnabled = true;
        var rx = new RecordingReceiver(t.Host.World);
        sdk.Receiver = rx;
        return (t, sdk, rx);
    }

    /// <summary>
    /// Looks in the overlay that is up at the moment of the call, so it must be called again after
    /// an overlay changes. It throws with the missing name instead of returning null.
    /// </summary>
    private static GameObject Part(NativeSdk sdk, string name) =>
        Find(sdk.Overlay ?? throw new InvalidOperationException("No overlay is up"), name) ?? throw new InvalidOperationException("No " + name);

    /// <summary>
    /// Depth first, starting with the root itself; the first match wins. Inactive objects are found
    /// too, which the tests need to see that Close exists but is still hidden.
    /// </summary>
    private static GameObject? Find(GameObject root, string name)
    {
        if (root.Name == name)
        {
            return root;
        }

        foreach (var child in root.Transform.Children)
        {
            if (Find(child.GameObject, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Inactive texts are left out, so the result is what the player can read.
    /// </summary>
    private static IEnumerable<string> Texts(GameObject root) =>
        root.GetComponentsInChildren<Text>(includeInactive: false).Select(t => t.Value);

    /// <summary>Sees what the game would see of the keys.</summary>
    private sealed class KeyWatcher : Behaviour
    {
        public int Seen { get; private set; }

        /// <summary>
        /// Keeps the notifications in order, so a repeated pause or a missing resume would show.
        /// </summary>
        public List<bool> Pauses { get; } = new();

        protected override void OnApplicationPause(bool paused) => Pauses.Add(paused);

        protected override void Update()
        {
            if (World.Keyboard.GetKeyDown(KeyCode.Z))
            {
                Seen++;
            }
        }
    }

    [Fact]
    public void An_interstitial_covers_the_game_pauses_it_takes_its_keys_and_closes_only_after_its_seconds()
    {
        var (t, sdk, rx) = Start();
        using var _ = t;
        var world = t.Host.World;
        var keys = new GameObject(world, "Game").AddComponent<KeyWatcher>();

        // The three ids are answered at different moments: 1 when the ad starts, 3 when its card
        // is clicked and 2 when it is closed.
        sdk.Call("showInterAds", "NewGame", "1", "2", "3");
        Assert.NotNull(sdk.Overlay);
        Assert.True(world.Application.IsPaused);
        t.Host.Step();
        Assert.Equal("1|{}", rx.Callbacks.Single().Message);
        Assert.Equal("Ad.Start|{}", rx.Events.Single().Message);
        Assert.Contains("NewGame", Texts(sdk.Overlay!));

        world.Keyboard.Press(KeyCode.Z);
        t.Host.Step();
        world.Keyboard.Release(KeyCode.Z);
        Assert.Equal(0, keys.Seen);

        // Before 2 s the close button is not there; a click on the card is the ad's click.
        Assert.False(Part(sdk, "Close").ActiveSelf);
        t.Host.Pointer.Click(Part(sdk, "Card"));
        t.Host.Step();
        Assert.Equal("{}", rx.Answer(3));
        // The click on the card must not count as closing the ad.
        Assert.Null(rx.Answer(2));

        t.Host.Step(20);
        Assert.True(Part(sdk, "Close").ActiveSelf);
        t.Host.Pointer.Click(Part(sdk, "Close"));
        Assert.Null(sdk.Overlay);
        Assert.False(world.Application.IsPaused);
        t.Host.Step();
        Assert.Equal("{}", rx.Answer(2));
        Assert.Equal(["Ad.Start|{}", "Ad.End|{}"], rx.Events.Select(e => e.Message));
        // Exactly one pause and one resume reached the game over the whole ad.
        Assert.Equal([true, false], keys.Pauses);

        world.Keyboard.Press(KeyCode.Z);
        t.Host.Step();
        Assert.Equal(1, keys.Seen);
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(20, false)]
    public void A_video_counts_as_watched_only_when_closed_after_its_seconds(int frames, bool watched)
    {
        var (t, sdk, rx) = Start();
        using var _ = t;
        sdk.Call("showVideoAds", "RefillProp", "1", "2", "-1");
        // Unlike the interstitial's, this Close button is there from the start: the player may
        // leave early, but then gets no reward.
        Assert.True(Part(sdk, "Close").ActiveSelf);
        t.Host.Step(frames);
        // The countdown starts at 5. After 20 frames it shows 3, so closing then gives Status
        // false; after 60 frames it has run out and the reward is earned.
        Assert.Contains(watched ? "Reward earned" : "Reward in 3 s", Texts(sdk.Overlay!));
        t.Host.Pointer.Click(Part(sdk, "Close"));
        t.Host.Step();
        Assert.Equal(watched ? "{\"Status\":true}" : "{\"Status\":false}", rx.Answer(2));
        Assert.Equal("Ad.End|{}", rx.Events.Last().Message);
    }

    [Fact]
    public void Quitting_while_an_ad_is_up_still_ends_it()
    {
        var (t, sdk, rx) = Start();
        using var _ = t;
        sdk.Call("showVideoAds", "RefillProp", "1", "2", "-1");
        t.Host.Step();
        t.Host.Quit();
        // Read without another step, so quitting itself must send Ad.End, and the game can close
        // what Ad.Start opened. The close id stays unanswered.
        Assert.Equal(["Ad.Start|{}", "Ad.End|{}"], rx.Events.Select(e => e.Message));
        Assert.Null(rx.Answer(2));
    }

    /// <summary>
    /// The Buy answer is given as a prefix, without its closing brace, because the answer may carry
    /// more fields after Status.
    /// </summary>
    [Theory]
    [InlineData("Buy", "{\"Status\":true", "[\"noads\"]")]
    [InlineData("Cancel", "", "[]")]
    [InlineData("Fail", "", "[]")]
    public void The_store_dialog_shows_the_product_and_its_price_and_answers_as_the_player_chose(string button, string answer, string owned)
    {
        var (t, sdk, rx) = Start();
        using var _ = t;
        sdk.Call("purchases", "{\"id\":104,\"name\":\"Remove Ads\",\"storeID\":\"noads\",\"usPrice\":2.99,\"type\":1,\"ext\":null}", "7");
        Assert.True(t.Host.World.Application.IsPaused);
        Assert.Contains("Remove Ads", Texts(sdk.Overlay!));
        Assert.Contains("$2.99", Texts(sdk.Overlay!));
        Assert.Contains("Simulated purchase: no payment is made", Texts(sdk.Overlay!));

        // One dialog at a time: a second order fails at once.
        sdk.Call("purchases", "{\"id\":101,\"name\":\"Wands\",\"storeID\":\"magic5\",\"usPrice\":0.99,\"type\":0}", "8");
        t.Host.Step();
        // The refused order is answered with an empty text under its own id, while the first
        // dialog stays up and can still answer 7.
        Assert.Equal(string.Empty, rx.Answer(8));

        t.Host.Pointer.Click(Part(sdk, button));
        Assert.Null(sdk.Overlay);
        Assert.False(t.Host.World.Application.IsPaused);
        t.Host.Step();
        Assert.StartsWith(answer, rx.Answer(7));
        // The owned ids are built into a JSON array so that they can be compared with the constant
        // text in the test data.
        Assert.Equal(owned, JsonNode.Parse("[" + string.Join(",", sdk.OwnedProducts.Select(p => $"\"{p}\"")) + "]")!.ToJsonString());
    }

    [Fact]
    public void A_window_restored_from_the_task_bar_stays_paused_while_the_overlay_covers_it()
    {
        var (t, sdk, _) = Start();
        using var _t = t;
        sdk.Call("purchases", "{\"name\":\"Remove Ads\",\"storeID\":\"noads\",\"usPrice\":2.99,\"type\":1}", "7");
        // Stands for minimising and restoring the window. The resume must not lift the pause that
        // the overlay holds; that ends when the dialog is cancelled.
        t.Host.Pause(true);
        t.Host.Pause(false);
        t.Host.Step();
        Assert.True(t.Host.World.Application.IsPaused);
        t.Host.Pointer.Click(Part(sdk, "Cancel"));
        Assert.False(t.Host.World.Application.IsPaused);
    }

    [Fact]
    public void Escape_cancels_the_store_dialog_and_a_local_price_from_the_settings_is_shown()
    {
        var (t, sdk, rx) = Start(1280, 720);
        using var _ = t;
        // A price set under the store id replaces the one made from usPrice, which would read
        // $2.99.
        sdk.Settings.Prices["noads"] = "€2,99";
        sdk.Call("purchases", "{\"name\":\"Remove Ads\",\"storeID\":\"noads\",\"usPrice\":2.99,\"type\":1}", "7");
        Assert.Contains("€2,99", Texts(sdk.Overlay!));
        t.Host.World.Keyboard.Press(KeyCode.Escape);
        t.Host.Step(2);
        Assert.Null(sdk.Overlay);
        Assert.Equal(string.Empty, rx.Answer(7));
    }

    /// <summary>
    /// The shorter window side becomes 1080 canvas units and the longer one scales with it: 1000 by
    /// 600 gives 1000 × 1.8 = 1800 by 1080, and 700 by 1600 gives 1600 × 1080 / 700 = 2468.57 high.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1080f, 1920f)]
    [InlineData(1000, 600, 1800f, 1080f)]
    [InlineData(700, 1600, 1080f, 2468.5715f)]
    public void An_overlay_covers_the_whole_window_whatever_its_shape(int width, int height, float canvasWidth, float canvasHeight)
    {
        var (t, sdk, _) = Start(width, height);
        using var _t = t;
        sdk.Call("showInterAds", "NewGame", "-1", "-1", "-1");
        var canvas = sdk.Overlay!.Transform.Root.GameObject.GetComponent<Canvas>()!;
        Assert.Equal(canvasWidth, canvas.Size.X, 2);
        Assert.Equal(canvasHeight, canvas.Size.Y, 2);
        // Canvas y grows upwards and screen y downwards, so the canvas point at full height is the
        // window's top left corner.
        var topLeft = canvas.CanvasToScreen(new Vector2(0, canvasHeight));
        var bottomRight = canvas.CanvasToScreen(new Vector2(canvasWidth, 0));
        Assert.Equal(0f, topLeft.X, 2);
        Assert.Equal(0f, topLeft.Y, 2);
        Assert.Equal(width, bottomRight.X, 2);
        Assert.Equal(height, bottomRight.Y, 2);

        // Swapping the sides turns the window while the overlay is up. The canvas must follow: its
        // new width is the old height, for example 1920 by 1080 after 1080 by 1920.
        t.Host.Resize(height, width);
        t.Host.Step();
        Assert.Equal(canvasHeight, canvas.Size.X, 2);
        Assert.True(canvas.Size.X > canvas.Size.Y == height > width);
    }

    /// <summary>
    /// A height that is NaN or negative falls back to 165. At 900 by 800 the canvas is 1215 units
    /// wide instead of 1080, and the strip grows with it: 100 × 1.125 = 112.5. A shown height of 0
    /// means that the strip is hidden.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "120", 120f)]
    [InlineData(540, 960, "NaN", 165f)]
    [InlineData(540, 960, "-4", 165f)]
    [InlineData(800, 800, "120", 120f)]
    [InlineData(900, 800, "100", 112.5f)]
    [InlineData(1280, 720, "120", 0f)]
    public void The_banner_is_a_strip_of_the_remote_height_on_a_portrait_or_square_window(int width, int height, string remoteHeight, float shown)
    {
        var (t, sdk, rx) = Start(width, height);
        using var _ = t;
        sdk.Settings.Remote["IsShowBannerAd"] = "1";
        sdk.Settings.Remote["BannerAdHeight"] = remoteHeight;
        sdk.Call("showBannerAds", "Main", "1", "2", "3");
        t.Host.Step();
        Assert.Equal(["1|{}", "2|{}"], rx.Callbacks.Select(c => c.Message));
        Assert.Equal("Ad.Banner|{}", rx.Events.Single().Message);
        var strip = sdk.Banner!;
        // In the wide window the banner object still exists and its callbacks still arrive; it is
        // just not active. That differs from the refused banner, where sdk.Banner is null.
        Assert.Equal(shown > 0, strip.ActiveInHierarchy);
        if (shown > 0)
        {
            var rect = strip.RectTransform!.WorldRect;
            Assert.Equal(shown, rect.Height, 2);
            Assert.Equal(0f, rect.YMin, 2);
            Assert.Contains("Advertisement", Texts(strip));
        }

        sdk.Call("hideBannerAds");
        t.Host.Step();
        Assert.Null(sdk.Banner);
    }

    /// <summary>
    /// Each row turns on one switch and leaves the other off, so neither the local setting nor the
    /// remote value is enough alone.
    /// </summary>
    [Theory]
    [InlineData(true, "0")]
    [InlineData(false, "1")]
    public void No_banner_shows_unless_both_switches_are_on(bool bannerEnabled, string remote)
    {
        var (t, sdk, rx) = Start();
        using var _ = t;
        sdk.Settings.BannerEnabled = bannerEnabled;
        sdk.Settings.Remote["IsShowBannerAd"] = remote;
        sdk.Call("showBannerAds", "Main", "1", "2", "-1");
        t.Host.Step();
        Assert.Null(sdk.Banner);
        Assert.Empty(rx.Callbacks);
    }

    [Fact]
    public void The_video_the_player_asked_for_says_what_it_gives_in_translated_words_without_internal_names()
    {
        var (t, sdk, _) = Start();
        using var _t = t;
        sdk.Translate = text => "«" + text + "»";
        sdk.Call("showVideoAds", "RefillProp", "-1", "-1", "-1");
        t.Host.Step();
        var texts = Texts(sdk.Overlay!).ToList();
        // Comparing the whole list, not single entries, also proves that no further text is on
        // show, such as the placement name RefillProp.
        Assert.Equal(["«Your free reward»", "«Stay until the countdown ends to get it.»", "«Reward in {0} s»".Replace("{0}", "5", StringComparison.Ordinal), "«Close»"], texts);
    }

    [Fact]
    public void An_interstitial_turned_on_for_testing_names_itself_and_its_placement()
    {
        var (t, sdk, _) = Start();
        using var _t = t;
        sdk.Translate = text => "«" + text + "»";
        sdk.Call("showInterAds", "NewGame", "-1", "-1", "-1");
        var texts = Texts(sdk.Overlay!).ToList();
        Assert.Contains("«Advertisement (simulated)»", texts);
        // The placement name appears without the marks, so it is shown as passed in and not
        // translated.
        Assert.Contains("NewGame", texts);
    }
}
