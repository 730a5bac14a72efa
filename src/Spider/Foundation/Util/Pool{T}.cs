using Engine.Scene;

namespace Spider.Foundation.Util;

/// <summary>
/// A pool that is also the one instance of its subclass in its world, reached through
/// <see cref="Ins"/>: set when it is created, cleared when it is destroyed (whichever instance that is).
/// </summary>
public abstract class Pool<T> : Pool where T : Pool<T>
{
    public static T? Ins => World.Current?.Services.TryGet<T>();

    protected sealed override void Awake()
    {
        base.Awake();
        World.Services.Add((T)this);
        OnCreate();
    }

    protected sealed override void OnDestroy()
    {
        if (World.Services.TryGet<T>() is { } registered)
        {
            World.Services.Remove(registered);
        }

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
