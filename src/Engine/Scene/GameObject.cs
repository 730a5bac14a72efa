/*
 * Keeps a scene node's components and its active state, and passes changes of that state down the
 * tree. AddComponent attaches a component and then tells it so; SetActive stores the node's own
 * flag and leaves RefreshActive to work out the effective one, notify the components and recurse
 * into the children. The static Destroy methods only queue work with the World, while DestroyNow
 * and RemoveComponentNow do the teardown. The World is also told of roots coming and going, and is
 * marked dirty after an active change or a teardown.
 */
namespace Engine.Scene;

/// <summary>A node of the scene: a name, an active flag, a transform, ordered children and components.</summary>
public sealed class GameObject
{
    /// <summary>
    /// In order of adding, with the object's own transform first. That one stays in the list even
    /// after teardown.
    /// </summary>
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    /// <summary>
    /// The cached outcome of activeSelf and the parent's state. Only RefreshActive writes it, so a
    /// change to either input shows here once that has run.
    /// </summary>
    private bool activeInHierarchy = true;
    private int layer;

    public GameObject(string name = "GameObject", Transform? transform = null)
        : this(World.Require(), name, transform)
    {
    }

    public GameObject(World world, string name, Transform? transform = null)
    {
        World = world;
        Name = name;
        Transform = transform ?? new Transform();
        // The transform skips AddComponent, so its OnAttached is not called here.
        Transform.Attach(this);
        components.Add(Transform);
        world.AddRoot(this);
    }

    /// <summary>
    /// A user-interface object: a new object with a <see cref="Scene.RectTransform"/>, placed under
    /// the parent (its anchored position zero) or at the root of the parent's world.
    /// </summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        // Every object begins as a root of its world, so the parent's world has to be chosen
        // before SetParent moves the object below it.
        var go = new GameObject(parent?.World ?? World.Require(), name, new RectTransform());
        if (parent is not null)
        {
            go.Transform.SetParent(parent, keepWorld: false);
        }

        return go;
    }

    public World World { get; }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>
    /// The render layer, 0 to 31: a camera draws the object's graphics only when its culling mask
    /// holds this layer. The window's picture draws every layer.
    /// </summary>
    public int Layer
    {
        get => layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            layer = value;
        }
    }

    /// <summary>The transform as a rect transform; null for a plain scene object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// The component's constructor runs before it is attached, so reading GameObject, Transform or
    /// World there throws; such set-up belongs in Awake.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"{Name} is destroyed");
        }

        // The order matters: OnAttached may run Awake at once, and Awake needs the owner set and
        // must be able to find its own component through GetComponent.
        component.Attach(this);
        components.Add(component);
        component.OnAttached();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }

        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        // Depth first: a match in the first child's grandchildren wins over one on the second
        // child itself.
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject node, List<T> into, bool inactive)
        {
            // Leaving here drops the whole subtree, which loses nothing, as no object below an
            // inactive one is active.
            if (!inactive && !node.ActiveInHierarchy)
            {
                return;
            }

            // Called every frame by some: no list per node, no enumerator.
            foreach (var c in node.components)
            {
                if (c is T t && !c.IsDestroyed)
                {
                    into.Add(t);
                }
            }

            var children = node.Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                Collect(children[i].GameObject, into, inactive);
            }
        }
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
        {
            return;
        }

        var was = ActiveInHierarchy;
        activeSelf = active;
        // Under an inactive parent the effective state stays false, so nobody is notified; the
        // stored flag takes effect when the parent wakes.
        RefreshActive(was);
        World.MarkDirty();
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? target)
    {
        // IsDestroyed turns true only in DestroyNow, so until then a target passes this check
        // again.
        if (target is not null && !target.IsDestroyed)
        {
            target.World.QueueDestroy(target);
        }
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        if (target is Transform)
        {
            throw new InvalidOperationException("A transform goes with its object");
        }

        // Throws for a component that was never attached, since it has no object to reach a world
        // through.
        target.GameObject.World.QueueDestroy(target);
    }

    public override string ToString() => Name;

    internal void RefreshActive(bool wasActive)
    {
        var parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        activeInHierarchy = parentActive && activeSelf;
        var now = ActiveInHierarchy;
        // Children depend on this node only through its effective state, so when that is unchanged
        // the subtree needs no visit.
        if (now == wasActive)
        {
            return;
        }

        // Parents first when turning on, children first when turning off, as a player would expect
        // a window's parts to wake after the window and sleep before it.
        if (now)
        {
            NotifyComponents(true);
        }

        foreach (var child in Transform.Children.ToArray())
        {
            // The child's cached state still predates the change, so it serves as the old value.
            // When a parent turns off, an active child goes from true to false and is notified;
            // one already off stays false and stops there.
            child.GameObject.RefreshActive(child.GameObject.ActiveInHierarchy);
        }

        if (!now)
        {
            NotifyComponents(false);
        }
    }

    internal void DestroyNow()
    {
        // An object queued twice, or already taken down with its parent, ends here.
        if (IsDestroyed)
        {
            return;
        }

        // A copy, because each child detaches itself from this transform as it goes.
        foreach (var child in Transform.Children.ToArray())
        {
            child.GameObject.DestroyNow();
        }

        if (ActiveInHierarchy)
        {
            NotifyComponents(false);
        }

        foreach (var c in components.ToArray())
        {
            RemoveComponentNow(c, notifyDisable: false);
        }

        // Set only after the components are gone, so their OnDestroy can still reach an object
        // that does not count as destroyed.
        IsDestroyed = true;
        if (Transform.Parent is null)
        {
            World.RemoveRoot(this);
        }
        else
        {
            Transform.Parent.DetachChild(Transform);
        }

        World.MarkDirty();
    }

    internal void RemoveComponentNow(Component c, bool notifyDisable = true)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (notifyDisable && ActiveInHierarchy)
        {
            World.Guard(c, "OnDisable", () => c.OnHierarchyActiveChanged(false));
        }

        // A live Behaviour gets its OnDisable and then OnDestroy in here. The flag follows
        // afterwards, so GetComponent still finds the component during those calls.
        World.Guard(c, "OnDestroy", c.OnDetached);
        c.IsDestroyed = true;
        if (c is not Scene.Transform)
        {
            components.Remove(c);
        }
    }

    private void NotifyComponents(bool active)
    {
        // A copy, as callbacks may add or remove components. One added meanwhile is woken by its
        // own OnAttached; one destroyed meanwhile is skipped below.
        foreach (var c in components.ToArray())
        {
            if (!c.IsDestroyed)
            {
                World.Guard(c, active ? "OnEnable" : "OnDisable", () => c.OnHierarchyActiveChanged(active));
            }
        }
    }
}
