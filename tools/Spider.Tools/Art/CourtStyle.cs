using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// Theme-wide colours of the court pictures; per-suit colours are in <see cref="Suits"/>.
/// <see cref="RayAlpha"/> is the strength of the light rays behind the head (lower on dark panels).
/// </summary>
public sealed record CourtStyle(
    byte RayAlpha,
    SKColor Outline,
    SKColor Frame,
    SKColor Trim,
    SKColor Skin,
    SKColor Ermine,
    IReadOnlyList<CourtPalette> Suits);
