using System.Numerics;
using Engine.Scene;
using Spider.Foundation.Json;

namespace Spider.Game.View;

/// <summary>
/// Where a card-face theme puts its rank, corner suit and centre picture, as fractions of the
/// card (0,0 top-left), so a face drawn for any size lays out on a card of any size.
/// </summary>
public sealed class CardFaceLayout
{
    private CardFaceLayout(Rect rank, Rect suit, Rect pip, Rect court)
    {
        Rank = rank;
        Suit = suit;
        Pip = pip;
        Court = court;
    }

    public Rect Rank { get; }

    public Rect Suit { get; }

    /// <summary>The centre picture of the ranks up to ten.</summary>
    public Rect Pip { get; }

    /// <summary>The centre picture of jack, queen and king.</summary>
    public Rect Court { get; }

    /// <summary>The layout of an atlas index ("card": {w, h}, "layout": {rank, suit, pip, court}); null when it has none.</summary>
    public static CardFaceLayout? Read(JObject index)
    {
        var card = index["card"].OptObject();
        var layout = index["layout"].OptObject();
        float w = card["w"].OptFloat(0), h = card["h"].OptFloat(0);
        if (w <= 0 || h <= 0 || layout.Count == 0)
        {
            return null;
        }

        Rect Part(string name)
        {
            var r = layout[name].OptObject();
            return new Rect(r["x"].OptFloat(0) / w, r["y"].OptFloat(0) / h, r["w"].OptFloat(0) / w, r["h"].OptFloat(0) / h);
        }

        return new CardFaceLayout(Part("rank"), Part("suit"), Part("pip"), Part("court"));
    }

    /// <summary>A part's centre relative to the card's centre (y up) and its size, on a card of the given size.</summary>
    public static (Vector2 Centre, Vector2 Size) Place(Rect part, Vector2 cardSize)
    {
        var size = new Vector2(part.Width * cardSize.X, part.Height * cardSize.Y);
        var centre = new Vector2(
            ((part.X + (part.Width / 2f)) - 0.5f) * cardSize.X,
            (0.5f - (part.Y + (part.Height / 2f))) * cardSize.Y);
        return (centre, size);
    }
}
