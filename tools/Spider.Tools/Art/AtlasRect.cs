namespace Spider.Tools.Art;

/// <summary>A sprite's place in its atlas texture, in pixels from the top-left corner.</summary>
public readonly record struct AtlasRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    /// <summary>True when the two rectangles, each grown by <paramref name="gap"/>, share a pixel.</summary>
    public bool OverlapsWithin(AtlasRect other, int gap) =>
        X < other.Right + gap && other.X < Right + gap && Y < other.Bottom + gap && other.Y < Bottom + gap;
}
