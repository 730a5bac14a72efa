namespace Spider.Tools.Art;

/// <summary>
/// Straight-alpha RGBA pixels, the form PNG stores. Packing, bleeding and edge copying work on this
/// instead of on Skia's premultiplied surfaces so colours under transparent pixels can be chosen.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Image size {width}x{height} is empty.");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major R, G, B, A bytes, not premultiplied.</summary>
    public byte[] Pixels { get; }

    public bool IsOpaque()
    {
        for (var i = 3; i < Pixels.Length; i += 4)
        {
            if (Pixels[i] != 255)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of their nearest visible neighbours, a few pixels
    /// deep, so filtered sampling at a sprite's soft edge blends toward the sprite's own colour and
    /// not toward black (dark fringes around tinted glyphs otherwise).
    /// </summary>
    public void BleedTransparentColours(int passes)
    {
        var filled = new bool[Width * Height];
        for (var i = 0; i < filled.Length; i++)
            filled[i] = Pixels[i * 4 + 3] != 0;

        var next = new List<int>();
        for (var pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    var index = y * Width + x;
                    if (filled[index])
                        continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        var ny = y + dy;
                        if (ny < 0 || ny >= Height)
                            continue;
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = x + dx;
                            if (nx < 0 || nx >= Width || !filled[ny * Width + nx])
                                continue;
                            var p = (ny * Width + nx) * 4;
                            r += Pixels[p];
                            g += Pixels[p + 1];
                            b += Pixels[p + 2];
                            n++;
                        }
                    }
                    if (n == 0)
                        continue;
                    var q = index * 4;
                    Pixels[q] = (byte)(r / n);
                    Pixels[q + 1] = (byte)(g / n);
                    Pixels[q + 2] = (byte)(b / n);
                    next.Add(index);
                }
            }
            if (next.Count == 0)
                break;
            foreach (var index in next)
                filled[index] = true;
        }
    }

    /// <summary>Bleeds colour under the transparent pixels of a picture that has any; see <see cref="BleedTransparentColours"/>.</summary>
    public void PrepareForFiltering()
    {
        if (!IsOpaque())
            BleedTransparentColours(8);
    }

    /// <summary>Sets every pixel's colour to white, keeping alpha: sprites the game tints.</summary>
    public void WhitenKeepingAlpha()
    {
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = 255;
            Pixels[i + 1] = 255;
            Pixels[i + 2] = 255;
        }
    }

    /// <summary>
    /// Copies this image into <paramref name="target"/> at (x, y) and repeats its border pixels
    /// <paramref name="extrude"/> pixels outward, so filtering at the sprite edge never reads a neighbour.
    /// </summary>
    public void CopyInto(PixelImage target, int x, int y, int extrude)
    {
        for (var ty = y - extrude; ty < y + Height + extrude; ty++)
        {
            if (ty < 0 || ty >= target.Height)
                continue;
            var sy = Math.Clamp(ty - y, 0, Height - 1);
            for (var tx = x - extrude; tx < x + Width + extrude; tx++)
            {
                if (tx < 0 || tx >= target.Width)
                    continue;
                var sx = Math.Clamp(tx - x, 0, Width - 1);
                Array.Copy(Pixels, (sy * Width + sx) * 4, target.Pixels, (ty * target.Width + tx) * 4, 4);
            }
        }
    }
}
