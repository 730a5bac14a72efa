/*
 * Rasterises quads on the CPU straight into the ushort array of a memory target, four values per
 * pixel. SetCanvas must come before the quads and clips it applies to, since DrawQuad and PixelBox
 * convert canvas units to pixels with the fit last set. For each quad, PixelBox narrows the pixels
 * to visit, DrawQuad tests each centre and finds its texture position, Sample reads the texel and
 * Blend writes the result. The array is the target's own, so each quad shows in it at once.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Draws quads into a memory target's pixels, each pixel whose centre a quad covers (quads are
/// parallelograms: rectangles moved, turned and scaled), blended over what is there as the GPU
/// renderer blends.
/// </summary>
internal sealed class MemoryTargetRenderer(RenderTexture target, ushort[] pixels, bool clear) : IRenderer
{
    private CanvasFit fit;
    /// <summary>
    /// Kept in canvas units and converted for each quad, with the fit current at that time.
    /// </summary>
    private Rect? clip;

    /// <summary>
    /// No picture counts as kept, so a caller that asks first draws anew each time.
    /// </summary>
    public bool HasPicture(int width, int height) => false;

    public void BeginPicture(int width, int height, Color background)
    {
        if (!clear)
        {
            return;
        }

        // Clears the whole array; the width and height passed in are not used.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = ToShort(background.R);
            pixels[i + 1] = ToShort(background.G);
            pixels[i + 2] = ToShort(background.B);
            pixels[i + 3] = ToShort(background.A);
        }
    }

    public void SetCanvas(in CanvasFit fit) => this.fit = fit;

    public void SetClip(Rect? clip) => this.clip = clip;

    public void DrawQuad(in DrawQuad quad)
    {
        var topLeft = fit.CanvasToScreen(quad.TopLeft);
        var across = fit.CanvasToScreen(quad.TopRight) - topLeft;
        var down = fit.CanvasToScreen(quad.BottomLeft) - topLeft;
        // The signed area of the quad in pixels, and the divisor below; a quad squashed to a line
        // has none and is skipped.
        var det = (across.X * down.Y) - (across.Y * down.X);
        if (MathF.Abs(det) < 1e-6f)
        {
            return;
        }

        var (x0, y0, x1, y1) = PixelBox(topLeft, across, down);
        // Stays null for a plain quad or a texture without memory pixels; white then stands in for
        // the texel, leaving the quad's colour.
        var source = quad.Texture?.Handle as ushort[];
        var c = quad.Color;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                // The pixel centre in the quad's own coordinates: 0..1 across and down.
                var p = new Vector2(x + 0.5f, y + 0.5f) - topLeft;
                // Solves p = a * across + b * down. With across (4, 0), down (0, 2) and p (1.5,
                // 0.5), det is 8, a is 0.375 and b is 0.25.
                var a = ((p.X * down.Y) - (p.Y * down.X)) / det;
                var b = ((across.X * p.Y) - (across.Y * p.X)) / det;
                // The far edges are excluded, so a centre exactly on the seam of two side by side
                // quads is not blended twice.
                if (a < 0f || a >= 1f || b < 0f || b >= 1f)
                {
                    continue;
                }

                var texel = source is null ? Color.White : Sample(quad.Texture!, source, quad.U0 + (a * (quad.U1 - quad.U0)), quad.V0 + (b * (quad.V1 - quad.V0)));
                Blend(((y * target.Width) + x) * 4, c * texel);
            }
        }
    }

    public void EndPicture()
    {
    }

    public void Present()
    {
    }

    private static ushort ToShort(float v) => (ushort)MathF.Round(Math.Clamp(v, 0f, 1f) * 65535f);

    private static Color Sample(Texture texture, ushort[] source, float u, float v)
    {
        // Takes the nearest texel without smoothing; the clamp keeps u = 1, which would give x =
        // Width, inside the row.
        var x = Math.Clamp((int)(u * texture.Width), 0, texture.Width - 1);
        var y = Math.Clamp((int)(v * texture.Height), 0, texture.Height - 1);
        var i = ((y * texture.Width) + x) * 4;
        return new Color(source[i] / 65535f, source[i + 1] / 65535f, source[i + 2] / 65535f, source[i + 3] / 65535f);
    }

    private (int X0, int Y0, int X1, int Y1) PixelBox(Vector2 topLeft, Vector2 across, Vector2 down)
    {
        ReadOnlySpan<Vector2> corners = [topLeft, topLeft + across, topLeft + down, topLeft + across + down];
        var box = Rect.Bounds(corners);
        var x0 = Math.Max(0, (int)MathF.Floor(box.XMin));
        var y0 = Math.Max(0, (int)MathF.Floor(box.YMin));
        var x1 = Math.Min(target.Width, (int)MathF.Ceiling(box.XMax));
        var y1 = Math.Min(target.Height, (int)MathF.Ceiling(box.YMax));
        if (clip is { } c)
        {
            // Canvas y grows upward, so the clip's top left on screen is its XMin and YMax.
            var a = fit.CanvasToScreen(new Vector2(c.XMin, c.YMax));
            var b = fit.CanvasToScreen(new Vector2(c.XMax, c.YMin));
            // Rounds outward to whole pixels, so a pixel the clip only partly covers is still
            // drawn. A clip that misses the quad leaves an empty range, and the loops do not run.
            x0 = Math.Max(x0, (int)MathF.Floor(a.X));
            y0 = Math.Max(y0, (int)MathF.Floor(a.Y));
            x1 = Math.Min(x1, (int)MathF.Ceiling(b.X));
            y1 = Math.Min(y1, (int)MathF.Ceiling(b.Y));
        }

        return (x0, y0, x1, y1);
    }

    private void Blend(int i, Color source)
    {
        var sa = Math.Clamp(source.A, 0f, 1f);
        pixels[i] = ToShort((Math.Clamp(source.R, 0f, 1f) * sa) + (pixels[i] / 65535f * (1f - sa)));
        pixels[i + 1] = ToShort((Math.Clamp(source.G, 0f, 1f) * sa) + (pixels[i + 1] / 65535f * (1f - sa)));
        pixels[i + 2] = ToShort((Math.Clamp(source.B, 0f, 1f) * sa) + (pixels[i + 2] / 65535f * (1f - sa)));
        // Coverage adds up without passing 1: alpha 0.5 over 0.5 gives 0.75.
        pixels[i + 3] = ToShort(sa + (pixels[i + 3] / 65535f * (1f - sa)));
    }
}
