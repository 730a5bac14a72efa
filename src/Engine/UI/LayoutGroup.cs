using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Places the active children of its rectangle, every late frame (only changes mark the picture
/// dirty). Children are placed from the top-left; their anchors are set to the top-left corner.
/// With <see cref="FitToContent"/> the group's own size follows what it holds along its main axis.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public Padding Padding { get; set; }

    /// <summary>Space between children.</summary>
    public float Spacing { get; set; }

    /// <summary>Where the children sit when they take less room than the group has.</summary>
    public HorizontalAlign ChildHorizontal { get; set; }

    public VerticalAlign ChildVertical { get; set; }

    /// <summary>Resizes the group along its main axis to hold its children.</summary>
    public bool FitToContent { get; set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Places the children now.</summary>
    public void Rebuild()
    {
        if (RectTransform is not { } rt)
        {
            return;
        }

        var children = new List<RectTransform>();
        foreach (var child in rt.Children)
        {
            if (child is RectTransform c && c.GameObject.ActiveSelf)
            {
                children.Add(c);
            }
        }

        Arrange(rt, children);
    }

    protected abstract void Arrange(RectTransform self, List<RectTransform> children);

    protected override void LateUpdate() => Rebuild();

    /// <summary>Puts a child's top-left corner at (x, y) from the group's top-left, y downward.</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * size.X, -(y + (1f - child.Pivot.Y) * size.Y));
    }

    protected static float Align(float free, HorizontalAlign a) => a switch
    {
        HorizontalAlign.Center => free / 2f,
        HorizontalAlign.Right => free,
        _ => 0f,
    };

    protected static float Align(float free, VerticalAlign a) => a switch
    {
        VerticalAlign.Middle => free / 2f,
        VerticalAlign.Bottom => free,
        _ => 0f,
    };
}
