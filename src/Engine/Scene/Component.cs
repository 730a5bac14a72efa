namespace Engine.Scene;

/// <summary>Something attached to a <see cref="GameObject"/>.</summary>
public abstract class Component
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public string Name => GameObject.Name;

    public bool IsDestroyed { get; internal set; }

    /// <summary>True once the component is on an object.</summary>
    internal bool IsAttached => gameObject is not null;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>Sets a field that decides what catches the pointer, and tells the world when it changed.</summary>
    protected void SetHitField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        if (IsAttached)
        {
            World.MarkHitsChanged();
        }
    }

    /// <summary>Called once, right after the component is attached.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Called when the component or its object is destroyed.</summary>
    internal virtual void OnDetached()
    {
    }

    /// <summary>Called when the object's active state in the hierarchy changes.</summary>
    internal virtual void OnHierarchyActiveChanged(bool active)
    {
    }
}
