namespace Engine.Raylib;

/// <summary>A rectangle of window pixels, y downward, from (X0, Y0) up to but not including (X1, Y1).</summary>
public readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public int Width => X1 - X0;

    public int Height => Y1 - Y0;

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public long Area => IsEmpty ? 0 : (long)Width * Height;

    public PixelRect Union(PixelRect other) =>
        IsEmpty ? other : other.IsEmpty ? this : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));

    public PixelRect Intersect(PixelRect other) =>
        new(Math.Max(X0, other.X0), Math.Max(Y0, other.Y0), Math.Min(X1, other.X1), Math.Min(Y1, other.Y1));

    /// <summary>True when the two overlap or lie within <paramref name="gap"/> pixels of each other.</summary>
    public bool Touches(PixelRect other, int gap = 0) =>
        X0 - gap < other.X1 && other.X0 - gap < X1 && Y0 - gap < other.Y1 && other.Y0 - gap < Y1;
}
