using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;

namespace Spider.Game.Table;

/// <summary>
/// The whole stock as one click target: it covers the place of all five piles, so a click on the
/// edge of a pile behind the front one, or where a dealt pile was, deals the current pile.
/// </summary>
public sealed class StockTarget : Behaviour, IPointerClickHandler
{
    private GameManager? table;
    private Image? image;

    /// <summary>Lays the target over the stock piles of the table, above them.</summary>
    public static StockTarget Create(GameManager table, Transform board)
    {
        var go = GameObject.CreateUI("Stock Target", board);
        var image = go.AddComponent<Image>();
        image.Color = Color.Clear;
        image.RaycastTarget = false;
        var target = go.AddComponent<StockTarget>();
        target.table = table;
        target.image = image;
        return target;
    }

    public void OnPointerClick(PointerEventData eventData) => table?.DealStock();

    protected override void LateUpdate()
    {
        if (table is null || image is null || Transform.Parent is not RectTransform board)
        {
            return;
        }

        bool any = table.StockContainers.Exists(v => v.GameObject.ActiveSelf);
        if (image.RaycastTarget != any)
        {
            image.RaycastTarget = any;
        }

        if (any)
        {
            Cover(board);
        }
    }

    // The piles move with the layout: the target follows them, in the board's own units.
    private void Cover(RectTransform board)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var pile in table!.StockStacks)
        {
            var r = pile.Rect.WorldRect;
            min = Vector2.Min(min, r.Min);
            max = Vector2.Max(max, r.Max);
        }

        if (!board.WorldToLocal(min, out var low) || !board.WorldToLocal(max, out var high))
        {
            return;
        }

        var rt = (RectTransform)Transform;
        var origin = board.Rect.Min;
        var size = high - low;
        var centre = ((low + high) / 2f) - origin;
        if (rt.AnchoredPosition == centre && rt.SizeDelta == size && rt.AnchorMin == Vector2.Zero && rt.AnchorMax == Vector2.Zero)
        {
            return;
        }

        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = centre;
    }
}
