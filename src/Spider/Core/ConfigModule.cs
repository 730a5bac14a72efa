/*
 * Gathers settings from a local file, the save document and the SDK into plain properties. PreLoad
 * fills the first values from the file, InitData subscribes to SDK updates, and InitInfo adds the
 * saved section and calls ReadValues. After that, ApplyRemoteConfig and ApplyOverride merge new
 * data into their layers, and ReadValues copies the winning value of each key into its property
 * and saves. The three layer objects are the shared state: GetValue searches them and also writes
 * to one, and ToJson replaces another.
 */
using Spider.Foundation.Json;

namespace Spider.Core;

/// <summary>
/// The build's version, developer switches, the player's vibration setting and the switches and
/// tunables the SDK's remote configuration may change. A value is looked up in three layers:
/// what the SDK answered for the key, then the SDK's start-up configuration, then the local file
/// together with the saved values.
/// </summary>
public sealed class ConfigModule : ModBase
{
    /// <summary>The language code that means "follow the device".</summary>
    public const int LanguageNone = 43;

    public const string LocalFile = "Client/Config";

    public string Version { get; private set; } = "1.0.0";

    public int VersionCode { get; private set; } = 1000000;

    public bool LogEnable { get; private set; }

    public bool ShowFPS { get; private set; }

    /// <summary>
    /// ReadValues does not touch this, so an SDK answer for the key leaves the property as
    /// SetConfig set it.
    /// </summary>
    public int FixedLanguage { get; private set; } = LanguageNone;

    /// <summary>
    /// The player's own choice, set from the save and by SetVibrationOn; VibrationEnable is the
    /// separate switch that ReadValues looks up in the layers.
    /// </summary>
    public bool IsVibrationOn { get; private set; } = true;

    public bool IAPEnable { get; private set; } = true;

    public bool IAAEnable { get; private set; } = true;

    public bool VibrationEnable { get; private set; } = true;

    public bool LeaderboardEnable { get; private set; } = true;

    public bool EmailEnable { get; private set; } = true;

    public bool ReviewEnable { get; private set; } = true;

    public bool ExitEnable { get; private set; } = true;

    public bool CloudArchiveEnable { get; private set; } = true;

    public bool FloatAdEnable { get; private set; }

    public bool ButtonAdEnable { get; private set; } = true;

    public bool MoreGameEnable { get; private set; }

    public bool FirstInterEnable { get; private set; } = true;

    public bool ADPolicyEnable { get; private set; }

    // The addresses belong to the build: they come from the local file.
    public string TERMS_URL { get; private set; } = string.Empty;

    public string PRIVACY_URL { get; private set; } = string.Empty;

    public string EMAIL_URL { get; private set; } = string.Empty;

    /// <summary>
    /// The numbers from here to unlock_task hold until a layer supplies an integer for the key of
    /// the same name.
    /// </summary>
    public int is_level { get; private set; } = 2;

    public int is_time { get; private set; } = 120;

    public int is_safe_level { get; private set; } = 2;

    public int is_safe_time { get; private set; } = 120;

    public int is_sleep_time { get; private set; } = 30;

    public int rate_open { get; private set; } = 5;

    public int rate_open_frequency { get; private set; } = 10;

    /// <summary>-1: unlimited.</summary>
    public int free_prop_count { get; private set; } = -1;

    public int offer_refresh_day { get; private set; } = 6;

    public int daily_gift_count { get; private set; } = 2;

    public int unlock_task { get; private set; } = 1;

    /// <summary>
    /// The lowest layer. SetConfig, InitInfo and ToJson each put a different object here, so a
    /// reference kept from earlier goes stale.
    /// </summary>
    public JObject LocalConfig { get; private set; } = new();

    public JObject RemoteConfig { get; } = new();

    /// <summary>
    /// The highest layer, filled by ApplyOverride and by GetValue. Nothing in this class removes a
    /// key, so an answer stays in force until a newer one replaces it.
    /// </summary>
    public JObject OverrideConfig { get; } = new();

    /// <summary>After any remote or override update.</summary>
    public event Action? OnConfigChanged;

    public event Action? OnRemoteConfigChanged;

    public event Action? OnOverrideChanged;

    /// <summary>
    /// Also the key of this module's section in the save document, so another name would leave
    /// existing saves unread.
    /// </summary>
    public override string GetName() => "ModConfig";

    /// <summary>The current value of a key; a non-empty SDK answer wins and is kept.</summary>
    public JToken GetValue(string key)
    {
        // The SDK is asked on each call, so a lookup can change OverrideConfig; an empty answer
        // leaves an earlier one in place.
        var answer = Client?.KAV?.GetConfig(key);
        if (!string.IsNullOrEmpty(answer))
        {
            OverrideConfig[key] = new JString(answer);
        }

        foreach (var layer in new[] { OverrideConfig, RemoteConfig, LocalConfig })
        {
            var value = layer[key];
            if (value.IsValid)
            {
                return value;
            }
        }

        // A token rather than null, so callers can chain OptBool, OptInt or OptString and get
        // their own fallback.
        return new JNone(key);
    }

    public void ApplyRemoteConfig(JObject? obj)
    {
        if (obj is not null)
        {
            RemoteConfig.Merge(obj);
            // The properties are refreshed before either event is raised, so handlers read the new
            // values. A null object skips this and raises only OnConfigChanged.
            ReadValues();
            OnRemoteConfigChanged?.Invoke();
        }

        OnConfigChanged?.Invoke();
    }

    /// <summary>The handler of the SDK event "Config.Update".</summary>
    public void ApplyOverride(JObject? obj)
    {
        if (obj is not null)
        {
            OverrideConfig.Merge(obj);
            ReadValues();
            OnOverrideChanged?.Invoke();
        }
        else
        {
            // Even without an object the values are read again, because GetValue asks the SDK for
            // each key and may find new answers.
            ReadValues();
        }

        OnConfigChanged?.Invoke();
    }

    public void SetVibrationOn(bool on)
    {
        IsVibrationOn = on;
        SaveInfo(true);
    }

    /// <summary>Takes the local file's values.</summary>
    public void SetConfig(JObject obj)
    {
        // A missing key gives an empty Version and a VersionCode of 0, not the initial values
        // above, while IAPEnable and IAAEnable keep what they had.
        Version = obj["Version"].OptString(null) ?? string.Empty;
        VersionCode = obj["VersionCode"].OptInt(0);
        LogEnable = obj["LogEnable"].OptBool(false);
        ShowFPS = obj["ShowFPS"].OptBool(false);
        FixedLanguage = obj["FixedLanguage"].OptInt(LanguageNone);
        IAPEnable = obj["IAPEnable"].OptBool(IAPEnable);
        IAAEnable = obj["IAAEnable"].OptBool(IAAEnable);
        LocalConfig = obj;
    }

    public override void PreLoad(Action? done)
    {
        // The file is read before the base step receives the callback, so the values are in place
        // by the time done can run.
        SetConfig(ReadLocalFile());
        base.PreLoad(done);
    }

    public override void InitData(Action? done)
    {
        Client?.KAV?.AddEventListener("Config.Update", ApplyOverride);
        base.InitData(done);
    }

    public override void InitInfo(JObject saveDocument, Action? done)
    {
        // Works on a copy, so the merge below leaves the save document alone; a missing section
        // counts as an empty one.
        var saved = saveDocument[GetName()].OptObject(null)?.Copy() as JObject ?? new JObject();
        IsVibrationOn = saved["IsVibrationOn"].OptBool(IsVibrationOn);
        SaveInfo(true);
        LocalConfig = saved.Merge(LocalConfig);
        ReadValues();
        base.InitInfo(saved, done);
    }

    public override void CheckSection(JObject section, SectionCheck check)
    {
        base.CheckSection(section, check);
        // A code past the last language says nothing about which one was meant: the device decides.
        check.Range(section, "FixedLanguage", 0, LanguageNone, fallback: LanguageNone);
    }

    /// <summary>The saved keys; it also becomes the local layer, with every SDK answer merged in.</summary>
    public override JObject ToJson()
    {
        var obj = new JObject
        {
            ["LogEnable"] = LogEnable,
            ["ShowFPS"] = ShowFPS,
            ["IsVibrationOn"] = IsVibrationOn,
            ["FixedLanguage"] = FixedLanguage,
            ["IAPEnable"] = IAPEnable,
            ["IAAEnable"] = IAAEnable,
        };
        // The local layer and the returned object are one instance, so the merge below reaches
        // both, and so would a caller's later change.
        LocalConfig = obj;
        obj.Merge(OverrideConfig);
        return obj;
    }

    private JObject ReadLocalFile()
    {
        // Missing text and text that is not a JSON object both end in an empty object, which makes
        // SetConfig use its fallbacks.
        var text = Client?.World.Resources.LoadText(LocalFile);
        if (text is null)
        {
            Client.LogError($"[ModConfig] The local configuration {LocalFile} is missing; using the defaults");
            return new JObject();
        }

        if (JObject.OptParse(text, null) is not { } obj)
        {
            Client.LogError($"[ModConfig] The local configuration {LocalFile} is not a JSON object; using the defaults");
            return new JObject();
        }

        return obj;
    }

    /// <summary>Re-reads every remote value, keeping a field's value when its key has none of its type.</summary>
    private void ReadValues()
    {
        // Each property is its own fallback. That matters because ToJson leaves only the saved
        // keys and SDK answers in the local layer: is_time, once read as 90 from the file, stays
        // 90 when no layer has it any more.
        ShowFPS = GetValue("ShowFPS").OptBool(ShowFPS);
        IAPEnable = GetValue("IAPEnable").OptBool(IAPEnable);
        IAAEnable = GetValue("IAAEnable").OptBool(IAAEnable);
        VibrationEnable = GetValue("VibrationEnable").OptBool(VibrationEnable);
        LeaderboardEnable = GetValue("LeaderboardEnable").OptBool(LeaderboardEnable);
        EmailEnable = GetValue("EmailEnable").OptBool(EmailEnable);
        ReviewEnable = GetValue("ReviewEnable").OptBool(ReviewEnable);
        ExitEnable = GetValue("ExitEnable").OptBool(ExitEnable);
        CloudArchiveEnable = GetValue("CloudArchiveEnable").OptBool(CloudArchiveEnable);
        FloatAdEnable = GetValue("FloatAdEnable").OptBool(FloatAdEnable);
        ButtonAdEnable = GetValue("ButtonAdEnable").OptBool(ButtonAdEnable);
        MoreGameEnable = GetValue("MoreGameEnable").OptBool(MoreGameEnable);
        FirstInterEnable = GetValue("FirstInterEnable").OptBool(FirstInterEnable);
        ADPolicyEnable = GetValue("ADPolicyEnable").OptBool(ADPolicyEnable);
        // The addresses take the same lookup, so an SDK answer for the key comes before the local
        // file's.
        TERMS_URL = GetValue("TERMS_URL").OptString(TERMS_URL) ?? TERMS_URL;
        PRIVACY_URL = GetValue("PRIVACY_URL").OptString(PRIVACY_URL) ?? PRIVACY_URL;
        EMAIL_URL = GetValue("EMAIL_URL").OptString(EMAIL_URL) ?? EMAIL_URL;
        is_level = GetValue("is_level").OptInt(is_level);
        is_time = GetValue("is_time").OptInt(is_time);
        is_safe_level = GetValue("is_safe_level").OptInt(is_safe_level);
        is_safe_time = GetValue("is_safe_time").OptInt(is_safe_time);
        is_sleep_time = GetValue("is_sleep_time").OptInt(is_sleep_time);
        rate_open = GetValue("rate_open").OptInt(rate_open);
        rate_open_frequency = GetValue("rate_open_frequency").OptInt(rate_open_frequency);
        free_prop_count = GetValue("free_prop_count").OptInt(free_prop_count);
        offer_refresh_day = GetValue("offer_refresh_day").OptInt(offer_refresh_day);
        daily_gift_count = GetValue("daily_gift_count").OptInt(daily_gift_count);
        unlock_task = GetValue("unlock_task").OptInt(unlock_task);
        SaveInfo(true);
    }
}
