namespace Spider.Tools.Art;

/// <summary>The packed texture size and every sprite's rectangle, in the order the sprites were given.</summary>
public sealed record AtlasLayout(int Width, int Height, IReadOnlyList<KeyValuePair<string, AtlasRect>> Rects);
