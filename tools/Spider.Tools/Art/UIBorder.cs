namespace Spider.Tools.Art;

/// <summary>The fixed edges of a 9-slice sprite, in pixels, as the game's atlas index reads them.</summary>
public sealed record UIBorder(int Left, int Bottom, int Right, int Top)
{
    public static UIBorder All(int n) => new(n, n, n, n);
}
