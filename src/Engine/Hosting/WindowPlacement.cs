namespace Engine.Hosting;

/// <summary>Where the window was left: its normal (not maximised) position and size in pixels, and whether it was maximised.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Maximised)
{
    public const int MinSize = 320;
    public const int MaxSize = 16384;

    /// <summary>A size a window can take and a position on some screen's coordinates.</summary>
    public bool IsSane =>
        Width is >= MinSize and <= MaxSize && Height is >= MinSize and <= MaxSize &&
        Math.Abs((long)X) <= MaxSize * 4L && Math.Abs((long)Y) <= MaxSize * 4L;
}
