using System.Numerics;
using Spider.Game.View;

namespace Spider.Game.Table;

/// <summary>
/// Where the places of the table go for one screen shape: the columns (one or two lines), the
/// run places, the stock piles and the deck, in the units of the board (bottom-left origin), the
/// scale the board is drawn at, and the height a column may fill.
/// </summary>
public sealed class TableLayout
{
    public const float PortraitHudHeight = 150f;
    /// <summary>The HUD's bottom bar in portrait; the run places and the stock sit on it.</summary>
    public const float PortraitBottomBarHeight = 170f;
    public const float LandscapeHudHeight = 90f;
    public const float PortraitBandHeight = 200f;
    public const float PlaceScale = 0.8f;
    public const float LandscapeBoardScale = 1.3f;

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

    public IReadOnlyList<Vector2> Foundations { get; private init; } = [];

    public IReadOnlyList<Vector2> Stock { get; private init; } = [];

    public Vector2 Deck { get; private init; }

    /// <summary>The height, in board units, from a column's top edge down to where it must end.</summary>
    public float GameHeight { get; private init; }

    /// <param name="canvasSize">The canvas in its own units.</param>
    /// <param name="twoLines">The two-line switch; it lays out two lines only for a standard game in portrait.</param>
    /// <param name="portrait">The screen's orientation (a square window is landscape); by default the canvas is portrait unless wider than tall.</param>
    public static TableLayout Compute(Vector2 canvasSize, bool twoLines, bool easy, bool? portrait = null)
    {
        return portrait ?? canvasSize.Y >= canvasSize.X
            ? PortraitLayout(canvasSize, twoLines && !easy, easy)
            : LandscapeLayout(canvasSize, easy);
    }

    private static TableLayout PortraitLayout(Vector2 size, bool twoLines, bool easy)
    {
        float s = easy ? 1.4f : twoLines ? 1.5f : 1f;
        int count = easy ? 7 : 10;
        int perLine = twoLines ? 5 : count;
        float top = size.Y - PortraitHudHeight;
        float available = top - PortraitBandHeight - PortraitBottomBarHeight;
        float lineHeight = twoLines ? available / 2f : available;
        float pitch = size.X / perLine;
        var columns = new List<Vector2>();
        for (int i = 0; i < count; i++)
        {
            int line = i / perLine;
            int slot = i % perLine;
            float lineTop = top - (line * lineHeight);
            columns.Add(new Vector2((pitch * slot) + (pitch / 2f), lineTop - (CardTemplate.Height * s / 2f)));
        }

        float placeY = PortraitBottomBarHeight + 20f + (CardTemplate.Height * PlaceScale / 2f);
        var foundations = Enumerable.Range(0, 8).Select(i => new Vector2(60f + (i * 44f), placeY)).ToList();
        var stock = Enumerable.Range(0, 5).Select(k => new Vector2(size.X - 60f - ((4 - k) * 18f), placeY)).ToList();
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
            GameHeight = lineHeight,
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
        float stockY = 20f + placeHalf;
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
            GameHeight = top - 10f,
        };
    }
}
