using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Color = Engine.Rendering.Color;
using Rect = Engine.Scene.Rect;

namespace Engine.Raylib;

/// <summary>
/// Draws pictures into a kept render texture of the window's size and shows it every frame.
/// Quads go through rlgl, which batches consecutive quads of one texture into one draw call, so a
/// table whose card faces share one atlas takes few. Canvas units (y upward) become window
/// pixels (y downward) here.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private RenderTexture2D target;
    private bool hasTarget;
    private CanvasFit fit;
    private (int X, int Y, int W, int H)? scissor;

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

            target = RL.LoadRenderTexture(width, height);
            hasTarget = target.Id != 0;
        }

        RL.BeginTextureMode(target);
        RL.ClearBackground(ToRaylib(background));
        // Mirrored quads (a card turning over) must not be culled.
        Rlgl.DisableBackfaceCulling();
        // Alpha adds up towards opaque, so the kept picture stays opaque where it is blended.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void SetCanvas(in CanvasFit fit) => this.fit = fit;

    public void SetClip(Rect? clip)
    {
        (int X, int Y, int W, int H)? next = null;
        if (clip is { } c)
        {
            var a = fit.CanvasToScreen(new Vector2(c.XMin, c.YMax));
            var b = fit.CanvasToScreen(new Vector2(c.XMax, c.YMin));
            var x0 = (int)MathF.Floor(a.X);
            var y0 = (int)MathF.Floor(a.Y);
            var x1 = (int)MathF.Ceiling(b.X);
            var y1 = (int)MathF.Ceiling(b.Y);
            next = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }

        if (next == scissor)
        {
            return;
        }

        scissor = next;
        if (next is { } s)
        {
            RL.BeginScissorMode(s.X, s.Y, s.W, s.H);
        }
        else
        {
            RL.EndScissorMode();
        }
    }

    public void DrawQuad(in DrawQuad quad)
    {
        var id = quad.Texture?.Handle is Texture2D gpu ? gpu.Id : Rlgl.GetTextureIdDefault();
        var tl = fit.CanvasToScreen(quad.TopLeft);
        var bl = fit.CanvasToScreen(quad.BottomLeft);
        var br = fit.CanvasToScreen(quad.BottomRight);
        var tr = fit.CanvasToScreen(quad.TopRight);
        var c = quad.Color;

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
        Rlgl.TexCoord2f(quad.U0, quad.V0);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(quad.U0, quad.V1);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(quad.U1, quad.V1);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(quad.U1, quad.V0);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void EndPicture()
    {
        if (scissor is not null)
        {
            RL.EndScissorMode();
            scissor = null;
        }

        RL.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        RL.EndTextureMode();
    }

    public void Present()
    {
        if (!hasTarget)
        {
            return;
        }

        var w = target.Texture.Width;
        var h = target.Texture.Height;
        // Render textures are stored bottom row first.
        RL.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (hasTarget && RL.IsWindowReady())
        {
            RL.UnloadRenderTexture(target);
        }

        hasTarget = false;
    }

    private static Raylib_cs.Color ToRaylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
