namespace Engine.Raylib;

/// <summary>
/// Which texels of each texture are fully opaque, kept as one bit a texel from the picture read
/// at load. A quad drawn later that covers a pixel with opaque texels decides that pixel alone,
/// so whatever lies beneath it there need not be drawn: under a software driver the cards of a
/// column, each hidden but for a strip, were most of the cost of a frame.
/// </summary>
public sealed class OpaqueTexels
{
    private readonly Dictionary<uint, Mask> masks = new();
    private readonly Dictionary<(uint Id, float U0, float V0, float U1, float V1), UvRange?> ranges = new();

    /// <summary>The texture's texels from its RGBA pixels: opaque where alpha is 255.</summary>
    public void Set(uint id, int width, int height, ReadOnlySpan<byte> rgba)
    {
        Forget(id);
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            return;
        }

        var pixels = rgba[..(width * height * 4)];
        if (!HasTransparency(pixels))
        {
            SetOpaque(id, width, height);
            return;
        }

        var words = (width + 63) / 64;
        var bits = new ulong[words * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (pixels[((y * width) + x) * 4 + 3] == 255)
                {
                    bits[(y * words) + (x >> 6)] |= 1UL << (x & 63);
                }
            }
        }

        masks[id] = new Mask(width, height, words, bits);
    }

    /// <summary>A texture with no transparency at all (no alpha channel, or the blank white one).</summary>
    public void SetOpaque(uint id, int width, int height)
    {
        Forget(id);
        masks[id] = new Mask(width, height, 0, null);
    }

    /// <summary>The texture was unloaded or its pixels changed.</summary>
    public void Forget(uint id)
    {
        if (masks.Remove(id))
        {
            foreach (var key in ranges.Keys.Where(k => k.Id == id).ToList())
            {
                ranges.Remove(key);
            }
        }
    }

    /// <summary>
    /// The pixels of a quad that its texture makes opaque, or an empty rectangle. Only an upright
    /// quad of full alpha counts, and only pixels whose filtered sample reads opaque texels alone,
    /// a pixel short of the edge each way, so rounding cannot put a pixel wrongly inside.
    /// </summary>
    public PixelRect Cover(in ScreenQuad q)
    {
        if ((q.Rgba >> 24) != 255 || !q.IsUpright || q.U0 == q.U1 || q.V0 == q.V1 || !masks.TryGetValue(q.TextureId, out var mask))
        {
            return default;
        }

        var key = (q.TextureId, q.U0, q.V0, q.U1, q.V1);
        if (!ranges.TryGetValue(key, out var range))
        {
            range = mask.Opaque(q.U0, q.V0, q.U1, q.V1);
            ranges[key] = range;
        }

        if (range is not { } r)
        {
            return default;
        }

        var (x0, x1) = Pixels(q.TopLeft.X, q.TopRight.X, q.U0, q.U1, r.U0, r.U1);
        var (y0, y1) = Pixels(q.TopLeft.Y, q.BottomLeft.Y, q.V0, q.V1, r.V0, r.V1);
        var cover = new PixelRect(x0, y0, x1, y1);
        return q.Clip is { } clip ? cover.Intersect(clip) : cover;
    }

    private static bool HasTransparency(ReadOnlySpan<byte> rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                return true;
            }
        }

        return false;
    }

    // The pixels whose centres fall where the texture coordinate is within [from, to], one pixel in from each end.
    private static (int From, int To) Pixels(float p0, float p1, float t0, float t1, float from, float to)
    {
        var a = p0 + ((from - t0) / (t1 - t0) * (p1 - p0));
        var b = p0 + ((to - t0) / (t1 - t0) * (p1 - p0));
        var lo = MathF.Min(a, b);
        var hi = MathF.Max(a, b);
        var first = (int)Math.Clamp(MathF.Ceiling(lo - 0.5f), -1e6f, 1e6f) + 1;
        var last = (int)Math.Clamp(MathF.Floor(hi - 0.5f), -1e6f, 1e6f) - 1;
        return (first, Math.Max(first, last + 1));
    }

    private readonly record struct UvRange(float U0, float V0, float U1, float V1);

    private sealed record Mask(int Width, int Height, int Words, ulong[]? Bits)
    {
        // The texture coordinates inside a sprite where a bilinear sample reads only opaque
        // texels: the sprite's texels inset alike on every side until all are opaque.
        public UvRange? Opaque(float u0, float v0, float u1, float v1)
        {
            float ulo = MathF.Min(u0, u1), uhi = MathF.Max(u0, u1), vlo = MathF.Min(v0, v1), vhi = MathF.Max(v0, v1);
            if (Bits is null)
            {
                // Clamped at the edges, every sample of the texture is opaque.
                return new UvRange(ulo, vlo, uhi, vhi);
            }

            var kx0 = Math.Max(0, (int)MathF.Floor(ulo * Width));
            var kx1 = Math.Min(Width - 1, (int)MathF.Ceiling(uhi * Width) - 1);
            var ky0 = Math.Max(0, (int)MathF.Floor(vlo * Height));
            var ky1 = Math.Min(Height - 1, (int)MathF.Ceiling(vhi * Height) - 1);
            int lo = 0, hi = (Math.Min(kx1 - kx0, ky1 - ky0) / 2) + 1;
            if (hi <= 0 || !AllOpaque(kx0 + hi - 1, ky0 + hi - 1, kx1 - hi + 1, ky1 - hi + 1))
            {
                return null;
            }

            // The least inset that is all opaque; a larger one is too.
            while (lo < hi)
            {
                var mid = (lo + hi) / 2;
                if (AllOpaque(kx0 + mid, ky0 + mid, kx1 - mid, ky1 - mid))
                {
                    hi = mid;
                }
                else
                {
                    lo = mid + 1;
                }
            }

            // A bilinear sample at u reads the texels either side of u * width - 0.5.
            var a = (kx0 + lo + 0.5f) / Width;
            var b = (kx1 - lo - 0.5f) / Width;
            var c = (ky0 + lo + 0.5f) / Height;
            var d = (ky1 - lo - 0.5f) / Height;
            return a < b && c < d ? new UvRange(a, c, b, d) : null;
        }

        private bool AllOpaque(int x0, int y0, int x1, int y1)
        {
            if (x1 < x0 || y1 < y0)
            {
                return false;
            }

            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    if ((Bits![(y * Words) + (x >> 6)] & (1UL << (x & 63))) == 0)
                    {
                        return false;
                    }
                }
            }

            return true;
        }
    }
}
