using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Rect = Engine.Scene.Rect;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Keeps the picture in a render texture of the window's size and copies it to the window when
/// presented. A new picture is first listed quad by quad and compared with the last one; only
/// the rectangles where they differ are cleared and drawn again (a ticking clock redraws a few
/// digits, not the table). Quads go through rlgl, which batches consecutive quads of one
/// texture into one draw call. Canvas units (y upward) become window pixels (y downward) here.
/// Where the driver can show part of the window (<see cref="SubBufferPresent"/>), only the
/// rectangles redrawn since the last present are copied to the window, not all of it.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;
    internal const uint GlReadFramebuffer = 0x8CA8;
    internal const uint GlDrawFramebuffer = 0x8CA9;
    internal const uint GlFramebuffer = 0x8D40;
    internal const int GlColorBufferBit = 0x4000;

    private readonly TextureChanges textures;
    private readonly List<PixelRect> damage = new();
    private readonly List<PixelRect> unshown = new();
    private readonly SubBufferPresent? inPlace;
    private readonly OpaqueTexels? opacity;
    private readonly List<(int Index, PixelRect Shows)> touching = new();
    private readonly List<PixelRect> covers = new();
    private readonly List<PixelRect> pieces = new();
    private readonly List<PixelRect> scratch = new();
    private List<ScreenQuad> shown = new();
    private List<ScreenQuad> next = new();
    private RenderTexture2D target;
    private bool hasTarget;
    private bool wholeStale = true;
    private bool wholeUnshown = true;
    private int texturesSeen = -1;
    private Color background;
    private CanvasFit fit;
    private PixelRect? clip;
    private PixelRect? scissor;

    public RaylibRenderer(TextureChanges textures, SubBufferPresent? inPlace = null, OpaqueTexels? opacity = null)
    {
        this.textures = textures;
        this.inPlace = inPlace;
        this.opacity = opacity;
        // Raylib's blank texture, which plain colour quads draw with, is one white texel.
        opacity?.SetOpaque(Rlgl.GetTextureIdDefault(), 1, 1);
    }

    /// <summary>Redraw the whole picture every time, as before (for measuring what that costs).</summary>
    public bool AlwaysWhole { get; set; }

    /// <summary>The rectangles the last picture redrew.</summary>
    public IReadOnlyList<PixelRect> LastDamage => damage;

    /// <summary>Whether the last present showed the picture in the window itself, so there is nothing to swap.</summary>
    public bool ShownInPlace { get; private set; }

    /// <summary>The window may have lost what it showed (exposed, or swapped over): the next present shows all of it.</summary>
    public void WindowLost() => wholeUnshown = true;

    public bool HasPicture(int width, int height) =>
        hasTarget && target.Texture.Width == width && target.Texture.Height == height;

    public void BeginPicture(int width, int height, Color background)
    {
        if (!HasPicture(width, height))
        {
            if (hasTarget)
            {
                RL.UnloadRenderTexture(target);
            }

            target = LoadTarget(width, height);
            hasTarget = target.Id != 0;
            wholeStale = true;
        }

        if (background != this.background || textures.Count != texturesSeen)
        {
            // A texture's pixels may have changed under the same name and coordinates.
            wholeStale = true;
        }

        this.background = background;
        texturesSeen = textures.Count;
        next.Clear();
        clip = null;
    }

    public void SetCanvas(in CanvasFit fit) => this.fit = fit;

    public void SetClip(Rect? clip)
    {
        this.clip = clip is { } c ? ClipPixels(fit, c) : null;
    }

    public void DrawQuad(in DrawQuad quad) => next.Add(ToScreen(quad, fit, clip));

    public void EndPicture()
    {
        if (!hasTarget)
        {
            return;
        }

        var window = new PixelRect(0, 0, target.Texture.Width, target.Texture.Height);
        if (wholeStale || AlwaysWhole)
        {
            damage.Clear();
            damage.Add(window);
        }
        else
        {
            PictureDamage.Find(shown, next, window, damage);
        }

        if (damage.Count > 0)
        {
            Draw(window);
            if (damage[0] == window)
            {
                wholeUnshown = true;
            }
            else
            {
                unshown.AddRange(damage);
            }
        }

        wholeStale = false;
        (shown, next) = (next, shown);
    }

    public void Present()
    {
        if (!hasTarget)
        {
            return;
        }

        var h = target.Texture.Height;
        var window = new PixelRect(0, 0, target.Texture.Width, h);
        // Presenting an unchanged picture means the window lost it.
        if (inPlace is null || wholeUnshown || unshown.Count == 0)
        {
            unshown.Clear();
            unshown.Add(window);
        }

        // A copy, not a textured quad: under a software driver that is the difference between a
        // memory copy and shading every pixel of the window.
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        foreach (var r in unshown)
        {
            // Both buffers count rows from the bottom; the call takes corners, whatever its names say.
            RlglNative.BlitFramebuffer(r.X0, h - r.Y1, r.X1, h - r.Y0, r.X0, h - r.Y1, r.X1, h - r.Y0, GlColorBufferBit);
        }

        Rlgl.BindFramebuffer(GlFramebuffer, 0);
        ShownInPlace = inPlace is not null;
        if (inPlace is not null)
        {
            foreach (var r in unshown)
            {
                inPlace.Show(r, h);
            }
        }

        unshown.Clear();
        wholeUnshown = false;
    }

    public void Dispose()
    {
        if (hasTarget && RL.IsWindowReady())
        {
            RL.UnloadRenderTexture(target);
        }

        hasTarget = false;
    }

    /// <summary>The window pixels a clip of canvas units covers.</summary>
    internal static PixelRect ClipPixels(in CanvasFit fit, Rect c)
    {
        var a = fit.CanvasToScreen(new Vector2(c.XMin, c.YMax));
        var b = fit.CanvasToScreen(new Vector2(c.XMax, c.YMin));
        var x0 = (int)MathF.Floor(a.X);
        var y0 = (int)MathF.Floor(a.Y);
        var x1 = (int)MathF.Ceiling(b.X);
        var y1 = (int)MathF.Ceiling(b.Y);
        return new PixelRect(x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));
    }

    internal static ScreenQuad ToScreen(in DrawQuad quad, in CanvasFit fit, PixelRect? clip)
    {
        var id = quad.Texture?.Handle is Texture2D gpu ? gpu.Id : Rlgl.GetTextureIdDefault();
        var c = quad.Color;
        var rgba = (uint)c.R8 | ((uint)c.G8 << 8) | ((uint)c.B8 << 16) | ((uint)c.A8 << 24);
        return new ScreenQuad(id, fit.CanvasToScreen(quad.TopLeft), fit.CanvasToScreen(quad.BottomLeft),
            fit.CanvasToScreen(quad.BottomRight), fit.CanvasToScreen(quad.TopRight), quad.U0, quad.V0, quad.U1, quad.V1, rgba, clip);
    }

    // Raylib's render texture comes with a depth buffer the picture never uses: this one has none.
    internal static RenderTexture2D LoadTarget(int width, int height) => LoadTarget(width, height, PixelFormat.UncompressedR8G8B8A8);

    internal static unsafe RenderTexture2D LoadTarget(int width, int height, PixelFormat format)
    {
        var fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0)
        {
            return default;
        }

        Rlgl.EnableFramebuffer(fbo);
        var texture = Rlgl.LoadTexture(null, width, height, format, 1);
        if (texture == 0)
        {
            Rlgl.DisableFramebuffer();
            Rlgl.UnloadFramebuffer(fbo);
            return default;
        }

        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = format },
        };
        if (!complete)
        {
            RL.UnloadRenderTexture(target);
            return default;
        }

        return target;
    }

    private void Draw(PixelRect window)
    {
        RL.BeginTextureMode(target);
        BeginQuads();
        foreach (var area in damage)
        {
            Scissor(area);
            FindCovers(area);
            VisibleParts.Find(area, covers, 0, pieces, scratch);
            if (pieces.Count > 0)
            {
                RL.ClearBackground(new Raylib_cs.Color(background.R8, background.G8, background.B8, background.A8));
            }

            for (var k = 0; k < touching.Count; k++)
            {
                var (index, whole) = touching[k];
                var quad = next[index];
                // Only what no opaque quad drawn after it covers can show.
                VisibleParts.Find(whole, covers, k + 1, pieces, scratch);
                if (pieces.Count == 0)
                {
                    continue;
                }

                Scissor(quad.Clip is { } c ? c.Intersect(area) : area);
                if (pieces.Count == 1 && pieces[0] == whole || !quad.IsUpright)
                {
                    Emit(quad);
                    continue;
                }

                // Cut in the geometry, not by scissor: a scissor change costs the driver a draw call.
                foreach (var piece in pieces)
                {
                    EmitPart(quad, piece);
                }
            }
        }

        Scissor(null);
        EndQuads();
        RL.EndTextureMode();
    }

    // The quads that touch the area, in order, with what of the area each may draw and what it makes opaque.
    private void FindCovers(PixelRect area)
    {
        touching.Clear();
        covers.Clear();
        for (var i = 0; i < next.Count; i++)
        {
            var quad = next[i];
            var bounds = quad.Bounds;
            if (bounds.Touches(area))
            {
                touching.Add((i, bounds.Intersect(area)));
                covers.Add(opacity is null ? default : opacity.Cover(quad).Intersect(area));
            }
        }
    }

    internal static void BeginQuads()
    {
        // Mirrored quads (a card turning over) must not be culled.
        Rlgl.DisableBackfaceCulling();
        // Alpha adds up towards opaque, so the kept picture stays opaque where it is blended.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
    }

    internal static void EndQuads()
    {
        RL.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    private void Scissor(PixelRect? rect)
    {
        if (rect == scissor)
        {
            return;
        }

        scissor = rect;
        if (rect is { } s)
        {
            RL.BeginScissorMode(s.X0, s.Y0, Math.Max(0, s.Width), Math.Max(0, s.Height));
        }
        else
        {
            RL.EndScissorMode();
        }
    }

    // The part of an upright quad inside a rectangle, its texture coordinates cut in proportion.
    internal static void EmitPart(in ScreenQuad q, PixelRect r)
    {
        var left = q.TopLeft.X;
        var right = q.TopRight.X;
        var top = q.TopLeft.Y;
        var bottom = q.BottomLeft.Y;
        var x0 = MathF.Max(MathF.Min(left, right), r.X0);
        var x1 = MathF.Min(MathF.Max(left, right), r.X1);
        var y0 = MathF.Max(MathF.Min(top, bottom), r.Y0);
        var y1 = MathF.Min(MathF.Max(top, bottom), r.Y1);
        if (x1 <= x0 || y1 <= y0 || left == right || top == bottom)
        {
            return;
        }

        // Corners keep their roles: a mirrored quad stays mirrored.
        float xl = left < right ? x0 : x1, xr = left < right ? x1 : x0;
        float yt = top < bottom ? y0 : y1, yb = top < bottom ? y1 : y0;
        var u0 = q.U0 + ((xl - left) / (right - left) * (q.U1 - q.U0));
        var u1 = q.U0 + ((xr - left) / (right - left) * (q.U1 - q.U0));
        var v0 = q.V0 + ((yt - top) / (bottom - top) * (q.V1 - q.V0));
        var v1 = q.V0 + ((yb - top) / (bottom - top) * (q.V1 - q.V0));
        Emit(q with
        {
            TopLeft = new Vector2(xl, yt),
            BottomLeft = new Vector2(xl, yb),
            BottomRight = new Vector2(xr, yb),
            TopRight = new Vector2(xr, yt),
            U0 = u0,
            V0 = v0,
            U1 = u1,
            V1 = v1,
        });
    }

    internal static void Emit(in ScreenQuad q)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(q.TextureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub((byte)q.Rgba, (byte)(q.Rgba >> 8), (byte)(q.Rgba >> 16), (byte)(q.Rgba >> 24));
        Rlgl.TexCoord2f(q.U0, q.V0);
        Rlgl.Vertex2f(q.TopLeft.X, q.TopLeft.Y);
        Rlgl.TexCoord2f(q.U0, q.V1);
        Rlgl.Vertex2f(q.BottomLeft.X, q.BottomLeft.Y);
        Rlgl.TexCoord2f(q.U1, q.V1);
        Rlgl.Vertex2f(q.BottomRight.X, q.BottomRight.Y);
        Rlgl.TexCoord2f(q.U1, q.V0);
        Rlgl.Vertex2f(q.TopRight.X, q.TopRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
