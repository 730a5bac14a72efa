using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>The colours of one suit's jack, queen and king in one theme (the flower is the queen's rose).</summary>
public sealed record CourtPalette(
    SKColor Robe,
    SKColor Flower,
    SKColor PanelTop,
    SKColor PanelBottom,
    SKColor JackHair,
    SKColor QueenHair,
    SKColor KingHair);
