using Engine.Scene;

namespace Engine.Windows;

/// <summary>
/// A small reusable piece (a dimmer, a toast, a cell) made from its layout by
/// <see cref="WindowManager.CreateComponent{T}"/>, closed until opened. Unlike a window there may be
/// many of one class; <see cref="DestroySelf"/> removes one.
/// </summary>
public abstract class UIComponentBase : UIView
{
    public bool IsOpen { get; private set; }

    public virtual void Open(WindowMessage? message)
    {
        IsOpen = true;
        GameObject.SetActive(true);
    }

    public virtual void Close()
    {
        IsOpen = false;
        GameObject.SetActive(false);
    }

    /// <summary>Destroys the component's object at the end of the frame.</summary>
    public void DestroySelf() => GameObject.Destroy(GameObject);

    internal void RunInit() => Init();

    /// <summary>Once, after the layout is bound.</summary>
    protected virtual void Init()
    {
    }
}
