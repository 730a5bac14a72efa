using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Storage;

namespace Spider.Platform;

/// <summary>
/// What the desktop stand-in answers, from native-sdk.json in the data folder. The defaults let a
/// player use every feature without a pretend advertisement in the way (no interstitial, no
/// banner); a tester turns those on in the file, and a test sets the properties to script outcomes.
/// </summary>
public sealed class NativeSettings
{
    public string Channel { get; set; } = "desktop";

    /// <summary>Rewarded videos are ready to show; false: no advertisement of any kind is.</summary>
    public bool AdsReady { get; set; } = true;

    /// <summary>
    /// Interstitials are ready too. Off by default: the desktop has no ad network, and a player is
    /// never made to wait for a pretend advertisement between games; testers turn them on here.
    /// </summary>
    public bool InterAdsReady { get; set; }

    /// <summary>A banner may show (when the remote "IsShowBannerAd" asks for one too); off by default, as interstitials.</summary>
    public bool BannerEnabled { get; set; }

    public VideoOutcome VideoOutcome { get; set; } = VideoOutcome.Ask;

    public PurchaseOutcome PurchaseOutcome { get; set; } = PurchaseOutcome.Ask;

    /// <summary>The network as reported to the game: the machine's own state, or always on or off.</summary>
    public NetworkMode Network { get; set; } = NetworkMode.Auto;

    /// <summary>Local price texts by store product id; a product without one gets no price from the store.</summary>
    public Dictionary<string, string> Prices { get; } = new(StringComparer.Ordinal);

    /// <summary>Seconds before an interstitial's close button shows.</summary>
    public double InterSeconds { get; set; } = 2;

    /// <summary>Seconds a rewarded video runs before it counts as watched.</summary>
    public double VideoSeconds { get; set; } = 5;

    /// <summary>
    /// The remote configuration: every key "getConfig" and "init" know. The desktop starts without
    /// the first-start interstitial and without a banner; the file switches them on. A desktop
    /// cannot vibrate, so vibration is off.
    /// </summary>
    public JsonObject Remote { get; } = new() { ["FirstInterEnable"] = false, ["IsShowBannerAd"] = "0", ["VibrationEnable"] = "false" };

    /// <summary>Reads the file, creating it with the defaults when it is missing. A file that is not a JSON object is moved aside and replaced by the defaults.</summary>
    public static NativeSettings Load(DataFolder data, Logger log)
    {
        var settings = new NativeSettings();
        var name = NativeFiles.Settings;
        var text = data.ReadText(name);
        if (text is null)
        {
            if (!data.Exists(name))
            {
                settings.Write(data);
                log.Info($"Native: Wrote the default settings to {data.PathOf(name)}");
            }

            return settings;
        }

        var obj = NativeJson.ParseObject(text);
        if (obj is null)
        {
            var aside = NativeFiles.KeepAside(data, name, log);
            if (aside is null)
            {
                log.Error($"Native: Settings file {data.PathOf(name)} is not a JSON object; using the defaults this run");
                return settings;
            }

            settings.Write(data);
            log.Error($"Native: Settings file {data.PathOf(name)} is not a JSON object: kept as {data.PathOf(aside)}, the defaults are used and written");
            return settings;
        }

        settings.Read(obj, log);
        return settings;
    }

    public JsonObject ToJson()
    {
        var prices = new JsonObject();
        foreach (var (id, price) in Prices)
        {
            prices[id] = price;
        }

        return new JsonObject
        {
            ["channel"] = Channel,
            ["adsReady"] = AdsReady,
            ["interAdsReady"] = InterAdsReady,
            ["bannerEnabled"] = BannerEnabled,
            ["videoOutcome"] = VideoOutcome.ToString().ToLowerInvariant(),
            ["purchaseOutcome"] = PurchaseOutcome.ToString().ToLowerInvariant(),
            ["interSeconds"] = InterSeconds,
            ["videoSeconds"] = VideoSeconds,
            ["network"] = Network.ToString().ToLowerInvariant(),
            ["prices"] = prices,
            ["remote"] = Remote.DeepClone(),
        };
    }

    private void Write(DataFolder data) => data.WriteText(NativeFiles.Settings, ToJson().ToJsonString(NativeJson.Indented) + "\n");

    private void Read(JsonObject obj, Logger log)
    {
        foreach (var (key, value) in obj)
        {
            switch (key)
            {
                case "channel":
                    Channel = Text(value, key, Channel, log);
                    break;
                case "adsReady":
                    AdsReady = Flag(value, key, AdsReady, log);
                    break;
                case "interAdsReady":
                    InterAdsReady = Flag(value, key, InterAdsReady, log);
                    break;
                case "bannerEnabled":
                    BannerEnabled = Flag(value, key, BannerEnabled, log);
                    break;
                case "videoOutcome":
                    VideoOutcome = Choice(value, key, VideoOutcome, log);
                    break;
                case "purchaseOutcome":
                    PurchaseOutcome = Choice(value, key, PurchaseOutcome, log);
                    break;
                case "interSeconds":
                    InterSeconds = Seconds(value, key, InterSeconds, log);
                    break;
                case "videoSeconds":
                    VideoSeconds = Seconds(value, key, VideoSeconds, log);
                    break;
                case "network":
                    Network = Choice(value, key, Network, log);
                    break;
                case "prices" when value is JsonObject prices:
                    foreach (var (id, price) in prices)
                    {
                        Prices[id] = NativeJson.ToText(price);
                    }

                    break;
                case "remote" when value is JsonObject remote:
                    foreach (var (k, v) in remote)
                    {
                        Remote[k] = v?.DeepClone();
                    }

                    break;
                case "prices" or "remote":
                    log.Warning($"Native: Setting \"{key}\" must be an object; it is ignored");
                    break;
                default:
                    log.Warning($"Native: Unknown setting \"{key}\" is ignored");
                    break;
            }
        }
    }

    private static string Text(JsonNode? value, string key, string fallback, Logger log)
    {
        if (value is JsonValue v && v.GetValueKind() == JsonValueKind.String)
        {
            return v.GetValue<string>();
        }

        log.Warning($"Native: Setting \"{key}\" must be a text; using \"{fallback}\"");
        return fallback;
    }

    private static bool Flag(JsonNode? value, string key, bool fallback, Logger log)
    {
        if (value is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
        {
            return v.GetValue<bool>();
        }

        log.Warning($"Native: Setting \"{key}\" must be true or false; using {(fallback ? "true" : "false")}");
        return fallback;
    }

    private static double Seconds(JsonNode? value, string key, double fallback, Logger log)
    {
        if (value is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<double>(out var seconds)
            && double.IsFinite(seconds) && seconds is >= 0 and <= 600)
        {
            return seconds;
        }

        log.Warning($"Native: Setting \"{key}\" must be a number of seconds from 0 to 600; using {fallback.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        return fallback;
    }

    private static T Choice<T>(JsonNode? value, string key, T fallback, Logger log)
        where T : struct, Enum
    {
        if (value is JsonValue v && v.GetValueKind() == JsonValueKind.String
            && Enum.TryParse<T>(v.GetValue<string>(), ignoreCase: true, out var parsed) && Enum.IsDefined(parsed))
        {
            return parsed;
        }

        var names = string.Join(", ", Enum.GetNames<T>().Select(n => n.ToLowerInvariant()));
        log.Warning($"Native: Setting \"{key}\" must be one of {names}; using {fallback.ToString().ToLowerInvariant()}");
        return fallback;
    }
}
