using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Native;
using Engine.Scene;

namespace Spider.Platform;

/// <summary>
/// The desktop stand-in for the phone SDK. It takes the game's calls by method name with text
/// arguments and answers the way the phone did: queries return their text at once, everything
/// else comes back as "name|json" event and "id|json" callback messages to the registered
/// receiver, always on a later frame. Its outcomes come from <see cref="Settings"/>. There is no
/// ad network on the desktop: interstitials and banners are "not ready" unless the settings turn
/// them on, and a rewarded video the player asks for is a short card of the game's own.
/// </summary>
public sealed class NativeSdk : INativePlatform
{
    /// <summary>The splash ad "ends" this long after "init", once the game listens for it.</summary>
    public const double SplashDelaySeconds = 0.5;

    private const int NoCallback = -1;

    private readonly World world;
    private readonly List<NativeMessage> queue = new();
    private readonly NativeAnalyticsLog analytics;
    private readonly NativeNotificationList notifications;
    private readonly NativeLedger ledger;
    private readonly AddressOpenings openings = new();
    private BannerOverlay? banner;
    private NativeSettings? settings;
    private int orders;

    public NativeSdk(World world)
    {
        this.world = world;
        analytics = new NativeAnalyticsLog(world.Data, world.WallClock, world.Logger);
        notifications = new NativeNotificationList(world.Data, world.Logger);
        ledger = new NativeLedger(world.Data, world.Logger);
        ExitPrompt = new NativeExitPrompt(world);
    }

    /// <summary>Every call, with its method name and arguments, before it is handled (tests listen here).</summary>
    public event Action<string, IReadOnlyList<string>>? Called;

    /// <summary>Read from the data folder on first use.</summary>
    public NativeSettings Settings => settings ??= NativeSettings.Load(world.Data, world.Logger);

    /// <summary>The scene object messages are addressed to; the game's receiver registers itself.</summary>
    public INativeReceiver? Receiver { get; set; }

    /// <summary>The callback object of "setCallback"; it gets the messages while no receiver is registered.</summary>
    public INativeBridge? Bridge { get; private set; }

    /// <summary>The screens the stand-in draws over the game.</summary>
    public NativeOverlayStack Overlays { get; } = new();

    /// <summary>The game's translation of the texts the stand-in shows (English in); English while unset.</summary>
    public Func<string, string>? Translate { get; set; }

    /// <summary>The answer to "exit": the quit question.</summary>
    public NativeExitPrompt ExitPrompt { get; }

    /// <summary>Answers not delivered yet.</summary>
    public int PendingMessages => queue.Count;

    /// <summary>The pending local notifications (the content of notifications.json).</summary>
    public JsonArray PendingNotifications => notifications.Read() ?? new JsonArray();

    /// <summary>Store ids of the non-consumables bought on this machine.</summary>
    public IReadOnlyList<string> OwnedProducts => ledger.Owned();

    /// <summary>The overlay now covering the game (an ad, the store, the quit question), if any.</summary>
    public GameObject? Overlay => Overlays.Top?.Canvas?.GameObject;

    /// <summary>The banner strip while one is shown.</summary>
    public GameObject? Banner => banner?.Root;

    /// <summary>Opens addresses; the desktop program sets the real one, everything else records.</summary>
    public IAddressOpener Opener { get; set; } = new RecordingAddressOpener();

    /// <summary>
    /// Answers to hand back, by method, in place of the desktop's own: a test scripts the account
    /// and cloud calls with them. The answer goes to the callback id given last.
    /// </summary>
    public Dictionary<string, string> ScriptedAnswers { get; } = new();

    public void SetCallback(INativeBridge? bridge) => Bridge = bridge;

    /// <summary>Hands a checked address to the opener; done hears on a later frame whether a program took it.</summary>
    public void OpenAddress(string address, Action<bool>? done = null)
    {
        Called?.Invoke("openAddress", [address]);
        Task<bool> task;
        try
        {
            task = Opener.Open(address);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            world.Logger.Warning($"Native: Could not open an address ({e.Message})");
            task = Task.FromResult(false);
        }

        openings.Add(task, done);
    }

    /// <summary>Whether the machine has a network connection, unless the settings fix the answer.</summary>
    public bool IsNetworkReachable() => Settings.Network switch
    {
        NetworkMode.Online => true,
        NetworkMode.Offline => false,
        _ => System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable(),
    };

    /// <summary>Queues an event message, at the earliest on the next frame.</summary>
    public void PostEvent(string name, string json, int frames = 1, double seconds = 0) =>
        Post(NativeMessageKind.Event, name, 0, json, frames, seconds);

    /// <summary>Queues a callback message, at the earliest on the next frame; a missing callback (-1) gets nothing.</summary>
    public void PostCallback(int id, string json, int frames = 1, double seconds = 0)
    {
        if (id != NoCallback)
        {
            Post(NativeMessageKind.Callback, string.Empty, id, json, frames, seconds);
        }
    }

    /// <summary>A call by method name; the text result of a query, or null.</summary>
    public string? Call(string method, params string[] args)
    {
        Called?.Invoke(method, args.ToArray());
        var a = new Args(method, args, world.Logger);
        if (args.Length > 0 && ScriptedAnswers.TryGetValue(method, out var scripted))
        {
            PostCallback(a.Id(args.Length - 1), scripted);
            return null;
        }

        switch (method)
        {
            case "ins":
                return null;
            case "init":
                PostCallback(a.Id(0), Json(new JsonObject { ["Config"] = Settings.Remote.DeepClone() }));
                PostEvent("Ad.Splash", "{}", frames: 3, seconds: SplashDelaySeconds);
                return null;
            case "getConfig":
                return Settings.Remote.TryGetPropertyValue(a.Text(0), out var value) ? NativeJson.ToText(value) : string.Empty;
            case "getChannelName":
                return Settings.Channel;
            case "isVideoAdsReady":
                return Settings.AdsReady ? "true" : "false";
            case "isInterAdsReady":
                return InterReady ? "true" : "false";
            case "showInterAds":
                ShowFullScreenAd(a.Text(0), a.Id(1), a.Id(2), a.Id(3), video: false);
                return null;
            case "showVideoAds":
                ShowFullScreenAd(a.Text(0), a.Id(1), a.Id(2), a.Id(3), video: true);
                return null;
            case "showBannerAds":
                ShowBanner(a.Id(1), a.Id(2), a.Id(3));
                return null;
            case "hideBannerAds":
                banner?.Destroy();
                banner = null;
                PostEvent("Ad.Banner", "{}");
                return null;
            case "showNativeAds":
            case "showFloatAds":
            case "showBoxAds":
                PlacedAd(a.Id(2), a.Id(3));
                return null;
            case "updateAdsConfig":
                Log($"updateAdsConfig {a.Text(0)}");
                return null;
            case "hideBoxAds":
            case "hideFloatAds":
            case "hideNativeAds":
            case "openWifiSetting":
            case "review":
            case "initLeaderboard":
            case "showLeaderboard":
                Log(method);
                return null;
            case "vibrator":
                Log($"vibrator {a.Text(0)} {a.Text(1)}");
                return null;
            case "purchases":
                Purchase(a.Text(0), a.Id(1));
                return null;
            case "consumable":
                PostCallback(a.Id(1), Json(new JsonObject { ["Status"] = true }));
                return null;
            case "queryPurchases":
                PostCallback(a.Id(1), Json(new JsonObject { ["Result"] = new JsonArray(ledger.Owned().Select(id => (JsonNode?)id).ToArray()) }));
                return null;
            case "updatePrice":
                UpdatePrice(a.Text(0));
                return null;
            case "reportEvent":
                analytics.Append(a.Text(0), a.Text(1));
                return null;
            case "localNotification":
                notifications.Add(a.Text(0), a.Text(1), a.Long(2), a.Flag(3));
                return null;
            case "cleanNotification":
                notifications.Clear();
                return null;
            case "signIn":
                Log("signIn: there are no accounts on the desktop");
                PostCallback(a.Id(1), Json(new JsonObject { ["Status"] = false }));
                return null;
            case "signOut":
                PostCallback(a.Id(0), Json(new JsonObject { ["Status"] = false }));
                return null;
            case "getCloudFileMetadata":
            case "getCloudFileUrl":
                // No cloud: an answer without an object means there is nothing there.
                Log($"{method}: there is no cloud on the desktop");
                PostCallback(a.Id(1), string.Empty);
                return null;
            case "uploadCloudFile":
                Log($"{method}: there is no cloud on the desktop");
                PostCallback(a.Id(3), Json(new JsonObject { ["Status"] = false }));
                return null;
            case "deleteCloudFile":
                Log($"{method}: there is no cloud on the desktop");
                PostCallback(a.Id(1), Json(new JsonObject { ["Status"] = false }));
                return null;
            case "exit":
                Log("exit");
                ExitPrompt.Show();
                return null;
            default:
                world.Logger.Error($"Native: Unknown call \"{method}\"");
                return null;
        }
    }

    /// <summary>An overlay up takes all input.</summary>
    public void TakeInput() => Overlays.Tick();

    /// <summary>Hands every answer that is due to the receiver; the world runs it at the start of each frame.</summary>
    public void Deliver()
    {
        openings.Deliver();
        banner?.Update(world);
        if (queue.Count == 0)
        {
            return;
        }

        var frame = world.Clock.FrameCount;
        var time = world.Clock.UnscaledTime;
        var due = new List<NativeMessage>();
        var waiting = new List<NativeMessage>();
        foreach (var m in queue)
        {
            (m.DueFrame <= frame && m.DueTime <= time ? due : waiting).Add(m);
        }

        if (due.Count == 0)
        {
            return;
        }

        // Answers posted while these are handled wait for a later frame.
        queue.Clear();
        queue.AddRange(waiting);
        foreach (var m in due)
        {
            Send(m);
        }
    }

    private static string Json(JsonObject obj) => obj.ToJsonString(NativeJson.Compact);

    private void Post(NativeMessageKind kind, string name, int id, string json, int frames, double seconds)
    {
        var clock = world.Clock;
        queue.Add(new NativeMessage(kind, name, id, json, clock.FrameCount + Math.Max(1, frames), clock.UnscaledTime + Math.Max(0, seconds)));
    }

    private void Send(NativeMessage m)
    {
        try
        {
            if (Receiver is { } receiver)
            {
                if (m.Kind == NativeMessageKind.Event)
                {
                    receiver.OnSendEvent(m.Text);
                }
                else
                {
                    receiver.OnSendCallback(m.Text);
                }
            }
            else if (Bridge is { } bridge)
            {
                if (m.Kind == NativeMessageKind.Event)
                {
                    bridge.OnEvent(m.Name, m.Json);
                }
                else
                {
                    bridge.OnCallback(m.Id, m.Json);
                }
            }
            else
            {
                // The payload is not logged: an answer may carry the player's account details.
                world.Logger.Error($"Native: Nobody receives the {Describe(m)}; it is dropped");
            }
        }
        catch (Exception e)
        {
            world.Logger.Exception($"Native: Delivering the {Describe(m)}", e);
        }
    }

    private static string Describe(NativeMessage m) =>
        m.Kind == NativeMessageKind.Event ? $"event {m.Name}" : "callback " + m.Id.ToString(CultureInfo.InvariantCulture);

    private void ShowFullScreenAd(string placement, int start, int finish, int click, bool video)
    {
        var method = video ? "showVideoAds" : "showInterAds";
        if (video ? !Settings.AdsReady : !InterReady)
        {
            Log($"{method} {placement}: no ad is ready");
            PostCallback(finish, string.Empty);
            return;
        }

        if (video && Settings.VideoOutcome != VideoOutcome.Ask)
        {
            // Scripted: the video starts on the next frame and ends on the one after, without an overlay.
            PostEvent("Ad.Start", "{}");
            PostCallback(start, "{}");
            PostCallback(finish, Json(new JsonObject { ["Status"] = Settings.VideoOutcome == VideoOutcome.Watch }), frames: 2);
            PostEvent("Ad.End", "{}", frames: 2);
            return;
        }

        if (Overlays.Top is not null)
        {
            Log($"{method} {placement}: another overlay is up; the ad does not show");
            PostCallback(finish, string.Empty);
            return;
        }

        var seconds = video ? Settings.VideoSeconds : Settings.InterSeconds;
        var ad = new AdOverlay(world, placement, video, (float)seconds, Translated,
            () =>
            {
                Log($"{method} {placement}: clicked");
                PostCallback(click, "{}");
            },
            (watched, quitting) => EndAd(method, placement, finish, video, watched, quitting));
        ad.Open();
        Log($"{method} {placement}: shown");
        PostEvent("Ad.Start", "{}");
        PostCallback(start, "{}");
    }

    private void EndAd(string method, string placement, int finish, bool video, bool watched, bool quitting)
    {
        Log($"{method} {placement}: closed{(video ? watched ? ", watched" : ", not watched" : string.Empty)}");
        if (quitting)
        {
            // No later frame comes: the game hears the end of the ad now.
            Send(new NativeMessage(NativeMessageKind.Event, "Ad.End", 0, "{}", 0, 0));
            return;
        }

        PostCallback(finish, video ? Json(new JsonObject { ["Status"] = watched }) : "{}");
        PostEvent("Ad.End", "{}");
    }

    private bool InterReady => Settings.AdsReady && Settings.InterAdsReady;

    private string Translated(string text) => Translate?.Invoke(text) ?? text;

    private void ShowBanner(int start, int finish, int click)
    {
        if (!Settings.BannerEnabled || NativeJson.ToText(Settings.Remote["IsShowBannerAd"]) != "1")
        {
            Log("showBannerAds: banners are switched off");
            return;
        }

        banner?.Destroy();
        banner = new BannerOverlay(world, BannerHeight(), Translated("Advertisement"), () => PostCallback(click, "{}"));
        PostCallback(start, "{}");
        PostCallback(finish, "{}");
        PostEvent("Ad.Banner", "{}");
    }

    /// <summary>The remote banner height, read as the game reads it: a finite, non-negative number, else 165.</summary>
    private float BannerHeight() =>
        float.TryParse(NativeJson.ToText(Settings.Remote["BannerAdHeight"]), NumberStyles.Float, CultureInfo.InvariantCulture, out var h) && float.IsFinite(h) && h >= 0f
            ? h
            : 165f;

    // Ads placed over a screen element are not drawn on the desktop; they start and end at once.
    private void PlacedAd(int start, int finish)
    {
        PostCallback(start, "{}");
        PostCallback(finish, "{}");
    }

    private void Purchase(string productJson, int callback)
    {
        var product = NativeJson.ParseObject(productJson);
        var storeId = product?["storeID"] is JsonValue s && s.GetValueKind() == JsonValueKind.String ? s.GetValue<string>() : null;
        if (storeId is null)
        {
            world.Logger.Error("Native: purchases: the product has no \"storeID\"; the purchase fails");
            PostCallback(callback, string.Empty);
            return;
        }

        if (Settings.PurchaseOutcome == PurchaseOutcome.Fail)
        {
            Log($"purchases {storeId}: fails as the settings say");
            PostCallback(callback, string.Empty);
            return;
        }

        var type = product!["type"] is JsonValue t && t.GetValueKind() == JsonValueKind.Number && t.TryGetValue<int>(out var n) ? n : 0;
        if (Settings.PurchaseOutcome == PurchaseOutcome.Succeed)
        {
            Bought(storeId, type, callback);
            return;
        }

        var name = product["name"] is JsonValue nv && nv.GetValueKind() == JsonValueKind.String ? nv.GetValue<string>() : storeId;
        if (Overlays.Top is not null)
        {
            Log($"purchases {storeId}: another overlay is up; the purchase fails");
            PostCallback(callback, string.Empty);
            return;
        }

        new StoreOverlay(world, Translated(name), PriceText(storeId, product), Translated, answer =>
        {
            if (answer == StoreAnswer.Buy)
            {
                Bought(storeId, type, callback);
                return;
            }

            Log($"purchases {storeId}: {(answer == StoreAnswer.Fail ? "failed" : "cancelled")} in the store dialog");
            PostCallback(callback, string.Empty);
        }).Open();
    }

    /// <summary>The price the store dialog shows: the settings' local price, else the product's dollar price.</summary>
    private string PriceText(string storeId, JsonObject product)
    {
        if (Settings.Prices.TryGetValue(storeId, out var price) && price.Length > 0)
        {
            return price;
        }

        var dollars = product["usPrice"] is JsonValue u && u.GetValueKind() == JsonValueKind.Number && u.TryGetValue<double>(out var d) ? d : 0d;
        return "$" + dollars.ToString(CultureInfo.InvariantCulture);
    }

    private void Bought(string storeId, int type, int callback)
    {
        if (type == NativeLedger.NonConsumable)
        {
            ledger.Add(storeId);
        }

        orders++;
        var orderId = string.Create(CultureInfo.InvariantCulture, $"desktop-{world.WallClock.Now:yyyyMMddHHmmss}-{orders}");
        Log($"purchases {storeId}: bought");
        PostCallback(callback, Json(new JsonObject { ["Status"] = true, ["orderId"] = orderId }));
    }

    private void UpdatePrice(string productsJson)
    {
        var prices = new JsonObject();
        foreach (var (storeId, _) in NativeJson.ParseObject(productsJson) ?? new JsonObject())
        {
            if (Settings.Prices.TryGetValue(storeId, out var price))
            {
                prices[storeId] = price;
            }
        }

        PostEvent("IAP.Update", Json(prices));
    }

    private void Log(string text) => world.Logger.Info("Native: " + text);
}
