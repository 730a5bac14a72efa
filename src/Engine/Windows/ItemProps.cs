using Engine.Scene;

namespace Engine.Windows;

/// <summary>
/// The props of a repeated or reused cell (a toggle, a list row): a props field of this type binds
/// to the layout node of its name, and the cell's own fields bind to the nodes under it by the same
/// prefixes; its parameterless Btn methods bind to its buttons.
/// </summary>
public abstract class ItemProps
{
    /// <summary>The node the cell is bound to, once its owner committed.</summary>
    public Transform? Node { get; private set; }

    public GameObject? GameObject => Node?.GameObject;

    internal PropsBinder? Binder { get; private set; }

    internal void Attach(Transform node)
    {
        if (Node == node && Binder is not null)
        {
            return;
        }

        Node = node;
        Binder = PropsBinder.Bind(this, node, GetType().Name, node.World.Logger);
        ButtonBinder.Bind(this, node, GetType().Name, node.World.Logger, typeof(ItemProps));
    }
}
