/*
 * Places children in list order, moving y down by each child's height plus the spacing. Heights
 * are summed first, because both fitting the group to its content and aligning the stack need the
 * total.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>Stacks children from the top down; optionally stretches them to the group's width.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public bool ControlChildWidth { get; set; }

    protected override void Arrange(RectTransform self, List<RectTransform> children)
    {
        var inner = self.Rect.Size - new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        var total = 0f;
        foreach (var c in children)
        {
            total += c.Rect.Height;
        }

        // Gaps lie only between children: three of height 20 with spacing 5 total 70, and an empty
        // group adds none.
        total += Spacing * Math.Max(0, children.Count - 1);
        if (FitToContent)
        {
            self.Size = self.Size with { Y = total + Padding.Top + Padding.Bottom };
            // Leaves no spare height, so the vertical alignment below works on 0.
            inner = inner with { Y = total };
        }

        var y = Padding.Top + Align(inner.Y - total, ChildVertical);
        foreach (var c in children)
        {
            var size = c.Rect.Size;
            if (ControlChildWidth)
            {
                size.X = inner.X;
            }

            Place(c, Padding.Left + Align(inner.X - size.X, ChildHorizontal), y, size);
            y += size.Y + Spacing;
        }
    }
}
