using System.Collections;
using Engine.Scene;
using Spider.Foundation.Json;
using Spider.Foundation.Util;
using Spider.Game.Audio;
using Spider.Game.State;
using Spider.Services;
using Spider.Services.Ads;
using Spider.Services.Bag;
using Spider.Services.DailyChallenge;
using Spider.Services.Icons;
using Spider.Services.Level;
using Spider.Services.Login;
using Spider.Services.Notifications;
using Spider.Services.Player;
using Spider.Services.Shop;
using Spider.Services.Tables;
using Spider.Services.Tasks;
using Spider.Services.Themes;
using Spider.UI.Components;
using Spider.UI.Windows;

namespace Spider.Core;

/// <summary>
/// The application root: owns the modules for the whole run, drives their start-up phases with a
/// progress value, ticks them, passes pause and quit on, and keeps the save document.
/// </summary>
public sealed class Client : Behaviour
{
    private const double SaveInterval = 1.0;
    private Routine? saveRoutine;
    private double lastWriteAt = double.NegativeInfinity;

    /// <summary>The current world's client.</summary>
    public static Client? Inst => World.Current?.Services.TryGet<Client>();

    public static bool IsInited => Inst is { Inited: true };

    public bool Inited { get; private set; }

    // A second client made in the same world is never its client: the first one runs the game.
    private bool IsWorldClient => ReferenceEquals(World.Services.TryGet<Client>(), this);

    public int InitProgress { get; private set; }

    public float TotalProgress { get; private set; }

    public JObject AllModInfo { get; private set; } = new();

    public long LastSaveTime { get; private set; }

    /// <summary>What this start had to do to a damaged save; the player hears of it once.</summary>
    public SaveRecovery Recovery { get; private set; }

    /// <summary>When the backup this start restored was written.</summary>
    public DateTime? RestoredFrom { get; private set; }

    public bool ResLoaded { get; private set; }

    public List<ModBase> Modules { get; } = new();

    /// <summary>The windows and tips the player services show; given by the scene that builds the client.</summary>
    public IPlayerScreens? Screens { get; set; }

    /// <summary>Tells the player something once the HUD is up; texts are translated by the caller.</summary>
    public PlayerNotice Notices => GetComponent<PlayerNotice>() ?? AddComponent<PlayerNotice>();

    /// <summary>The configuration tables, read once per run and shared by the modules.</summary>
    public TableReader Tables { get; private set; } = null!;

    /// <summary>Saves are encrypted and written on a thread of their own, never inside a frame; set before the first frame.</summary>
    public bool BackgroundSaves { get; set; }

    /// <summary>True while a delayed save waits to run.</summary>
    public bool SavePending => saveRoutine is { IsDone: false };

    public LocalizationModule Localization { get; private set; } = null!;
    public ConfigModule Config { get; private set; } = null!;
    public KAVModule KAV { get; private set; } = null!;
    public LoginModule Login { get; private set; } = null!;
    public ArchiveModule Archive { get; private set; } = null!;
    public NotificationModule Notification { get; private set; } = null!;
    public IAPModule IAP { get; private set; } = null!;
    public AdModule Ad { get; private set; } = null!;
    public EventModule Event { get; private set; } = null!;
    public SystemModule System { get; private set; } = null!;
    public AnalyticsModule Analytics { get; private set; } = null!;
    public IconModule Icon { get; private set; } = null!;
    public ItemModule Item { get; private set; } = null!;
    public PlayerModule Player { get; private set; } = null!;
    public BagModule Bag { get; private set; } = null!;
    public ThemeModule Theme { get; private set; } = null!;
    public LevelModule Level { get; private set; } = null!;
    public GameModule Game { get; private set; } = null!;
    public DailyChallengeModule DailyChallenge { get; private set; } = null!;
    public TaskModule Task { get; private set; } = null!;
    public BankModule Bank { get; private set; } = null!;
    public ShopModule Shop { get; private set; } = null!;

    public static void Log(string text) => Engine.Diagnostics.Log.Info(text);

    public static void LogError(string text) => Engine.Diagnostics.Log.Error(text);

    /// <summary>Creates the modules in their fixed order and runs their PreLoad one after another.</summary>
    public void PreLoad()
    {
        CreateModules();
        AsyncExt.ForEachAsync(Modules, (m, next) => m.PreLoad(next), ApplyLogSwitch);
    }

    /// <summary>Runs InitData, InitInfo, the window preload and InitEnd; progress goes from 0 to 1.</summary>
    public void InitStart(Action? onDone, Action<float>? onProgress)
    {
        Log("[Client] Init Start");
        InitProgress = 0;
        TotalProgress = Modules.Count * 3f + Enum.GetValues<WindowEnum>().Length;
        StartRoutine(InitDataRoutine(onDone, onProgress));
    }

    /// <summary>Reads the save document again and reruns InitInfo and InitEnd (no preload, no progress).</summary>
    public void ReloadInfo(Action? onDone)
    {
        foreach (var m in Modules)
        {
            m.ResetInfo();
        }

        Inited = false;
        StartRoutine(InitInfoRoutine(onDone, null));
    }

    /// <summary>
    /// Replaces the document's member <paramref name="key"/> by the members of json; with flush,
    /// arranges a write. With keep, json's member of that key is kept as it is, not copied.
    /// </summary>
    public void SaveInfo(string key, JObject json, bool flush, bool keep = false)
    {
        if (!Inited)
        {
            return;
        }

        AllModInfo.Remove(key);
        if (keep && json.Count == 1 && json[key] is JObject section)
        {
            AllModInfo[key] = section;
        }
        else
        {
            AllModInfo.Merge(json);
        }

        if (!flush)
        {
            return;
        }

        // At most one write a second: a request within a second of the last write is written
        // when that second is up, so nothing waits longer than a second for the disk.
        double since = World.Clock.RealTimeSinceStartup - lastWriteAt;
        if (since >= SaveInterval)
        {
            lastWriteAt = World.Clock.RealTimeSinceStartup;
            LastSaveTime = GameUtil.NowUnixSeconds();
            Archive.SaveArchive(AllModInfo.ToString(), false);
        }
        else if (!SavePending)
        {
            saveRoutine = StartRoutine(DelayedSave((float)(SaveInterval - since)));
        }
    }

    /// <summary>Collects every module's state into the document and writes it.</summary>
    public void SaveAllInfo()
    {
        if (!Inited)
        {
            return;
        }

        foreach (var m in Modules)
        {
            m.SaveInfo(false);
        }

        Archive.SaveArchive(AllModInfo.ToString(), false);
    }

    public void ReportProgress(Action<float> onProgress) => onProgress(InitProgress / TotalProgress);

    protected override void Awake()
    {
        var app = World.Application;
        app.VSync = false;
        app.TargetFrameRate = 60;
        app.KeepScreenOn = true;
        Tables = new TableReader(World.Resources);
        // The world's first client stays its client.
        if (World.Services.TryGet<Client>() is null)
        {
            World.Services.Add(this);
            Inited = false;
        }
    }

    /// <summary>
    /// The launcher: the game's window and component classes become known on the first frame, and
    /// every button they are made with gets its sound.
    /// </summary>
    protected override void Start()
    {
        World.Windows.Made += view => AudioButton.AddTo(view.GameObject);
        World.Windows.Register(typeof(Client).Assembly);
    }

    protected override void OnDestroy()
    {
        Archive?.CloseWriter();

        World.Services.Remove(this);
    }

    protected override void Update()
    {
        if (!Inited || !IsWorldClient)
        {
            return;
        }

        foreach (var m in Modules)
        {
            m.OnUpdate();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!Inited || !IsWorldClient)
        {
            return;
        }

        foreach (var m in Modules)
        {
            m.OnPause(paused);
        }

        if (paused)
        {
            SaveAllInfo();
            // A paused game may be ended without another word.
            Archive.Flush();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (Inited && IsWorldClient)
        {
            Archive.RequestBackup();
            Archive.WriteAtOnce();
            SaveAllInfo();
        }
    }

    private void CreateModules()
    {
        Localization = AddModule<LocalizationModule>();
        Config = AddModule<ConfigModule>();
        KAV = AddModule<KAVModule>();
        Login = AddModule<LoginModule>();
        Archive = AddModule<ArchiveModule>();
        Notification = AddModule<NotificationModule>();
        IAP = AddModule<IAPModule>();
        Ad = AddModule<AdModule>();
        Event = AddModule<EventModule>();
        System = AddModule<SystemModule>();
        Analytics = AddModule<AnalyticsModule>();
        Icon = AddModule<IconModule>();
        Item = AddModule<ItemModule>();
        Player = AddModule<PlayerModule>();
        Bag = AddModule<BagModule>();
        Theme = AddModule<ThemeModule>();
        Level = AddModule<LevelModule>();
        Game = AddModule<GameModule>();
        DailyChallenge = AddModule<DailyChallengeModule>();
        Task = AddModule<TaskModule>();
        Bank = AddModule<BankModule>();
        Shop = AddModule<ShopModule>();
    }

    private T AddModule<T>() where T : ModBase, new()
    {
        var module = new T { Client = this };
        Modules.Add(module);
        return module;
    }

    private void ApplyLogSwitch() => World.Logger.Enabled = Config.LogEnable;

    private void Step(Action<float>? onProgress)
    {
        InitProgress++;
        onProgress?.Invoke(InitProgress / TotalProgress);
    }

    private IEnumerator InitDataRoutine(Action? onDone, Action<float>? onProgress)
    {
        yield return null;
        AsyncExt.ForEachAsync(
            Modules,
            (m, next) =>
            {
                m.InitData(next);
                Step(onProgress);
            },
            () => StartRoutine(InitInfoRoutine(onDone, onProgress)));
    }

    private IEnumerator InitInfoRoutine(Action? onDone, Action<float>? onProgress)
    {
        yield return null;
        LoadSaveBlob();
        if (Archive.Blocked is not null)
        {
            // Going on would write over a save that is only out of reach.
            World.Application.Quit(2);
            yield break;
        }

        yield return null;
        AsyncExt.ForEachAsync(
            Modules,
            (m, next) =>
            {
                m.InitInfo(AllModInfo, next);
                Step(onProgress);
            },
            () =>
            {
                KeepMendedBoard();
                InitResource(() => StartRoutine(InitEndRoutine(onDone, onProgress)), onProgress);
            });
    }

    private void LoadSaveBlob()
    {
        var loader = new SaveLoader(Archive, Modules);
        AllModInfo = loader.Load();
        Archive.BackupCheck = loader.FindFault;
        Recovery = loader.Recovery;
        RestoredFrom = loader.BackupWrittenAt;
        if (Recovery != SaveRecovery.None)
        {
            Archive.DeferBackup();
        }
    }

    /// <summary>A board mended while it was read is kept as it was saved, like any broken file.</summary>
    private void KeepMendedBoard()
    {
        if (Game.BoardMended)
        {
            Archive.KeepCorruptCopy(false);
            Archive.DeferBackup();
            if (Recovery == SaveRecovery.None)
            {
                Recovery = SaveRecovery.Repaired;
            }
        }
    }

    private void InitResource(Action next, Action<float>? onProgress)
    {
        if (ResLoaded)
        {
            next();
            return;
        }

        Log("[Client] Init Resource");
        StartRoutine(LoadResourceRoutine(next, onProgress));
    }

    private IEnumerator LoadResourceRoutine(Action next, Action<float>? onProgress)
    {
        Log("[Client] Load Resource Start");
        yield return null;
        World.Application.MultiTouch = false;
        yield return null;
        var windows = World.Windows;
        foreach (var id in Enum.GetValues<WindowEnum>())
        {
            if (windows.IsRegistered((int)id))
            {
                yield return windows.Preload([(int)id], _ => Step(onProgress));
            }
            else
            {
                // A window not written yet has nothing to load; it still counts as its step.
                Log($"Window preload: {id} has no window class yet");
                Step(onProgress);
            }
        }

        ResLoaded = true;
        Log("[Client] Load Resource End");
        next();
    }

    private IEnumerator InitEndRoutine(Action? onDone, Action<float>? onProgress)
    {
        yield return null;
        foreach (var m in Modules)
        {
            m.InitEnd();
            Step(onProgress);
        }

        Inited = true;
        Log("[Client] Init End");
        // What start-up changed (the day's refresh, login days) reaches the disk at once.
        SaveAllInfo();
        TellRecovery();
        onDone?.Invoke();
    }

    private void TellRecovery()
    {
        var text = Recovery switch
        {
            SaveRecovery.Restored when RestoredFrom is { } at => string.Format(
                global::System.Globalization.CultureInfo.InvariantCulture,
                GameUtil.Localize("Your last save was damaged; the game from {0} was restored."),
                at.ToString("HH:mm", global::System.Globalization.CultureInfo.InvariantCulture)),
            SaveRecovery.Restored => GameUtil.Localize("Your last save was damaged; its last good copy was restored."),
            SaveRecovery.Repaired => GameUtil.Localize("Your last save was damaged and has been repaired."),
            SaveRecovery.StartedOver => GameUtil.Localize("Your saves were damaged and could not be restored; a new game was started."),
            _ => null,
        };
        if (text is not null)
        {
            Notices.Queue(text);
        }
    }

    private IEnumerator DelayedSave(float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        lastWriteAt = World.Clock.RealTimeSinceStartup;
        SaveAllInfo();
        LastSaveTime = GameUtil.NowUnixSeconds();
        saveRoutine = null;
    }
}
