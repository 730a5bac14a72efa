using System.Collections;

namespace Engine.Scene;

/// <summary>
/// A component with a life cycle: <see cref="Awake"/> when created, <see cref="OnEnable"/>,
/// <see cref="Start"/> before its first frame, <see cref="Update"/> and <see cref="LateUpdate"/>
/// every frame, <see cref="OnDisable"/>, <see cref="OnDestroy"/>. An exception thrown by one of
/// these is logged with its stack and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    private bool awoken;
    private bool live;
    private Action? released;

    internal bool Started { get; set; }

    /// <summary>Whether the type overrides <see cref="Update"/> and <see cref="LateUpdate"/>; the frame calls only those that do.</summary>
    internal (bool Update, bool LateUpdate) Hooks { get; }

    protected Behaviour() => Hooks = BehaviourHooks.Of(GetType());

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (!IsDestroyed)
            {
                Refresh();
            }
        }
    }

    /// <summary>Enabled and on an active object: gets frame callbacks.</summary>
    public bool IsActiveAndEnabled => live;

    public Routine StartRoutine(IEnumerator routine)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"{GetType().Name} on {Name} is destroyed");
        }

        return World.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>
    /// Runs <paramref name="release"/> once this behaviour is destroyed, after its own OnDestroy: for what
    /// it holds outside its object, so that nothing outlives it by a forgotten line.
    /// </summary>
    public void ReleaseOnDestroy(Action release) => released += release;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The application was paused (minimised) or resumed.</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>The application is about to quit.</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    internal void InvokeStart() => Start();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokePause(bool paused) => OnApplicationPause(paused);

    internal void InvokeQuit() => OnApplicationQuit();

    internal override void OnAttached()
    {
        World.Register(this);
        if (GameObject.ActiveInHierarchy)
        {
            awoken = true;
            World.Guard(this, "Awake", Awake);
            if (!IsDestroyed)
            {
                Refresh();
            }
        }
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active && !awoken)
        {
            awoken = true;
            World.Guard(this, "Awake", Awake);
        }

        Refresh();
    }

    internal override void OnDetached()
    {
        World.Routines.StopAll(this);
        if (live)
        {
            live = false;
            World.Guard(this, "OnDisable", OnDisable);
        }

        World.Unregister(this);
        if (awoken)
        {
            World.Guard(this, "OnDestroy", OnDestroy);
        }

        if (released is { } release)
        {
            released = null;
            World.Guard(this, "OnDestroy", release);
        }
    }

    private void Refresh()
    {
        var shouldLive = enabled && GameObject.ActiveInHierarchy && !IsDestroyed;
        if (shouldLive == live)
        {
            return;
        }

        live = shouldLive;
        if (live)
        {
            World.Guard(this, "OnEnable", OnEnable);
        }
        else
        {
            // Routines die with their host's object; a merely disabled behaviour keeps them.
            if (!GameObject.ActiveInHierarchy)
            {
                World.Routines.StopAll(this);
            }

            World.Guard(this, "OnDisable", OnDisable);
        }
    }
}
