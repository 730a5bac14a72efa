using Engine.Scene;

namespace Spider.Foundation.Util;

/// <summary>
/// A scene behaviour reached through <see cref="Inst"/>, one per world. The last one created wins;
/// destroying an older one leaves the newer in place. Subclasses overriding Awake or OnDestroy call the base.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    /// <summary>The current world's live instance, or null before any was created and after it was destroyed.</summary>
    public static T? Inst => World.Current?.Services.TryGet<T>();

    protected override void Awake()
    {
        base.Awake();
        World.Services.Add((T)this);
    }

    protected override void OnDestroy()
    {
        World.Services.Remove((T)this);
        base.OnDestroy();
    }
}
