using Engine.Rendering;
using Engine.UI.Fonts;
using Raylib_cs;
using Rect = Engine.Scene.Rect;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Fonts through raylib: a TrueType or OpenType file rasterised at the library's pixel size for
/// exactly the code points asked, packed into one texture with mipmaps and trilinear filtering, so
/// text stays smooth when drawn smaller than it was rasterised. Raylib's own font loading answers
/// a file it cannot read with its tiny built-in font and no error, so the glyphs are rasterised
/// with its font data call, whose failure is seen and reported.
/// </summary>
public sealed class RaylibFontBackend : IFontBackend
{
    private const int Padding = 4;
    private const int MaxAtlas = 8192;

    private readonly TextureChanges changes;

    public RaylibFontBackend(TextureChanges changes) => this.changes = changes;

    public bool ReadsFiles => true;

    public unsafe FontAtlas? Load(string name, string extension, byte[] data, TrueTypeInfo info, IReadOnlyCollection<int> codePoints,
        int pixelSize, out string? error)
    {
        error = null;
        var points = codePoints.Count > 0 ? codePoints.ToArray() : [(int)'?'];
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* cps = points)
        {
            glyphs = RL.LoadFontData(bytes, data.Length, pixelSize, cps, points.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            error = "raylib could not read it as a font";
            return null;
        }

        try
        {
            changes.Note();
            return Pack(name, glyphs, points.Length, pixelSize, info.AscentFraction * pixelSize);
        }
        finally
        {
            RL.UnloadFontData(glyphs, points.Length);
        }
    }

    public FontAtlas LoadBuiltin(IReadOnlyCollection<int> codePoints, int pixelSize)
    {
        var font = RL.GetFontDefault();
        return Make("Built-in", font, font.BaseSize * 0.8f);
    }

    public void Unload(FontAtlas atlas)
    {
        if (atlas.Handle is Texture2D texture && RL.IsWindowReady())
        {
            RL.UnloadTexture(texture);
            changes.Note();
        }
    }

    /// <summary>
    /// Packs the rasterised glyphs into one texture of our own sizing (raylib's own atlas guess is
    /// too small for a handful of large glyphs and silently drops the ones that do not fit).
    /// </summary>
    private static unsafe FontAtlas? Pack(string name, GlyphInfo* glyphs, int count, int pixelSize, float ascent)
    {
        const int pad = Padding;
        var order = Enumerable.Range(0, count)
            .Where(i => glyphs[i].Image.Data != null && glyphs[i].Value != ' ' && glyphs[i].Image.Width > 0 && glyphs[i].Image.Height > 0)
            .OrderByDescending(i => glyphs[i].Image.Height).ToArray();
        var width = 256;
        var places = new (int X, int Y)[count];
        int height;
        while (true)
        {
            int x = 0, y = 0, shelf = 0;
            var fits = true;
            foreach (var i in order)
            {
                var w = glyphs[i].Image.Width + 2 * pad;
                var h = glyphs[i].Image.Height + 2 * pad;
                if (w > width)
                {
                    fits = false;
                    break;
                }

                if (x + w > width)
                {
                    x = 0;
                    y += shelf;
                    shelf = 0;
                }

                places[i] = (x + pad, y + pad);
                x += w;
                shelf = Math.Max(shelf, h);
            }

            height = y + shelf;
            if (fits && height <= width)
            {
                break;
            }

            if (width >= MaxAtlas)
            {
                return null;
            }

            width *= 2;
        }

        height = Math.Max(4, (height + 3) & ~3);
        var pixels = new byte[width * height * 2];
        var table = new Dictionary<int, Glyph>(count);
        for (var i = 0; i < count; i++)
        {
            var g = glyphs[i];
            var placed = Array.IndexOf(order, i) >= 0;
            if (placed)
            {
                var src = (byte*)g.Image.Data;
                var (px, py) = places[i];
                for (var row = 0; row < g.Image.Height; row++)
                {
                    for (var col = 0; col < g.Image.Width; col++)
                    {
                        var at = ((py + row) * width + px + col) * 2;
                        pixels[at] = 255;
                        pixels[at + 1] = src[row * g.Image.Width + col];
                    }
                }
            }

            var rect = placed ? new Rect(places[i].X, places[i].Y, g.Image.Width, g.Image.Height) : new Rect(0, 0, 0, 0);
            table[g.Value] = new Glyph(g.Value, rect, g.OffsetX, g.OffsetY, g.AdvanceX);
        }

        // White with the coverage as alpha: the text's colour comes from the vertex tint.
        for (var i = 0; i < pixels.Length; i += 2)
        {
            pixels[i] = 255;
        }

        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = RL.LoadTextureFromImage(image);
        }

        if (texture.Id == 0)
        {
            return null;
        }

        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return new FontAtlas(name, new Texture("font:" + name, width, height, texture), pixelSize, ascent, pad, table, texture);
    }

    private static unsafe FontAtlas Make(string name, Font font, float ascent)
    {
        var glyphs = new Dictionary<int, Glyph>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            glyphs[g.Value] = new Glyph(g.Value, new Rect(r.X, r.Y, r.Width, r.Height), g.OffsetX, g.OffsetY, g.AdvanceX);
        }

        var texture = new Texture("font:" + name, font.Texture.Width, font.Texture.Height, font.Texture);
        // The built-in font belongs to raylib: no handle, so it is never unloaded here.
        return new FontAtlas(name, texture, font.BaseSize, ascent, font.GlyphPadding, glyphs);
    }
}
