using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>Paths written as SVG path data, which keeps the figure drawings short and readable.</summary>
public static class Svg
{
    public static SKPath Path(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new ArgumentException($"Bad path data: {data}", nameof(data));
}
