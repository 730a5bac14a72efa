using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// One card back: <see cref="Pattern"/> picks the pattern painter; the centre emblem is the suit
/// <see cref="EmblemSuit"/> (0 to 3) or a star when it is negative.
/// </summary>
public sealed record BackDesign(int Number, string Name, BackPattern Pattern, SKColor Border, SKColor Light, SKColor Dark, SKColor Ink, SKColor Emblem, int EmblemSuit);
