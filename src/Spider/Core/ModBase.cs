using Spider.Foundation.Json;

namespace Spider.Core;

/// <summary>
/// Base of every client module: the start-up phases, the per-module save step and the phase log
/// lines. An override does its own work and then calls the base, which logs and signals completion.
/// </summary>
public abstract class ModBase : IToJson
{
    private readonly BusListeners listeners;
    private Client? client;

    protected ModBase() => listeners = new BusListeners(() => Client?.Event);

    public bool Inited { get; private set; }

    /// <summary>The client that added this module while it lives; a module made on its own asks the current world's.</summary>
    public Client? Client
    {
        get => client is null ? Client.Inst : client.IsDestroyed ? null : client;
        internal set => client = value;
    }

    JObject IToJson.ToJson() => ToJson();

    public virtual void PreLoad(Action? done)
    {
        Client.Log($"[{GetName()}] PreLoad");
        done?.Invoke();
    }

    public virtual void InitData(Action? done)
    {
        Client.Log($"[{GetName()}] InitData");
        done?.Invoke();
    }

    public virtual void InitInfo(JObject saveDocument, Action? done)
    {
        Client.Log($"[{GetName()}] InitInfo");
        done?.Invoke();
    }

    public virtual void InitEnd()
    {
        Inited = true;
        Client.Log($"[{GetName()}] InitEnd");
    }

    public virtual void ResetData() => Client.Log($"[{GetName()}] ResetData");

    public virtual void ResetInfo()
    {
        listeners.Release();
        Client.Log($"[{GetName()}] ResetInfo");
    }

    /// <summary>Puts this module's state into the save document; with flush, asks for a write.</summary>
    public virtual void SaveInfo(bool flush)
    {
        var json = ToJson();
        if (json is null || json.Count == 0 || !Client.IsInited)
        {
            return;
        }

        var name = GetName();
        var wrapped = new JObject { [name] = json };
        Client!.SaveInfo(name, wrapped, flush, SectionIsNew);
        // The whole section as text costs a frame's worth on a busy one; only a reader pays for it.
        if (Engine.Diagnostics.Log.Current.WantsInfo)
        {
            Client.Log($"[{name}] SaveInfo: {json}");
        }
    }

    /// <summary>
    /// Finds what is wrong with this module's saved section before it is read. The base compares
    /// the kinds of its members with those the module itself writes.
    /// </summary>
    public virtual void CheckSection(JObject section, SectionCheck check) => check.Like(section, ToJson());

    /// <summary>
    /// True when <see cref="ToJson"/> builds a new section at every call and nothing it shares is
    /// ever changed: the document then keeps it as it is instead of a copy.
    /// </summary>
    protected virtual bool SectionIsNew => false;

    /// <summary>The module's key in the save document and the prefix of its log lines.</summary>
    public virtual string GetName() => GetType().Name;

    public virtual JObject ToJson() => new();

    /// <summary>Subscribes on the client's bus until the module's next reset, when the state it follows is read again.</summary>
    protected bool Listen(GameEventHandler handler, params GameEvent[] events) => listeners.Listen(handler, events);

    protected bool IsListening => listeners.IsListening;

    protected void StopListening() => listeners.Release();

    public virtual void OnUpdate()
    {
    }

    public virtual void OnPause(bool paused)
    {
    }
}
