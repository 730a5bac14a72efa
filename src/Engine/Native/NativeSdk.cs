using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Scene;

namespace Engine.Native;

/// <summary>
/// The desktop stand-in for the phone SDK. It takes the game's calls by method name with text
/// arguments and answers the way the phone did: queries return their text at once, everything
/// else comes back as "name|json" event and "id|json" callback messages to the registered
/// receiver, always on a later frame. Its outcomes come from <see cref="Settings"/>.
/// </summary>
public sealed class NativeSdk
{
    /// <summary>The splash ad "ends" this long after "init", once the game listens for it.</summary>
    public const double SplashDelaySeconds = 0.5;

    private const int NoCallback = -1;

    private readonly World world;
    private readonly List<NativeMessage> queue = new();
    private readonly NativeAnalyticsLog analytics;
    private readonly NativeNotificationList notifications;
    private readonly NativeLedger ledger;
    private NativeSettings? settings;
    private int orders;

    public NativeSdk(World world)
    {
        this.world = world;
        analytics = new NativeAnalyticsLog(world.Data, world.WallClock, world.Logger);
        notifications = new NativeNotificationList(world.Data, world.Logger);
        ledger = new NativeLedger(world.Data, world.Logger);
    }

    /// <summary>Every call, with its method name and arguments, before it is handled (tests listen here).</summary>
    public event Action<string, IReadOnlyList<string>>? Called;

    /// <summary>Read from the data folder on first use.</summary>
    public NativeSettings Settings => settings ??= NativeSettings.Load(world.Data, world.Logger);

    /// <summary>The scene object messages are addressed to; the game's receiver registers itself.</summary>
    public INativeReceiver? Receiver { get; set; }

    /// <summary>The callback object of "setCallback"; it gets the messages while no receiver is registered.</summary>
    public INativeBridge? Bridge { get; private set; }

    /// <summary>Answers not delivered yet.</summary>
    public int PendingMessages => queue.Count;

    /// <summary>The pending local notifications (the content of notifications.json).</summary>
    public JsonArray PendingNotifications => notifications.Read() ?? new JsonArray();

    /// <summary>Store ids of the non-consumables bought on this machine.</summary>
    public IReadOnlyList<string> OwnedProducts => ledger.Owned();

    /// <summary>
    /// Answers to hand back, by method, in place of the desktop's own: a test scripts the account
    /// and cloud calls with them. The answer goes to the callback id given last.
    /// </summary>
    public Dictionary<string, string> ScriptedAnswers { get; } = new();

    public void SetCallback(INativeBridge? bridge) => Bridge = bridge;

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
            case "isInterAdsReady":
                return Settings.AdsReady ? "true" : "false";
            case "showInterAds":
                ShowFullScreenAd(a.Text(0), a.Id(1), a.Id(2), video: false);
                return null;
            case "showVideoAds":
                ShowFullScreenAd(a.Text(0), a.Id(1), a.Id(2), video: true);
                return null;
            case "showBannerAds":
                ShowBanner(a.Id(1), a.Id(2));
                return null;
            case "hideBannerAds":
                PostEvent("Ad.Banner", "{}");
                return null;
            case "showNativeAds":
            case "showFloatAds":
            case "showBoxAds":
                ShowBanner(a.Id(2), a.Id(3));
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
                world.Application.Quit();
                return null;
            default:
                world.Logger.Error($"Native: Unknown call \"{method}\"");
                return null;
        }
    }

    /// <summary>Hands every answer that is due to the receiver; the world runs it at the start of each frame.</summary>
    internal void Deliver()
    {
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

    private void ShowFullScreenAd(string placement, int start, int finish, bool video)
    {
        if (!Settings.AdsReady)
        {
            Log($"{(video ? "showVideoAds" : "showInterAds")} {placement}: no ad is ready");
            PostCallback(finish, string.Empty);
            return;
        }

        // No overlay is drawn yet: the ad starts on the next frame and ends on the one after.
        PostEvent("Ad.Start", "{}");
        PostCallback(start, "{}");
        var finished = video ? Json(new JsonObject { ["Status"] = Settings.VideoOutcome != VideoOutcome.Close }) : "{}";
        PostCallback(finish, finished, frames: 2);
        PostEvent("Ad.End", "{}", frames: 2);
    }

    private void ShowBanner(int start, int finish)
    {
        if (!Settings.BannerEnabled)
        {
            Log("showBannerAds: banners are switched off");
            return;
        }

        PostCallback(start, "{}");
        PostCallback(finish, "{}");
        PostEvent("Ad.Banner", "{}");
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
