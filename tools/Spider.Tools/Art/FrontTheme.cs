using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// One card-front theme: the blank face, the rank tints (<see cref="Red"/>, <see cref="Black"/>), the
/// suit mark colours, the court colours and where everything sits on the face.
/// </summary>
public sealed record FrontTheme(
    int Number,
    string Name,
    SKColor Red,
    SKColor Black,
    SKColor RedSuit,
    SKColor BlackSuit,
    float RankStroke,
    FaceStyle Face,
    CardLayout Layout,
    CourtStyle Courts)
{
    /// <summary>File name stem under CardFace/ and the card-face asset's resource name.</summary>
    public string AssetName => $"Front_{Number}";

    public SKColor SuitColor(int suit) => SuitShapes.IsRed(suit) ? RedSuit : BlackSuit;

    public SKColor RankTint(int suit) => SuitShapes.IsRed(suit) ? Red : Black;
}
