using Engine.Scene;

namespace Engine.UI.Layouts;

/// <summary>Remembers the layout node an object was built from, so its cells can be built again.</summary>
public sealed class LayoutSource : Component
{
    public LayoutSource(LayoutNode node) => Node = node;

    public LayoutNode Node { get; }

    /// <summary>What a list under this object repeats: its template, else its first child.</summary>
    public LayoutNode? CellTemplate => Node.Template ?? (Node.Children.Count > 0 ? Node.Children[0] : null);
}
