namespace Spider.Foundation.Util;

/// <summary>
/// A pool that is also the one instance of its subclass, reached through <see cref="Ins"/>: set
/// when it is created, cleared when it is destroyed (whichever instance that is).
/// </summary>
public abstract class Pool<T> : Pool where T : Pool<T>
{
    private static T? _instance;

    public static T? Ins => _instance;

    protected sealed override void Awake()
    {
        base.Awake();
        _instance = (T)this;
        OnCreate();
    }

    protected sealed override void OnDestroy()
    {
        _instance = null;
        OnDestroyed();
        base.OnDestroy();
    }

    /// <summary>Runs once the pool has been created and recorded as the instance.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs once the instance has been cleared.</summary>
    protected virtual void OnDestroyed()
    {
    }
}
