using System.Numerics;
using Engine.Scene;
using Engine.UI.Layouts;

namespace Engine.UI;

/// <summary>
/// A sideways list on a scroll rect: one cell per item, in order, at a fixed pitch, built from the
/// content node's layout template (its first child). It centres a cell on request and keeps the
/// content within the view after a resize; content narrower than the view sits in its middle.
/// </summary>
public sealed class CellList : Behaviour
{
    private readonly List<GameObject> cells = new();

    /// <summary>The distance from one cell's centre to the next, in canvas units.</summary>
    public float CellSize { get; set; } = 165f;

    public IReadOnlyList<GameObject> Cells => cells;

    private ScrollRect? Scroll => GetComponent<ScrollRect>();

    private RectTransform? Content => Scroll?.Content;

    private RectTransform? View => Scroll?.Viewport ?? Transform as RectTransform;

    /// <summary>Shows <paramref name="count"/> cells (made as needed, the rest hidden) and lays them out.</summary>
    public void SetCount(int count)
    {
        if (Content is not { } content)
        {
            World.Logger.Error($"CellList on {Name} has no scroll content; it shows nothing");
            return;
        }

        if (cells.Count == 0)
        {
            cells.AddRange(content.Children.Select(c => c.GameObject));
        }

        var template = content.GameObject.GetComponent<LayoutSource>()?.CellTemplate;
        while (cells.Count < count && template is not null)
        {
            cells.Add(World.Layouts.Instantiate(template, content));
        }

        for (int i = 0; i < cells.Count; i++)
        {
            cells[i].SetActive(i < count);
            if (cells[i].RectTransform is { } rt)
            {
                rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 0.5f);
                rt.Pivot = new Vector2(0.5f, 0.5f);
                rt.AnchoredPosition = new Vector2((i + 0.5f) * CellSize, 0f);
            }
        }

        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 0.5f);
        content.SizeDelta = content.SizeDelta with { X = Math.Min(count, cells.Count) * CellSize };
        Relayout();
    }

    /// <summary>Scrolls so that cell <paramref name="index"/> sits at <paramref name="align"/> of the view's width (0.5 the middle).</summary>
    public void JumpTo(int index, float align = 0.5f)
    {
        if (Content is not { } content || View is not { } view)
        {
            return;
        }

        Scroll?.StopMovement();
        float viewWidth = view.Rect.Width;
        float x = ((align - 0.5f) * viewWidth) + (content.SizeDelta.X / 2f) - ((index + 0.5f) * CellSize);
        content.AnchoredPosition = content.AnchoredPosition with { X = Clamp(x, content.SizeDelta.X, viewWidth) };
    }

    /// <summary>Keeps the content within the view (after the view changed size).</summary>
    public void Relayout()
    {
        if (Content is not { } content || View is not { } view)
        {
            return;
        }

        content.AnchoredPosition = content.AnchoredPosition with { X = Clamp(content.AnchoredPosition.X, content.SizeDelta.X, view.Rect.Width) };
    }

    private static float Clamp(float x, float contentWidth, float viewWidth)
    {
        float room = (contentWidth - viewWidth) / 2f;
        return room <= 0f ? 0f : Math.Clamp(x, -room, room);
    }
}
