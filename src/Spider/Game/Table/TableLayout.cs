using System.Numerics;
using Engine.Scene;
using Spider.Game.View;

namespace Spider.Game.Table;

/// <summary>
/// Where the places of the table go for one screen shape: the columns (one or two lines), the
/// run places, the stock piles and the deck, in the units of the board (bottom-left origin), the
/// scale the board is drawn at, and the height a column may fill. In portrait the run places and
/// the stock lie in the bottom row's area, where their left-hand items move them for the hand,
/// the two lines and Easy mode from the layout values given here.
/// </summary>
public sealed class TableLayout
{
    public const float PortraitHudHeight = 150f;
    /// <summary>The HUD's bottom bar in portrait; the run places and the stock sit on it.</summary>
    public const float PortraitBottomBarHeight = 170f;
    public const float LandscapeHudHeight = 90f;
    /// <summary>What a portrait screen keeps from the columns: the HUD's top and bottom and the row of places.</summary>
    public const float PortraitReserved = 380f;
    public const float PlaceScale = 0.8f;
    public const float LandscapeBoardScale = 1.3f;
    /// <summary>One pack makes four runs.</summary>
    public const int EasyRunPlaces = 4;

    private TableLayout()
    {
    }

    public bool Portrait { get; private init; }

    public bool TwoLines { get; private init; }

    public bool Easy { get; private init; }

    /// <summary>Board units per canvas unit are 1 / this.</summary>
    public float BoardScale { get; private init; }

    public Vector2 BoardSize { get; private init; }

    /// <summary>The scale of the column heads, which the spacing works with.</summary>
    public float ColumnScale { get; private init; }

    /// <summary>Centres of the column heads; the first 7 in Easy.</summary>
    public IReadOnlyList<Vector2> Columns { get; private init; } = [];

    /// <summary>The run places in board units; in portrait their one-line right-handed places, which their left-hand items move from.</summary>
    public IReadOnlyList<Vector2> Foundations { get; private init; } = [];

    public IReadOnlyList<Vector2> Stock { get; private init; } = [];

    public Vector2 Deck { get; private init; }

    /// <summary>The area the run places, the stock and its click target lie in, in board units: the whole board in landscape.</summary>
    public Rect PlacesArea { get; private init; }

    /// <summary>The stock's click target over its piles, in board units (portrait: its one-line right-handed place).</summary>
    public Rect StockTrigger { get; private init; }

    /// <summary>Portrait only: the layout values of the run places, of the stock piles and of the stock's click target.</summary>
    public IReadOnlyList<TablePlace> FoundationPlaces { get; private init; } = [];

    public IReadOnlyList<TablePlace> StockPlaces { get; private init; } = [];

    public TablePlace? StockTriggerPlace { get; private init; }

    /// <summary>
    /// The height, in board units, from a column's top edge down to where it must end (less the
    /// spacing's margin of 50): in two lines the height of one line.
    /// </summary>
    public float GameHeight { get; private init; }

    /// <summary>The height the top line of two takes; <see cref="GameHeight"/> unless the top line was given more.</summary>
    public float TopLineHeight { get; private init; }

    /// <summary>The height left to the bottom line of two.</summary>
    public float BottomLineHeight => TwoLines ? (2f * GameHeight) - TopLineHeight : GameHeight;

    /// <summary>Columns per line: all of them in one line, five in each of two.</summary>
    public int PerLine => TwoLines ? 5 : Columns.Count;

    /// <summary>The height the column at this index may fill: in two lines, that of its own line.</summary>
    public float LineHeight(int column) =>
        !TwoLines ? GameHeight : column >= 0 && column < PerLine ? TopLineHeight : BottomLineHeight;

    /// <summary>
    /// In two lines, the top line's height for the longest columns of each line: a top column that
    /// needs more than half takes what the bottom line does not need, up to all of both. Null when
    /// that is within a unit of the height the top line has now (or in one line).
    /// </summary>
    public float? SplitLines(float topNeed, float bottomNeed)
    {
        if (!TwoLines)
        {
            return null;
        }

        float half = GameHeight;
        float wanted = topNeed <= half ? half : Math.Min(topNeed, Math.Max(half, (2f * half) - bottomNeed));
        return Math.Abs(wanted - TopLineHeight) < 1f ? null : wanted;
    }

    /// <param name="canvasSize">The canvas in its own units.</param>
    /// <param name="twoLines">The two-line switch; it lays out two lines only for a standard game in portrait.</param>
    /// <param name="topLine">In two lines, the height the top line takes (its columns may borrow from the bottom line); null: half.</param>
    /// <param name="portrait">The screen's orientation (a square window is landscape); by default the canvas is portrait unless wider than tall.</param>
    public static TableLayout Compute(Vector2 canvasSize, bool twoLines, bool easy, float? topLine = null, bool? portrait = null)
    {
        return portrait ?? canvasSize.Y >= canvasSize.X
            ? PortraitLayout(canvasSize, twoLines && !easy, easy, topLine)
            : LandscapeLayout(canvasSize, easy);
    }

    /// <summary>The top of the landscape stock above the canvas's bottom edge, in canvas units: what the side column keeps free above it.</summary>
    public static float LandscapeStockTop => (LandscapeStockBottom + (CardTemplate.Height * PlaceScale)) * LandscapeBoardScale;

    private const float LandscapeStockBottom = 20f;

    /// <summary>The column height of a portrait table: what the HUD leaves, halved for two lines.</summary>
    public static float PortraitGameHeight(float canvasHeight, bool twoLines) => (canvasHeight - PortraitReserved) / (twoLines ? 2f : 1f);

    /// <summary>
    /// The column height of a landscape table from its shape (width over height); the canvas keeps
    /// its reference shape in any window, so this is the shape of the canvas, not of the window.
    /// </summary>
    public static float LandscapeGameHeight(float aspect)
    {
        float h = aspect is > 0.56f and < 1.78f ? 1343.9f / aspect : 755f;
        return aspect is >= 0.7f and < 1.4f ? h - 50f : h;
    }

    private static TableLayout PortraitLayout(Vector2 size, bool twoLines, bool easy, float? topLine)
    {
        float s = easy ? 1.4f : twoLines ? 1.5f : 1f;
        int count = easy ? 7 : 10;
        int perLine = twoLines ? 5 : count;
        float top = size.Y - PortraitHudHeight;
        float lineHeight = PortraitGameHeight(size.Y, twoLines);
        float firstLine = twoLines && topLine is { } given ? Math.Clamp(given, lineHeight, 2f * lineHeight) : lineHeight;
        float pitch = size.X / perLine;
        var columns = new List<Vector2>();
        for (int i = 0; i < count; i++)
        {
            int line = i / perLine;
            int slot = i % perLine;
            float lineTop = top - (line * firstLine);
            columns.Add(new Vector2((pitch * slot) + (pitch / 2f), lineTop - (CardTemplate.Height * s / 2f)));
        }

        // Just above the bottom bar, clear of the longest column the spacing allows. The row's area
        // reaches 90 over the row, so the Easy row (90 under its top) is this row; a two-line
        // place, kept whole inside the area, falls on it too: the fans it would derive hang over
        // the bar's buttons.
        float placeHalf = CardTemplate.Height * PlaceScale / 2f;
        var area = new Rect(0f, PortraitBottomBarHeight + 4f, size.X, placeHalf + 90f);
        float placeY = area.Y + placeHalf;
        var foundations = Enumerable.Range(0, 8).Select(i => new Vector2(60f + (i * 44f), placeY)).ToList();
        var stock = Enumerable.Range(0, 5).Select(k => new Vector2(size.X - 60f - ((4 - k) * 18f), placeY)).ToList();
        var fan = Fan(stock);

        // The left hand mirrors the row about the middle; Easy's four run places stand apart.
        TablePlace Row(Vector2 at, float scale, float easyX, float scaleEasy, int found = 0, int stockSlot = 0, int trigger = 0)
        {
            var p = at - area.Center;
            float e = easyX - area.Center.X;
            return new TablePlace(p, scale, -p.X, p.X, -p.X, e, -e, scaleEasy, found, stockSlot, trigger);
        }

        var foundationPlaces = foundations
            .Select((f, i) => i < EasyRunPlaces
                ? Row(f, PlaceScale, 60f + (i * 88f), PlaceScale, found: i + 1)
                : Row(f, PlaceScale, f.X, 0f, found: i + 1))
            .ToList();
        var stockPlaces = stock.Select((p, k) => Row(p, PlaceScale, p.X, PlaceScale, stockSlot: k + 1)).ToList();
        return new TableLayout
        {
            Portrait = true,
            TwoLines = twoLines,
            Easy = easy,
            BoardScale = 1f,
            BoardSize = size,
            ColumnScale = s,
            Columns = columns,
            Foundations = foundations,
            Stock = stock,
            Deck = stock[4],
            PlacesArea = area,
            StockTrigger = fan,
            FoundationPlaces = foundationPlaces,
            StockPlaces = stockPlaces,
            // Turned upright in two lines it would stand out of the area: there it takes the area's height.
            StockTriggerPlace = Row(fan.Center, 1f, fan.Center.X, 1f, trigger: 1) with { ScaleLine2 = Math.Min(1f, area.Height / fan.Width) },
            GameHeight = lineHeight,
            TopLineHeight = firstLine,
        };
    }

    private static TableLayout LandscapeLayout(Vector2 canvasSize, bool easy)
    {
        float k = LandscapeBoardScale;
        var size = canvasSize / k;
        float s = easy ? 1.25f : 1f;
        int count = easy ? 7 : 10;
        float top = size.Y - LandscapeHudHeight;
        float side = 170f;
        float pitch = Math.Min(110f * s, (size.X - (2f * side)) / count);
        float left = (size.X - (pitch * count)) / 2f;
        var columns = Enumerable.Range(0, count)
            .Select(i => new Vector2(left + (pitch * i) + (pitch / 2f), top - (CardTemplate.Height * s / 2f)))
            .ToList();
        float placeHalf = CardTemplate.Height * PlaceScale / 2f;
        var foundations = Enumerable.Range(0, 8).Select(i => new Vector2(side / 2f, top - placeHalf - (i * 40f))).ToList();
        float stockY = LandscapeStockBottom + placeHalf;
        var stock = Enumerable.Range(0, 5).Select(j => new Vector2(size.X - (side / 2f) - ((4 - j) * 14f) + 28f, stockY)).ToList();
        return new TableLayout
        {
            Portrait = false,
            Easy = easy,
            BoardScale = k,
            BoardSize = size,
            ColumnScale = s,
            Columns = columns,
            Foundations = foundations,
            Stock = stock,
            Deck = stock[4],
            PlacesArea = new Rect(0f, 0f, size.X, size.Y),
            StockTrigger = Fan(stock),
            GameHeight = LandscapeGameHeight(canvasSize.X / canvasSize.Y),
            TopLineHeight = LandscapeGameHeight(canvasSize.X / canvasSize.Y),
        };
    }

    /// <summary>What the stock's piles cover, first to last.</summary>
    private static Rect Fan(IReadOnlyList<Vector2> stock) =>
        Rect.FromMinMax(stock[0] - (CardTemplate.Size * PlaceScale / 2f), stock[^1] + (CardTemplate.Size * PlaceScale / 2f));
}
