using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Spider.Core;
using Spider.Game.State;
using Spider.Game.View;
using Spider.UI.Components;

namespace Spider.Game.Table;

/// <summary>Fits the table to the screen: where the places go, the height a column may fill, the drop radius.</summary>
public sealed partial class GameManager
{
    private float gameHeight;
    private float? topLine;

    public TableLayout? Layout { get; private set; }

    /// <summary>The bottom row's area, parent of the run places, the stock piles, the deck and the stock's click target.</summary>
    public RectTransform PlacesArea { get; set; } = null!;

    /// <summary>The stock's click target over its piles.</summary>
    public RectTransform StockTrigger { get; set; } = null!;

    /// <summary>The scale the columns are drawn at, which the spacing works with.</summary>
    public float SpacingScale => Layout?.ColumnScale ?? 1f;

    /// <summary>The height a column may fill; a change respaces every shown column.</summary>
    public float GameHeight
    {
        get => gameHeight;
        set
        {
            float scale = Math.Max(Math.Abs(value), Math.Abs(gameHeight));
            if (Math.Abs(value - gameHeight) < Math.Max(1e-6f * scale, 8f * float.Epsilon))
            {
                return;
            }

            gameHeight = value;
            foreach (var column in ShownColumns)
            {
                column.CheckDistance(true);
            }
        }
    }

    /// <summary>Lays the places out anew for the screen and the settings (orientation, left hand, two lines, Easy).</summary>
    public void RefreshLayout()
    {
        topLine = null;
        ApplyLayout();
        RefreshLineSplit();
    }

    private void ApplyLayout()
    {
        if (Board.Root.GameObject.GetComponent<Canvas>() is not { } canvas || Client.Inst?.Game is not { } game)
        {
            return;
        }

        var layout = TableLayout.Compute(canvas.Size, game.IsTwoLines, game.Mode == GameMode.Easy, topLine, canvas.Orientation == ScreenOrientation.Portrait);
        Layout = layout;
        topLine = layout.TwoLines ? layout.TopLineHeight : null;
        var board = (RectTransform)Board;
        board.LocalScale = new Vector2(layout.BoardScale, layout.BoardScale);
        board.SizeDelta = layout.BoardSize;
        Place(layout.Columns, TableuStacks.Select(c => c.Rect), layout.ColumnScale);
        PlacesArea.AnchorMin = PlacesArea.AnchorMax = PlacesArea.Pivot = Vector2.Zero;
        PlacesArea.AnchoredPosition = layout.PlacesArea.Min;
        PlacesArea.SizeDelta = layout.PlacesArea.Size;
        StockTrigger.SizeDelta = layout.StockTrigger.Size;
        if (layout.Portrait)
        {
            Fit(layout.FoundationPlaces, FoundationStacks.Select(f => f.Rect));
            Fit(layout.StockPlaces, StockStacks.Select(s => s.Rect));
            Fit([layout.StockPlaces[^1], layout.StockPlaces[^1]], [DeckContainer.DeckHiddenContainer!.Rect, DeckContainer.DeckOpenedContainer!.Rect]);
            Fit([layout.StockTriggerPlace!], [StockTrigger]);
        }
        else
        {
            Place(layout.Foundations, FoundationStacks.Select(f => f.Rect), TableLayout.PlaceScale);
            Place(layout.Stock, StockStacks.Select(s => s.Rect), TableLayout.PlaceScale);
            Place([layout.Deck, layout.Deck], [DeckContainer.DeckHiddenContainer!.Rect, DeckContainer.DeckOpenedContainer!.Rect], TableLayout.PlaceScale);
            Place([layout.StockTrigger.Center], [StockTrigger], 1f);
        }

        ShowColumns();
        for (int i = 0; i < FoundationStacks.Count; i++)
        {
            FoundationStacks[i].GameObject.SetActive(!layout.Easy || i < TableLayout.EasyRunPlaces);
        }

        GameHeight = layout.GameHeight;
        RefreshDropRadius();
    }

    /// <summary>The height a column may fill: in two lines, that of its own line.</summary>
    public float HeightFor(CardItem head)
    {
        if (Layout is not { TwoLines: true } layout)
        {
            return GameHeight;
        }

        return layout.LineHeight(TableuStacks.IndexOf(head));
    }

    /// <summary>
    /// In two lines, a long column of the top line borrows the height the bottom line does not
    /// need, so its ranks stay readable; the bottom line moves down for it, and back up when the
    /// column is short again. True when the lines moved (every column is then spaced again).
    /// </summary>
    public bool RefreshLineSplit()
    {
        // A forced respacing would take flying cards off their way; the last landing asks again.
        if (Layout is not { TwoLines: true } layout || AnyCardFlying)
        {
            return false;
        }

        float top = 0f, bottom = 0f;
        for (int i = 0; i < layout.Columns.Count && i < TableuStacks.Count; i++)
        {
            var objects = TableuStacks[i].GameObject.GetComponentsInChildren<CardItem>(includeInactive: true);
            float need = SpacingPlan.ComfortableHeight(objects, layout.ColumnScale);
            if (i < layout.PerLine)
            {
                top = Math.Max(top, need);
            }
            else
            {
                bottom = Math.Max(bottom, need);
            }
        }

        if (layout.SplitLines(top, bottom) is not { } wanted)
        {
            return false;
        }

        topLine = wanted;
        ApplyLayout();
        foreach (var column in ShownColumns)
        {
            column.Distancer?.CaculatorDistanceNow(true);
        }

        return true;
    }

    /// <summary>Called by the screen when its shape changes.</summary>
    public void RefreshGameHeight() => RefreshLayout();

    /// <summary>One and a half times the distance between the first two column heads.</summary>
    public void RefreshDropRadius()
    {
        if (TableuStacks.Count > 1)
        {
            DropRadius = 1.5f * Vector2.Distance(TableuStacks[0].Transform.Position, TableuStacks[1].Transform.Position);
        }
    }

    // The columns, and in landscape the other places too: where the layout says, from the
    // parent's corner. A left-hand item leaves a landscape place alone; it only sets the scale and
    // the turn, and learns nothing here: its values are portrait ones.
    private static void Place(IReadOnlyList<Vector2> positions, IEnumerable<RectTransform> places, float scale)
    {
        int i = 0;
        foreach (var rt in places)
        {
            rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
            rt.AnchoredPosition = positions[Math.Min(i++, positions.Count - 1)];
            rt.LocalScale = new Vector2(scale, scale);
            rt.GameObject.GetComponent<Item_LeftHand>()?.ApplyLayout();
        }
    }

    // Portrait: each place starts from its one-line right-handed place, from the area's middle,
    // and its left-hand item takes it to the place for the hand, the lines and the mode.
    private static void Fit(IReadOnlyList<TablePlace> values, IEnumerable<RectTransform> places)
    {
        int i = 0;
        foreach (var rt in places)
        {
            var place = values[i++];
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
            rt.AnchoredPosition = place.Position;
            rt.LocalScale = new Vector2(place.Scale, place.Scale);
            if (rt.GameObject.GetComponent<Item_LeftHand>() is { } item)
            {
                place.ApplyTo(item);
                item.Refit();
            }
        }
    }
}
