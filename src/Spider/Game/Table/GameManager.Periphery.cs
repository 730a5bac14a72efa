using Engine.Scene;
using Spider.Foundation.Util;
using Spider.Game.View;

namespace Spider.Game.Table;

/// <summary>Small table operations kept for the screens and tools that want them.</summary>
public sealed partial class GameManager
{
    /// <summary>How long a column reorder keeps the columns from coming to the front.</summary>
    public const float LayerReorderSeconds = 1f;

    /// <summary>Puts a card where its parent's child offset says, flying there or at once.</summary>
    public void UpdateOffset(CardItem card, bool animate)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.ParentCard is not { } parent)
        {
            return;
        }

        var offset = GetChildOffset(parent);
        if (animate)
        {
            card.ShowMove(parent.Transform, offset, null);
        }
        else
        {
            card.Transform.LocalPosition = offset;
        }
    }

    /// <summary>
    /// Orders the columns' drawing for the hand the player holds the device in: the columns from
    /// the first (left-hand) or from the last, then the second column (left-hand) or the
    /// second-to-last drawn below the others. No column comes to the front for a second meanwhile.
    /// </summary>
    public void SetLayerTableU(bool leftHand)
    {
        LayerReorder = true;
        var order = leftHand ? TableuStacks : Enumerable.Reverse(TableuStacks);
        foreach (var column in order.ToList())
        {
            column.Transform.SetAsLastSibling();
        }

        if (TableuStacks.Count > 1)
        {
            var under = leftHand ? TableuStacks[1] : TableuStacks[^2];
            under.Transform.SetAsFirstSibling();
        }

        IntervalTimer.RunAfter(this, LayerReorderSeconds, () => LayerReorder = false);
    }

    /// <summary>Every card of the columns draws locked cards dimmed, or not, as the game-state module's switch says.</summary>
    public void HighLightFreeCards()
    {
        bool on = Game.IsHighlightSet;
        foreach (var column in TableuStacks)
        {
            foreach (var card in column.GetChildCardsList().Where(c => !c.IsRoot))
            {
                card.ActiveHighLightCard(on);
            }
        }
    }

    /// <summary>The longer side of the screen over the shorter.</summary>
    public float RatioResolution()
    {
        var screen = World.Screen;
        float longer = Math.Max(screen.Width, screen.Height);
        float shorter = Math.Max(1, Math.Min(screen.Width, screen.Height));
        return longer / shorter;
    }
}
