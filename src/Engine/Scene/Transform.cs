using System.Numerics;

namespace Engine.Scene;

/// <summary>
/// Position, scale and rotation relative to the parent, and the ordered children. Sibling order
/// is drawing order (later siblings draw on top).
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector2 localPosition;
    private Vector2 localScale = Vector2.One;
    private float localRotation;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>Raised when anything that moves this subtree on screen changes.</summary>
    public event Action? Changed;

    /// <summary>The origin's position in the parent's space (for a rect transform: its pivot from the parent's pivot).</summary>
    public Vector2 LocalPosition
    {
        get => localPosition + AnchorOffset();
        set => StoredPosition = value - AnchorOffset();
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale != value)
            {
                localScale = value;
                NotifyChanged();
            }
        }
    }

    /// <summary>Rotation about the screen axis, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation != value)
            {
                localRotation = value;
                NotifyChanged();
            }
        }
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale) *
        Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(LocalPosition);

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector2 Position
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            if (Matrix3x2.Invert(Parent.WorldMatrix, out var inverse))
            {
                LocalPosition = Vector2.Transform(value, inverse);
            }
        }
    }

    public Vector2 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Transform Root => Parent is null ? this : Parent.Root;

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? World.RootIndexOf(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            World.MoveRoot(GameObject, index);
            NotifyChanged();
            return;
        }

        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        NotifyChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Transform GetChild(int index) => children[index];

    /// <summary>Finds a descendant by a slash-separated path of names ("Top/BtnUndo").</summary>
    public Transform? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in node.children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    /// <summary>Finds the first descendant with the given name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }

            var found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent {Name} under its own descendant {parent.Name}");
        }

        var worldPosition = Position;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        if (Parent is null)
        {
            World.RemoveRoot(GameObject);
        }
        else
        {
            Parent.children.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            World.AddRoot(GameObject);
        }
        else
        {
            parent.children.Add(this);
        }

        if (keepWorld)
        {
            var parentScale = parent?.LossyScale ?? Vector2.One;
            localScale = new Vector2(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y);
            Position = worldPosition;
        }

        OnParentChanged();
        NotifyChanged();
        GameObject.RefreshActive(wasActive);
    }

    /// <summary>
    /// The position as stored: equal to <see cref="LocalPosition"/> for a plain transform, the
    /// anchored position for a rect transform (which keeps it when the parent's rectangle changes).
    /// </summary>
    protected Vector2 StoredPosition
    {
        get => localPosition;
        set
        {
            if (localPosition != value)
            {
                localPosition = value;
                NotifyChanged();
            }
        }
    }

    /// <summary>Where the stored position is measured from, in the parent's space; rect transforms anchor it.</summary>
    protected virtual Vector2 AnchorOffset() => Vector2.Zero;

    protected virtual void OnParentChanged()
    {
    }

    protected void NotifyChanged()
    {
        Changed?.Invoke();
        if (!IsDestroyed)
        {
            GameObject.World.MarkDirty();
        }
    }

    internal void DetachChild(Transform child) => children.Remove(child);
}
