/*
 * Sends the game's requests to the native SDK as a method name with text arguments and brings the
 * answers back. PreLoad creates the dispatcher and gives the SDK a proxy that leads to it, so it
 * has to run before listeners are added or callbacks are registered. A call that expects a later
 * answer stores its handler through Register and sends the id it gets; the dispatcher runs the
 * handler once that id comes back. Immediate results are simply the text that Call returns.
 * InitData holds its start-up phase open until the SDK answers.
 */
using System.Globalization;
using Spider.Foundation.Json;
using Spider.Platform;

namespace Spider.Core;

/// <summary>
/// The one place the game talks to the native SDK: every call by method name, every answer back
/// through the dispatcher. Numbers and flags travel as invariant text, JSON objects as compact text,
/// callbacks as ids (-1 for none).
/// </summary>
public sealed class KAVModule : ModBase
{
    /// <summary>
    /// Filled by the Sdk property at the first lookup that finds one, and kept from then on.
    /// </summary>
    private NativeSdk? sdk;

    /// <summary>
    /// Null until PreLoad. The bridge's receiver and proxy look it up here for each message, and
    /// log an error while it is null.
    /// </summary>
    public KAVBridgeDispatcher? Dispatcher { get; private set; }

    public override void PreLoad(Action? done)
    {
        // The client hosts the routines that run callbacks a frame later, so no dispatcher can be
        // built without one.
        var client = Client ?? throw new InvalidOperationException("The KAV module needs a client");
        Dispatcher = new KAVBridgeDispatcher(client);
        // A missing SDK does not stop this phase: the dispatcher exists, completion is signalled,
        // and only later calls log an error.
        if (Sdk is { } native)
        {
            native.SetCallback(new KAVBridgeProxy());
            // What the stand-in draws itself (ads, the store, the quit question) speaks the player's language.
            native.Translate = GameUtil.Localize;
        }

        // Last, because it signals completion: whatever done starts can already add listeners and
        // register callbacks.
        base.PreLoad(done);
    }

    /// <summary>Completes only when the SDK has answered its start call, with the remote configuration.</summary>
    public override void InitData(Action? done)
    {
        // The handler is stored before the call goes out, so an answer that arrives during the
        // call itself still finds it and runs a frame later.
        var id = Register(answer =>
        {
            // A null answer, or one without a "Config" object, counts as an empty configuration,
            // so start-up goes on.
            var config = answer?["Config"].OptObject(null) ?? new JObject();
            // Applied before the base signals completion, so that what done starts already reads
            // the remote values.
            Client?.Config.ApplyRemoteConfig(config);
            base.InitData(done);
        });
        Call("init", Number(id));
    }

    /// <summary>The SDK's value of a remote key: empty or null when it has none.</summary>
    public string? GetConfig(string key) => Call("getConfig", key);

    /// <summary>
    /// Empty both when there is no SDK and when the SDK returns null.
    /// </summary>
    public string GetChannelName() => Call("getChannelName") ?? string.Empty;

    /// <summary>
    /// Without an SDK, or with an answer that is not a boolean, no ad counts as ready.
    /// </summary>
    public bool IsVideoAdsReady(string placement) => IsTrue(Call("isVideoAdsReady", placement));

    public bool IsInterAdsReady(string placement) => IsTrue(Call("isInterAdsReady", placement));

    public void UpdateAdsConfig(JObject config) => Call("updateAdsConfig", config.ToString());

    public void ShowInterAds(string placement, Action<JObject?>? start, Action<JObject?>? finish, Action<JObject?>? click) =>
        CallWithAdCallbacks("showInterAds", [placement], start, finish, click);

    public void ShowVideoAds(string placement, Action<JObject?>? start, Action<JObject?>? finish, Action<JObject?>? click) =>
        CallWithAdCallbacks("showVideoAds", [placement], start, finish, click);

    public void ShowBannerAds(string placement, Action<JObject?>? start, Action<JObject?>? finish, Action<JObject?>? click) =>
        CallWithAdCallbacks("showBannerAds", [placement], start, finish, click);

    /// <summary>An ad over a screen element; <paramref name="rect"/> is its viewport rectangle text.</summary>
    public void ShowNativeAds(string placement, string rect, Action<JObject?>? start, Action<JObject?>? finish, Action<JObject?>? click) =>
        CallWithAdCallbacks("showNativeAds", [placement, rect], start, finish, click);

    public void ShowFloatAds(string placement, string rect, Action<JObject?>? start, Action<JObject?>? finish, Action<JObject?>? click) =>
        CallWithAdCallbacks("showFloatAds", [placement, rect], start, finish, click);

    public void ShowBoxAds(string placement, string rect, Action<JObject?>? start, Action<JObject?>? finish, Action<JObject?>? click) =>
        CallWithAdCallbacks("showBoxAds", [placement, rect], start, finish, click);

    public void HideBannerAds() => Call("hideBannerAds");

    public void HideBoxAds() => Call("hideBoxAds");

    public void HideFloatAds() => Call("hideFloatAds");

    public void HideNativeAds() => Call("hideNativeAds");

    public void OpenWifiSetting() => Call("openWifiSetting");

    /// <summary>
    /// Arguments are evaluated first, so the callback is registered before the SDK is called; a
    /// null done travels as "-1".
    /// </summary>
    public void Purchase(JObject product, Action<JObject?>? done) => Call("purchases", product.ToString(), Number(Register(done)));

    public void Consume(JObject product, Action<JObject?>? done) => Call("consumable", product.ToString(), Number(Register(done)));

    public void QueryPurchases(JObject query, Action<JObject?>? done) => Call("queryPurchases", query.ToString(), Number(Register(done)));

    /// <summary>Asks for the local prices of {store id: product type}; they come back as the event "IAP.Update".</summary>
    public void UpdatePrice(JObject products) => Call("updatePrice", products.ToString());

    public void ReportEvent(string name, JObject parameters) => Call("reportEvent", name, parameters.ToString());

    public void Vibrate(int a, int b) => Call("vibrator", Number(a), Number(b));

    public void Review() => Call("review");

    public void InitLeaderboard() => Call("initLeaderboard");

    public void ShowLeaderboard(string text) => Call("showLeaderboard", text);

    /// <param name="timeMilliseconds">When to show it, in milliseconds since 1970-01-01 00:00 UTC.</param>
    public void LocalNotification(string title, string body, long timeMilliseconds, bool flag) =>
        Call("localNotification", title, body, timeMilliseconds.ToString(CultureInfo.InvariantCulture), flag ? "true" : "false");

    public void CleanNotification() => Call("cleanNotification");

    public void SignIn(string loginType, Action<JObject?>? done) => Call("signIn", loginType, Number(Register(done)));

    public void SignOut(Action<JObject?>? done) => Call("signOut", Number(Register(done)));

    public void GetCloudFileMetadata(string name, Action<JObject?>? done) => Call("getCloudFileMetadata", name, Number(Register(done)));

    public void GetCloudFileUrl(string name, Action<JObject?>? done) => Call("getCloudFileUrl", name, Number(Register(done)));

    public void UploadCloudFile(string name, string path, JObject parameters, Action<JObject?>? done) =>
        Call("uploadCloudFile", name, path, parameters.ToString(), Number(Register(done)));

    public void DeleteCloudFile(string name, Action<JObject?>? done) => Call("deleteCloudFile", name, Number(Register(done)));

    public void Exit() => Call("exit");

    /// <summary>Answers success at once, without asking the SDK.</summary>
    public void ReportSuccess(Action<JObject?>? done) => done?.Invoke(new JObject { ["Status"] = true });

    /// <summary>
    /// Handlers add up: one added twice runs twice per event. Unlike callbacks they stay registered
    /// and run as the event arrives. Before PreLoad there is nowhere to keep the handler, so it is
    /// dropped with an error in the log.
    /// </summary>
    public void AddEventListener(string name, Action<JObject?> handler)
    {
        if (Dispatcher is null)
        {
            Client.LogError($"[{GetName()}] AddEventListener {name} before PreLoad");
            return;
        }

        Dispatcher.AddListener(name, handler);
    }

    /// <summary>Opens a checked address with the desktop; a refused one is logged and done hears false.</summary>
    public void OpenWebPage(string address, Action<bool>? done = null)
    {
        // Null means the address is accepted; otherwise it is the reason that gets logged.
        var refusal = AddressCheck.Refusal(address);
        if (refusal is not null || Sdk is not { } sdk)
        {
            Engine.Diagnostics.Log.Warning($"[{GetName()}] OpenWebPage refused ({refusal ?? "no platform"}): {address}");
            // Runs within this call, whereas for an accepted address done is handed on to the SDK.
            done?.Invoke(false);
            return;
        }

        Client.Log($"[{GetName()}] OpenWebPage {address}");
        sdk.OpenAddress(address, done);
    }

    /// <summary>
    /// Looks in the client's world first, then in the current one. A miss is not kept, so the next
    /// use looks again.
    /// </summary>
    private NativeSdk? Sdk => sdk ??= Client?.World.Sdk() ?? Engine.Scene.World.Current?.Sdk();

    /// <summary>
    /// Letter case does not matter: "true" and "True" pass, while null, empty text and "1" are
    /// false.
    /// </summary>
    private static bool IsTrue(string? text) => bool.TryParse(text, out var b) && b;

    /// <summary>
    /// Invariant because some cultures write the minus of -1 with another character.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives the id to send, or -1 for a null handler. Before PreLoad it also gives -1: the native
    /// call still goes out, but its handler will never run, which is logged only if there was one.
    /// </summary>
    private int Register(Action<JObject?>? handler)
    {
        if (Dispatcher is null)
        {
            if (handler is not null)
            {
                Client.LogError($"[{GetName()}] A native call before PreLoad loses its callback");
            }

            return KAVBridgeDispatcher.NoCallback;
        }

        return Dispatcher.RegisterCallback(handler);
    }

    private void CallWithAdCallbacks(string method, string[] leading, Action<JObject?>? start, Action<JObject?>? finish, Action<JObject?>? click)
    {
        // Registered from left to right, and the SDK receives them in this order: start, finish,
        // click. If the last id was 4 and finish is null, the ids are 5, -1 and 6, since a missing
        // callback uses up no number.
        var ids = new[] { Register(start), Register(finish), Register(click) };
        // The ids follow the leading arguments, so a box ad with those ids sends placement, rect,
        // "5", "-1", "6".
        Call(method, [.. leading, .. ids.Select(Number)]);
    }

    /// <summary>
    /// Null means that there is no SDK, which is logged, or that the SDK itself returned null;
    /// callers cannot tell the two apart.
    /// </summary>
    private string? Call(string method, params string[] args)
    {
        if (Sdk is not { } native)
        {
            Client.LogError($"[{GetName()}] No native SDK for {method}");
            return null;
        }

        return native.Call(method, args);
    }
}
