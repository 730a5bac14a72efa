namespace Spider.Tools.Art;

/// <summary>Copies packed sprites into one texture.</summary>
public static class AtlasImage
{
    /// <summary>Extrusion is half the padding so neighbouring sprites' copied edges never meet.</summary>
    public static PixelImage Compose(AtlasLayout layout, IReadOnlyList<AtlasSprite> sprites, int padding)
    {
        var byName = sprites.ToDictionary(s => s.Name, StringComparer.Ordinal);
        var atlas = new PixelImage(layout.Width, layout.Height);
        foreach (var (name, rect) in layout.Rects)
        {
            var image = byName[name].Image;
            if (image.Width != rect.Width || image.Height != rect.Height)
                throw new InvalidOperationException($"Sprite \"{name}\" changed size after packing.");
            image.CopyInto(atlas, rect.X, rect.Y, padding / 2);
        }
        return atlas;
    }
}
