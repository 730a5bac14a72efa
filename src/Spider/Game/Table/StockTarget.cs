using Engine.Input;
using Engine.Rendering;
using Engine.Scene;

namespace Spider.Game.Table;

/// <summary>
/// The whole stock as one click target: the table lays its element over the place of all five
/// piles, so a click on the edge of a pile behind the front one, or where a dealt pile was, deals
/// the current pile.
/// </summary>
public sealed class StockTarget : Behaviour, IPointerClickHandler
{
    private GameManager? table;
    private Image? image;

    /// <summary>Makes the table's stock trigger element answer clicks; it is drawn above the piles.</summary>
    public static StockTarget Attach(GameManager table, GameObject trigger)
    {
        var image = trigger.AddComponent<Image>();
        image.Color = Color.Clear;
        image.RaycastTarget = false;
        var target = trigger.AddComponent<StockTarget>();
        target.table = table;
        target.image = image;
        return target;
    }

    public void OnPointerClick(PointerEventData eventData) => table?.DealStock();

    // With every pile dealt, clicks go through to whatever lies under the stock's place.
    protected override void LateUpdate()
    {
        if (table is null || image is null)
        {
            return;
        }

        bool any = table.StockContainers.Exists(v => v.GameObject.ActiveSelf);
        if (image.RaycastTarget != any)
        {
            image.RaycastTarget = any;
        }
    }
}
