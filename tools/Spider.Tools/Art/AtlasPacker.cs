namespace Spider.Tools.Art;

/// <summary>
/// Shelf packer for a few dozen sprites: tallest first into rows, on the power-of-two width whose
/// shelves end in the smallest texture, cut just below the last shelf (a texture held in memory
/// costs its whole area, and the renderer does not need power-of-two sizes). Sprites keep
/// <c>padding</c> pixels between each other and the edges.
/// </summary>
public static class AtlasPacker
{
    private const int MaxSide = 4096;

    private static readonly IReadOnlyList<int> Widths = [128, 256, 512, 1024, 2048, MaxSide];

    public static AtlasLayout Pack(IReadOnlyList<(string Name, int Width, int Height)> sprites, int padding)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sprite in sprites)
        {
            if (!names.Add(sprite.Name))
                throw new ArgumentException($"Sprite \"{sprite.Name}\" is given twice.", nameof(sprites));
            if (sprite.Width <= 0 || sprite.Height <= 0)
                throw new ArgumentException($"Sprite \"{sprite.Name}\" is empty.", nameof(sprites));
        }

        // Order only decides placement; ties fall back to the name so the result never depends on input order.
        var order = sprites
            .Select((s, i) => (Sprite: s, Index: i))
            .OrderByDescending(e => e.Sprite.Height)
            .ThenByDescending(e => e.Sprite.Width)
            .ThenBy(e => e.Sprite.Name, StringComparer.Ordinal)
            .ToList();

        var sizes = order.Select(e => (e.Sprite.Width, e.Sprite.Height)).ToList();
        List<AtlasRect>? best = null;
        int bestWidth = 0, bestHeight = 0;
        foreach (var width in Widths)
        {
            // Ties keep the narrower texture: the first one found.
            if (TryShelves(sizes, width, padding) is not { } placed)
                continue;
            var height = placed.Max(r => r.Bottom) + padding;
            if (height <= MaxSide && (best is null || (long)width * height < (long)bestWidth * bestHeight))
                (best, bestWidth, bestHeight) = (placed, width, height);
        }
        if (best is null)
            throw new InvalidOperationException($"{sprites.Count} sprites do not fit a {MaxSide}x{MaxSide} atlas.");

        var rects = new AtlasRect[sprites.Count];
        for (var i = 0; i < order.Count; i++)
            rects[order[i].Index] = best[i];
        var layout = new AtlasLayout(bestWidth, bestHeight,
            sprites.Select((s, i) => new KeyValuePair<string, AtlasRect>(s.Name, rects[i])).ToList());
        Validate(layout, padding);
        return layout;
    }

    private static List<AtlasRect>? TryShelves(List<(int Width, int Height)> sizes, int atlasWidth, int padding)
    {
        var result = new List<AtlasRect>(sizes.Count);
        int x = padding, y = padding, shelfHeight = 0;
        foreach (var (w, h) in sizes)
        {
            if (w + 2 * padding > atlasWidth)
                return null;
            if (x + w + padding > atlasWidth)
            {
                y += shelfHeight + padding;
                x = padding;
                shelfHeight = 0;
            }
            result.Add(new AtlasRect(x, y, w, h));
            x += w + padding;
            shelfHeight = Math.Max(shelfHeight, h);
        }
        return result;
    }

    /// <summary>Refuses a layout whose sprites leave the texture or come closer than the padding.</summary>
    public static void Validate(AtlasLayout layout, int padding)
    {
        var rects = layout.Rects;
        for (var i = 0; i < rects.Count; i++)
        {
            var a = rects[i].Value;
            if (a.X < padding || a.Y < padding || a.Right + padding > layout.Width || a.Bottom + padding > layout.Height)
                throw new InvalidOperationException($"Sprite \"{rects[i].Key}\" at {a} leaves the {layout.Width}x{layout.Height} atlas.");
            for (var j = i + 1; j < rects.Count; j++)
            {
                if (a.OverlapsWithin(rects[j].Value, padding))
                    throw new InvalidOperationException($"Sprites \"{rects[i].Key}\" and \"{rects[j].Key}\" overlap.");
            }
        }
    }
}
