using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>How a theme paints the blank face: a vertical gradient, a border and an optional inner frame.</summary>
public sealed record FaceStyle(SKColor Top, SKColor Bottom, SKColor Border, float BorderWidth, SKColor? InnerFrame, float InnerInset);
