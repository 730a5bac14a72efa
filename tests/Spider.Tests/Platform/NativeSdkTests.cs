/*
 * Checks how the SDK answers text calls about ads, purchases, settings, analytics and
 * notifications, and which files that leaves in the data folder. A typical test builds a
 * FoundationHost, issues calls through sdk.Call, steps the host and compares what a
 * RecordingReceiver got with exact texts. Getters return their text at once, but a call that
 * passes a callback id is answered as "id|payload" on a later frame, so a Step has to come between
 * such a call and its check. Each test makes its own host and data folder and disposes the host at
 * its end.
 */
using System.Text.Json.Nodes;
using Engine.Native;
using Spider.Platform;
using Spider.Tests.Foundation;

namespace Spider.Tests.Platform;

public class NativeSdkTests
{
    /// <summary>
    /// Hands back a host that the caller owns: nothing here disposes it, which is why each caller
    /// follows with a using declaration. The receiver is attached before any call is made, so no
    /// message can miss it. The settings file is not read yet at this point; the corrupt file test
    /// relies on that when it writes its file after Start.
    /// </summary>
    private static (FoundationHost T, NativeSdk Sdk, RecordingReceiver Rx) Start()
    {
        var t = new FoundationHost(ownResources: true);
        var sdk = t.Host.World.Sdk();
        var rx = new RecordingReceiver(t.Host.World);
        sdk.Receiver = rx;
        return (t, sdk, rx);
    }

    /// <summary>
    /// Has to run before the first use of the settings, since that is when the file is read.
    /// </summary>
    private static void WriteSettings(FoundationHost t, string json) => File.WriteAllText(Path.Combine(t.DataDir, "native-sdk.json"), json);

    /// <summary>
    /// Follows one start call frame by frame. The call is made at frame 2 and answered at frame 3;
    /// the ad requested inside that answer starts at frame 4 and ends at frame 5. If messages
    /// queued during delivery went out in the same pass, the ad's messages would already show up at
    /// frame 3.
    /// </summary>
    [Fact]
    public void Answers_come_on_a_later_frame_even_when_asked_while_an_answer_is_handled()
    {
        var (t, sdk, rx) = Start();
        using var _ = t;
        // The default outcome is "ask", which would leave the ad waiting for a choice; Watch lets
        // it finish on its own with a Status of true.
        sdk.Settings.VideoOutcome = VideoOutcome.Watch;
        t.Host.Step(2);
        sdk.Call("init", "1");
        Assert.Empty(rx.All);

        // Answering the start call with an ad: its messages must wait for the frames after.
        rx.OnCallback = m =>
        {
            if (m.StartsWith("1|", StringComparison.Ordinal))
            {
                // After the placement name come the ids for the ad's start, its end and a click.
                // Ids 2 and 3 are answered below, while -1 takes the place of a click id.
                sdk.Call("showVideoAds", "Test", "2", "3", "-1");
            }
        };
        t.Host.Step();
        Assert.Equal([(3L, "1|{\"Config\":{\"FirstInterEnable\":false,\"IsShowBannerAd\":\"0\",\"VibrationEnable\":\"false\"}}")], rx.Callbacks);
        // Still empty at frame 3, although the ad was already requested during this frame's
        // callback.
        Assert.Empty(rx.Events);

        t.Host.Step();
        Assert.Equal([(4L, "Ad.Start|{}")], rx.Events);
        Assert.Equal((4L, "2|{}"), rx.Callbacks[1]);
        t.Host.Step();
        Assert.Equal((5L, "3|{\"Status\":true}"), rx.Callbacks[2]);
        Assert.Equal((5L, "Ad.End|{}"), rx.Events[1]);

        // The splash ends once the game has had time to listen for it.
        Assert.True(t.Host.RunUntil(() => rx.Events.Any(e => e.Message == "Ad.Splash|{}"), 20));
        // The bound works out to 2 + 5 = frame 7, five frames after the call was made at frame 2.
        Assert.True(rx.Events.Single(e => e.Message == "Ad.Splash|{}").Frame >= 2 + 0.5 / 0.1);
        // Nothing may linger in the queue once the splash has ended, so no message is left
        // undelivered or sent again.
        Assert.Equal(0, sdk.PendingMessages);
    }

    /// <summary>
    /// The first call makes the SDK load its settings and, as there is no file, write one. Parsing
    /// the file and printing it again removes the layout, so indentation may change freely, but a
    /// new, renamed or reordered key breaks the comparison.
    /// </summary>
    [Fact]
    public void Settings_file_is_created_with_defaults_that_offer_videos_but_no_pretend_interstitial_or_banner()
    {
        var (t, sdk, rx) = Start();
        using var _t = t;
        Assert.Equal("desktop", sdk.Call("getChannelName"));
        var written = JsonNode.Parse(File.ReadAllText(Path.Combine(t.DataDir, "native-sdk.json")))!.AsObject();
        Assert.Equal(
            "{\"channel\":\"desktop\",\"adsReady\":true,\"interAdsReady\":false,\"bannerEnabled\":false,\"videoOutcome\":\"ask\",\"purchaseOutcome\":\"ask\","
            + "\"interSeconds\":2,\"videoSeconds\":5,\"network\":\"auto\",\"prices\":{},\"remote\":{\"FirstInterEnable\":false,\"IsShowBannerAd\":\"0\",\"VibrationEnable\":\"false\"}}",
            written.ToJsonString());
        Assert.Equal("true", sdk.Call("isVideoAdsReady", "Any"));
        Assert.Equal("false", sdk.Call("isInterAdsReady", "Any"));

        // Asked anyway, an interstitial ends at once without covering the game.
        sdk.Call("showInterAds", "NewGame", "1", "2", "3");
        t.Host.Step(3);
        Assert.Null(sdk.Overlay);
        // Id 2 is the closing callback, and the text after the bar is empty because an
        // interstitial reports no status.
        Assert.Contains(rx.Callbacks, c => c.Message == "2|");
    }

    /// <summary>
    /// The rows separate two switches: interAdsReady governs interstitials alone, while adsReady
    /// set to false overrides it, as the second row shows. The third row leaves interAdsReady at
    /// its default of false.
    /// </summary>
    [Theory]
    [InlineData("""{ "interAdsReady": true }""", "true", "true")]
    [InlineData("""{ "adsReady": false, "interAdsReady": true }""", "false", "false")]
    [InlineData("""{ "adsReady": false }""", "false", "false")]
    public void The_settings_file_turns_interstitials_on_and_no_ads_turns_every_kind_off(string json, string video, string inter)
    {
        using var t = new FoundationHost(ownResources: true);
        WriteSettings(t, json);
        var sdk = t.Host.World.Sdk();

        Assert.Equal(video, sdk.Call("isVideoAdsReady", "Any"));
        Assert.Equal(inter, sdk.Call("isInterAdsReady", "Any"));
        sdk.Call("showInterAds", "NewGame", "1", "2", "3");
        // Checked without a Step: the overlay is put up inside the call itself, and only the
        // messages wait for a frame.
        Assert.Equal(inter == "true", sdk.Overlay is not null);
    }

    /// <summary>
    /// Strings come back without quotes, numbers and booleans as their JSON text, and nested values
    /// as compact JSON. A null value and a missing key both give an empty answer, so a caller
    /// cannot tell them apart.
    /// </summary>
    [Theory]
    [InlineData("is_level", "5")]
    [InlineData("IsShowBannerAd", "1")]
    [InlineData("IAPEnable", "false")]
    [InlineData("BannerAdHeight", "165.5")]
    [InlineData("Nested", "{\"a\":[1,\"x\"]}")]
    [InlineData("Nothing", "")]
    [InlineData("unknown_key", "")]
    public void Get_config_answers_the_remote_value_as_text_and_nothing_for_an_unknown_key(string key, string expected)
    {
        using var t = new FoundationHost(ownResources: true);
        WriteSettings(t, """
            {
              // comments and trailing commas are forgiven in a hand-edited file
              "remote": { "is_level": 5, "IsShowBannerAd": "1", "IAPEnable": false, "BannerAdHeight": 165.5,
                          "Nested": { "a": [1, "x"] }, "Nothing": null, },
            }
            """);
        Assert.Equal(expected, t.Host.World.Sdk().Call("getConfig", key));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The broken text says adsReady is false before it breaks off, so the answer "true" proves
    /// that the defaults were taken whole instead of keeping the part that could be read. The old
    /// text must survive beside the fresh file, or a hand-made edit with one typing error would be
    /// lost.
    /// </summary>
    [Fact]
    public void A_corrupt_settings_file_is_logged_kept_aside_and_the_defaults_are_used()
    {
        var (t, sdk, _) = Start();
        using var _t = t;
        const string broken = "{ \"adsReady\": false, ";
        WriteSettings(t, broken);

        Assert.Equal("true", sdk.Call("isVideoAdsReady", "Any"));
        Assert.Contains(t.Errors, e => e.Contains("native-sdk.json", StringComparison.Ordinal) && e.Contains("kept as", StringComparison.Ordinal));
        Assert.Equal(broken, File.ReadAllText(Path.Combine(t.DataDir, "native-sdk.json.corrupt")));
        Assert.True(JsonNode.Parse(File.ReadAllText(Path.Combine(t.DataDir, "native-sdk.json")))!["adsReady"]!.GetValue<bool>());
    }

    /// <summary>
    /// Both calls add an entry to a list kept on disk, so they must first read the old file.
    /// Without the copy, writing the new list would destroy whatever the unreadable file held.
    /// </summary>
    [Theory]
    [InlineData("notifications.json", "localNotification", new[] { "Title", "Text", "1773489600000", "true" })]
    [InlineData("purchases.json", "purchases", new[] { "{\"storeID\":\"noads\",\"type\":1}", "1" })]
    public void An_unreadable_data_file_is_logged_and_kept_aside_before_a_new_one_is_started(string file, string method, string[] args)
    {
        var (t, sdk, _) = Start();
        using var _t = t;
        // Makes the purchase go through without asking; the notification row is not affected by
        // it.
        sdk.Settings.PurchaseOutcome = PurchaseOutcome.Succeed;
        File.WriteAllText(Path.Combine(t.DataDir, file), "{ half");
        sdk.Call(method, args);
        Assert.Equal("{ half", File.ReadAllText(Path.Combine(t.DataDir, file + ".corrupt")));
        Assert.Contains(t.Errors, e => e.Contains(file, StringComparison.Ordinal) && e.Contains("kept as", StringComparison.Ordinal));
        // Parse throws on the old "{ half" text, so this passes only if the file was really
        // written anew.
        Assert.True(JsonNode.Parse(File.ReadAllText(Path.Combine(t.DataDir, file))) is not null);
    }

    /// <summary>
    /// Three of the four entries are unusable: a text where a boolean belongs, an outcome that does
    /// not exist, and an unknown key. Each costs one warning, which makes 3, while the valid "fail"
    /// beside them is still applied.
    /// </summary>
    [Fact]
    public void A_setting_of_the_wrong_kind_is_logged_and_takes_its_default()
    {
        using var t = new FoundationHost(ownResources: true);
        WriteSettings(t, """{ "adsReady": "no", "videoOutcome": "sometimes", "purchaseOutcome": "fail", "colour": 1 }""");
        var settings = t.Host.World.Sdk().Settings;
        Assert.True(settings.AdsReady);
        Assert.Equal(VideoOutcome.Ask, settings.VideoOutcome);
        Assert.Equal(PurchaseOutcome.Fail, settings.PurchaseOutcome);
        Assert.Equal(3, t.Logger.Lines.Count(l => l.Level == Engine.Diagnostics.LogLevel.Warning));
    }

    /// <summary>
    /// Personal values are masked as "***" while their keys and the order of keys stay. Parameters
    /// that are not JSON become an empty object, so the event itself still gets its line and the
    /// count is 3.
    /// </summary>
    [Fact]
    public void Report_event_appends_one_json_line_with_time_name_and_params_and_no_secret()
    {
        var (t, sdk, _) = Start();
        using var _t = t;
        // Fixes the clock so that the time stamp can be compared as exact text.
        t.Host.WallClock.Set(new DateTime(2026, 3, 14, 10, 0, 0));
        sdk.Call("reportEvent", "Level_Start", "{\"level\":3,\"mode\":\"Easy\",\"user_id\":\"u-42\",\"Email\":\"p@example.com\"}");
        sdk.Call("reportEvent", "Game_Open", "{}");
        sdk.Call("reportEvent", "Broken", "not json");

        var lines = File.ReadAllLines(Path.Combine(t.DataDir, "analytics.jsonl"));
        Assert.Equal(3, lines.Length);
        var first = JsonNode.Parse(lines[0])!.AsObject();
        Assert.Equal("2026-03-14T10:00:00.000+00:00", first["time"]!.GetValue<string>());
        Assert.Equal("Level_Start", first["name"]!.GetValue<string>());
        Assert.Equal("{\"level\":3,\"mode\":\"Easy\",\"user_id\":\"***\",\"Email\":\"***\"}", first["params"]!.ToJsonString());
        Assert.Equal("{}", JsonNode.Parse(lines[2])!["params"]!.ToJsonString());
        // The log is searched as well as the file, because a logged call could leak the same
        // values.
        Assert.DoesNotContain(t.Logger.Lines, l => l.Text.Contains("u-42", StringComparison.Ordinal) || l.Text.Contains("p@example.com", StringComparison.Ordinal));
    }

    /// <summary>
    /// Appends far more than fits in 2000 bytes and checks the size after every append, so the
    /// limit may not be exceeded even briefly. The lower bound of 1 rules out trimming the file to
    /// nothing.
    /// </summary>
    [Fact]
    public void The_analytics_file_past_its_limit_keeps_its_newest_whole_lines()
    {
        using var t = new FoundationHost(ownResources: true);
        var log = new NativeAnalyticsLog(t.Host.World.Data, t.Host.World.WallClock, t.Logger, limit: 2000);
        for (var i = 0; i < 100; i++)
        {
            log.Append("Level_Start", $"{{\"n\":{i},\"mode\":\"Ünïcode\"}}");
            Assert.InRange(new FileInfo(Path.Combine(t.DataDir, "analytics.jsonl")).Length, 1, 2000);
        }

        var numbers = File.ReadAllLines(Path.Combine(t.DataDir, "analytics.jsonl")).Select(l => JsonNode.Parse(l)!["params"]!["n"]!.GetValue<int>()).ToList();
        Assert.Equal(99, numbers[^1]);
        // Demands an unbroken run: if the oldest line kept were number 80, the rest must be 81 to
        // 99. Lines may therefore be dropped only from the front, and a line cut in half would
        // already have failed to parse above.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
        Assert.True(numbers.Count > 5, $"{numbers.Count} lines kept");
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Title, text, time and flag arrive as text, but the last two are stored as a JSON number and
    /// a boolean. Cleaning leaves an empty array in the file instead of deleting it.
    /// </summary>
    [Fact]
    public void Local_notifications_are_kept_pending_until_cleaned()
    {
        var (t, sdk, _) = Start();
        using var _t = t;
        sdk.Call("localNotification", "Daily", "Your deal is waiting", "1773489600000", "true");
        sdk.Call("localNotification", "Again", "Come back", "1773493200000", "true");
        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(t.DataDir, "notifications.json")))!.AsArray();
        Assert.Equal(2, file.Count);
        Assert.Equal("{\"title\":\"Daily\",\"text\":\"Your deal is waiting\",\"time\":1773489600000,\"flag\":true}", file[0]!.ToJsonString());

        sdk.Call("cleanNotification");
        Assert.Empty(sdk.PendingNotifications);
        Assert.Equal("[]", File.ReadAllText(Path.Combine(t.DataDir, "notifications.json")).Trim());
    }

    /// <summary>
    /// Type 1 is owned after a purchase, while type 0 is bought with a valid order yet never listed
    /// as owned. A failed purchase is still answered, with an empty payload, so the game is not
    /// left waiting.
    /// </summary>
    [Theory]
    [InlineData(PurchaseOutcome.Succeed, 1, true)]
    [InlineData(PurchaseOutcome.Succeed, 0, true)]
    [InlineData(PurchaseOutcome.Fail, 1, false)]
    public void Purchases_follow_the_settings_and_bought_non_consumables_are_owned(PurchaseOutcome outcome, int type, bool bought)
    {
        var (t, sdk, rx) = Start();
        using var _t = t;
        sdk.Settings.PurchaseOutcome = outcome;
        sdk.Call("purchases", $"{{\"id\":1,\"storeID\":\"noads\",\"usPrice\":2.99,\"type\":{type},\"ext\":null}}", "7");
        // The purchase is answered before the query is sent, so the query sees its result.
        t.Host.Step();
        sdk.Call("queryPurchases", "{\"type\":0}", "8");
        t.Host.Step();

        var answer = rx.Answer(7)!;
        if (bought)
        {
            var payload = JsonNode.Parse(answer)!;
            Assert.True(payload["Status"]!.GetValue<bool>());
            Assert.StartsWith("desktop-", payload["orderId"]!.GetValue<string>());
        }
        else
        {
            Assert.Equal(string.Empty, answer);
        }

        var owned = bought && type == 1 ? "[\"noads\"]" : "[]";
        Assert.Equal($"{{\"Result\":{owned}}}", rx.Answer(8));
    }

    /// <summary>
    /// Changes the live settings between calls; each call goes by the values it finds at that
    /// moment.
    /// </summary>
    [Fact]
    public void Ads_follow_the_settings()
    {
        var (t, sdk, rx) = Start();
        using var _t = t;
        sdk.Settings.VideoOutcome = VideoOutcome.Close;
        sdk.Call("showVideoAds", "Refill", "1", "2", "3");
        t.Host.Step(2);
        Assert.Equal("{\"Status\":false}", rx.Answer(2));
        Assert.Null(rx.Answer(3)); // nobody clicked

        sdk.Settings.AdsReady = false;
        Assert.Equal("false", sdk.Call("isVideoAdsReady", "Refill"));
        // Drops the events of the video, so that the empty check below speaks for the refused
        // interstitial only.
        rx.Events.Clear();
        sdk.Call("showInterAds", "NewGame", "4", "5", "-1");
        t.Host.Step(2);
        // With ads off the start callback never comes, but the closing one does, so a caller
        // waiting for the end can go on.
        Assert.Null(rx.Answer(4));
        Assert.Equal(string.Empty, rx.Answer(5));
        Assert.Empty(rx.Events);

        sdk.Settings.Prices["noads"] = "€2,99";
        sdk.Call("updatePrice", "{\"noads\":1,\"coins\":0}");
        t.Host.Step();
        // "coins" was asked for too, but it has no configured price and is left out of the answer.
        Assert.Equal("IAP.Update|{\"noads\":\"€2,99\"}", rx.Events.Single().Message);
    }

    /// <summary>
    /// The last argument in each row is the callback id. Metadata and address queries answer with
    /// an empty payload, actions that need a cloud or an account report a Status of false, and
    /// consuming a purchase succeeds, as it needs neither.
    /// </summary>
    [Theory]
    [InlineData("getCloudFileMetadata", new[] { "AllModInfo", "1" }, "")]
    [InlineData("getCloudFileUrl", new[] { "AllModInfo", "1" }, "")]
    [InlineData("uploadCloudFile", new[] { "AllModInfo", "/tmp/x", "{\"Level\":3}", "1" }, "{\"Status\":false}")]
    [InlineData("deleteCloudFile", new[] { "AllModInfo", "1" }, "{\"Status\":false}")]
    [InlineData("signIn", new[] { "Google", "1" }, "{\"Status\":false}")]
    [InlineData("signOut", new[] { "1" }, "{\"Status\":false}")]
    [InlineData("consumable", new[] { "{\"storeID\":\"coins\"}", "1" }, "{\"Status\":true}")]
    public void Without_a_cloud_or_an_account_the_answers_mean_nothing_there(string method, string[] args, string payload)
    {
        var (t, sdk, rx) = Start();
        using var _t = t;
        sdk.Call(method, args);
        t.Host.Step();
        Assert.Equal(payload, rx.Answer(1));
    }

    /// <summary>
    /// Writes events and callbacks into one list, so a test can check their order across both
    /// kinds.
    /// </summary>
    private sealed class RecordingBridge : INativeBridge
    {
        public List<string> Got { get; } = new();

        public void OnEvent(string name, string json) => Got.Add($"event {name} {json}");

        public void OnCallback(int id, string json) => Got.Add($"callback {id} {json}");
    }

    /// <summary>
    /// The payload holds a bar, the character that separates id and payload in receiver messages,
    /// to show that it reaches the bridge unsplit. The dropped callback carries a user id, and
    /// comparing the whole error list proves that the error names only the callback id and not its
    /// payload.
    /// </summary>
    [Fact]
    public void Without_a_receiver_messages_go_to_the_bridge_and_without_either_they_are_dropped_with_an_error()
    {
        using var t = new FoundationHost(ownResources: true);
        var sdk = t.Host.World.Sdk();
        var bridge = new RecordingBridge();
        sdk.SetCallback(bridge);
        sdk.PostEvent("Config.Update", "{\"a\":\"b|c\"}");
        sdk.PostCallback(4, "");
        t.Host.Step();
        Assert.Equal(["event Config.Update {\"a\":\"b|c\"}", "callback 4 "], bridge.Got);

        sdk.SetCallback(null);
        sdk.PostCallback(5, "{\"UserID\":\"u-42\"}");
        t.Host.Step();
        Assert.Equal(["Native: Nobody receives the callback 5; it is dropped"], t.Errors);
    }
}
