using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Cells of one size in rows from the top-left, <see cref="Columns"/> to a row (0: as many as fit
/// the width). <see cref="LayoutGroup.Spacing"/> is used on both axes unless <see cref="RowSpacing"/> is set.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public int Columns { get; set; }

    /// <summary>Space between rows; negative means the same as between columns.</summary>
    public float RowSpacing { get; set; } = -1f;

    protected override void Arrange(RectTransform self, List<RectTransform> children)
    {
        var inner = self.Rect.Size - new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        var rowGap = RowSpacing < 0 ? Spacing : RowSpacing;
        var columns = Columns > 0
            ? Columns
            : Math.Max(1, (int)MathF.Floor((inner.X + Spacing) / Math.Max(1f, CellSize.X + Spacing)));
        var rows = (children.Count + columns - 1) / columns;
        var used = new Vector2(
            Math.Min(columns, Math.Max(1, children.Count)) * (CellSize.X + Spacing) - Spacing,
            rows * (CellSize.Y + rowGap) - rowGap);
        if (FitToContent)
        {
            self.Size = self.Size with { Y = Math.Max(0f, used.Y) + Padding.Top + Padding.Bottom };
            inner = inner with { Y = used.Y };
        }

        var x0 = Padding.Left + Align(inner.X - used.X, ChildHorizontal);
        var y0 = Padding.Top + Align(inner.Y - used.Y, ChildVertical);
        for (var i = 0; i < children.Count; i++)
        {
            Place(children[i], x0 + (i % columns) * (CellSize.X + Spacing), y0 + (i / columns) * (CellSize.Y + rowGap), CellSize);
        }
    }
}
