using Engine.Scene;

namespace Engine.Windows;

/// <summary>
/// What windows and components share: they live on the root of their layout, bind their props and
/// Btn methods to it, fill their scene-type fields from it, and push the props with
/// <see cref="Commit"/>. <see cref="Destroy"/> is the hook for when the object goes.
/// </summary>
public abstract class UIView : Behaviour
{
    private PropsBinder? binder;

    /// <summary>True once the layout file loaded (false: the view runs on an empty object).</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The resource path of the layout.</summary>
    public string LayoutPath { get; internal set; } = string.Empty;

    public RectTransform RectTransform => (RectTransform)Transform;

    internal abstract object PropsObject { get; }

    /// <summary>Pushes every bound props field to its widget.</summary>
    public void Commit()
    {
        if (binder is not null && !IsDestroyed)
        {
            binder.Push(PropsObject, World.Logger);
        }
    }

    /// <summary>Called when the view's object is destroyed.</summary>
    protected virtual void Destroy()
    {
    }

    protected sealed override void OnDestroy() => Destroy();

    internal void BindLayout()
    {
        var log = World.Logger;
        var owner = GetType().Name;
        if (!IsLoaded)
        {
            // The missing layout was reported once; every field would only repeat it.
            binder = PropsBinder.Bind(new NoProps(), Transform, owner, log);
            return;
        }

        ReferenceBinder.Bind(this, Transform, owner, log, typeof(UIView));
        binder = PropsBinder.Bind(PropsObject, Transform, owner, log);
        ButtonBinder.Bind(this, Transform, owner, log, typeof(UIView));
    }
}
