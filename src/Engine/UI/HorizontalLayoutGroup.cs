/*
 * Adds up the children's widths and gaps, resizes the group first when it fits its content, then
 * places the children in order, moving x on by each width plus the spacing.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>Lines children up from the left; optionally stretches them to the group's height.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public bool ControlChildHeight { get; set; }

    protected override void Arrange(RectTransform self, List<RectTransform> children)
    {
        var inner = self.Rect.Size - new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        var total = 0f;
        foreach (var c in children)
        {
            total += c.Rect.Width;
        }

        total += Spacing * Math.Max(0, children.Count - 1);
        if (FitToContent)
        {
            self.Size = self.Size with { X = total + Padding.Left + Padding.Right };
            // The rectangle was read before the resize, so the new width is put in by hand; the
            // free width is then 0 and horizontal alignment shifts nothing.
            inner = inner with { X = total };
        }

        var x = Padding.Left + Align(inner.X - total, ChildHorizontal);
        foreach (var c in children)
        {
            var size = c.Rect.Size;
            if (ControlChildHeight)
            {
                size.Y = inner.Y;
            }

            Place(c, x, Padding.Top + Align(inner.Y - size.Y, ChildVertical), size);
            x += size.X + Spacing;
        }
    }
}
