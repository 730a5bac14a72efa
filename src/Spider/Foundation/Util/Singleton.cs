using Engine.Scene;

namespace Spider.Foundation.Util;

/// <summary>
/// A scene behaviour reached through <see cref="Inst"/>. The last one created wins; destroying an
/// older one leaves the newer in place. Subclasses overriding Awake or OnDestroy call the base.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static T? _instance;

    /// <summary>The live instance, or null before any was created and after it was destroyed.</summary>
    public static T? Inst => _instance;

    protected override void Awake()
    {
        base.Awake();
        _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }

        base.OnDestroy();
    }
}
