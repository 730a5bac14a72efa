using Engine.Scene;

namespace Engine.UI.Layouts;

/// <summary>Finds nodes by name, nearest first (breadth first), so a window's own node wins over a same-named one inside a cell.</summary>
public static class NodeSearch
{
    public static Transform? Find(Transform root, string name)
    {
        var queue = new Queue<Transform>();
        foreach (var c in root.Children)
        {
            queue.Enqueue(c);
        }

        while (queue.Count > 0)
        {
            var t = queue.Dequeue();
            if (t.GameObject.Name == name)
            {
                return t;
            }

            foreach (var c in t.Children)
            {
                queue.Enqueue(c);
            }
        }

        return null;
    }

    /// <summary>The root itself when it has the name, else the nearest descendant.</summary>
    public static Transform? FindSelfOrChild(Transform root, string name) =>
        root.GameObject.Name == name ? root : Find(root, name);
}
