using System.Globalization;

namespace Spider.Game.View;

/// <summary>
/// The names of the table's art in one place: the sprite names inside a card-face atlas and the
/// resource paths of backs, backdrops and table places.
/// </summary>
public static class CardArt
{
    public const string FaceSprite = "Face";
    public const string RankSpritePrefix = "Nums_";
    public const string SuitSpritePrefix = "Suits_";
    public const string CourtSpritePrefix = "JQKs_";
    public const string RedColourKey = "red";
    public const string BlackColourKey = "black";

    public const string DefaultCardFace = "CardFace/Front_1";
    public const string EmptyColumn = "Image/Table/empty_column";
    public const string FoundationPlace = "Image/Table/foundation";
    public const string StockPlace = "Image/Table/stock";
    public const string Highlight = "Image/Table/highlight";

    /// <summary>A soft shadow drawn 8 units beyond the card on every side.</summary>
    public const string CardShadow = "Image/Table/card_shadow";

    /// <summary>How far the shadow and the highlight pictures reach beyond the card.</summary>
    public const float GlowMargin = 8f;

    /// <summary>Rank 1 (ace) to 13 (king); the atlas counts them from 0.</summary>
    public static string RankSprite(int rank) => RankSpritePrefix + (rank - 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Suit 0 to 3.</summary>
    public static string SuitSprite(int suit) => SuitSpritePrefix + suit.ToString(CultureInfo.InvariantCulture);

    /// <summary>Index (rank - 11) * 4 + suit for jack, queen and king.</summary>
    public static string CourtSprite(int index) => CourtSpritePrefix + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The card back of theme item 8001, 8002 ...: "Image/CardBack/back_1" ...</summary>
    public static string CardBack(int itemId) => "Image/CardBack/back_" + Math.Max(1, itemId - 8000).ToString(CultureInfo.InvariantCulture);

    /// <summary>The backdrop of theme item 6001, 6002 ...: "Image/Backdrop/bg_1" ...</summary>
    public static string Backdrop(int itemId) => "Image/Backdrop/bg_" + Math.Max(1, itemId - 6000).ToString(CultureInfo.InvariantCulture);
}
