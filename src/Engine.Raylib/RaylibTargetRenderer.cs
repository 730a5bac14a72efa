using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Rect = Engine.Scene.Rect;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws one picture into an off-screen render texture, all of it at once. Rows are stored top
/// first (raylib keeps a render texture upside down), so its texture draws upright like a PNG's.
/// </summary>
internal sealed class RaylibTargetRenderer(RenderTexture2D target, bool clear) : IRenderer
{
    private readonly List<ScreenQuad> quads = new();
    private CanvasFit fit;
    private PixelRect? clip;
    private Color background;

    public bool HasPicture(int width, int height) => false;

    public void BeginPicture(int width, int height, Color background)
    {
        this.background = background;
        quads.Clear();
        clip = null;
    }

    public void SetCanvas(in CanvasFit fit) => this.fit = fit;

    public void SetClip(Rect? clip) => this.clip = clip is { } c ? RaylibRenderer.ClipPixels(fit, c) : null;

    public void DrawQuad(in DrawQuad quad) => quads.Add(RaylibRenderer.ToScreen(quad, fit, clip));

    public void EndPicture()
    {
        var h = target.Texture.Height;
        RL.BeginTextureMode(target);
        if (clear)
        {
            RL.ClearBackground(new Raylib_cs.Color(background.R8, background.G8, background.B8, background.A8));
        }

        RaylibRenderer.BeginQuads();
        foreach (var q in quads)
        {
            // The texture's top row is its first: y turns over, the clip with it.
            if (q.Clip is { } c)
            {
                RL.BeginScissorMode(c.X0, h - c.Y1, Math.Max(0, c.Width), Math.Max(0, c.Height));
            }

            RaylibRenderer.Emit(q with
            {
                TopLeft = q.TopLeft with { Y = h - q.TopLeft.Y },
                BottomLeft = q.BottomLeft with { Y = h - q.BottomLeft.Y },
                BottomRight = q.BottomRight with { Y = h - q.BottomRight.Y },
                TopRight = q.TopRight with { Y = h - q.TopRight.Y },
            });
            if (q.Clip is not null)
            {
                RL.EndScissorMode();
            }
        }

        RaylibRenderer.EndQuads();
        RL.EndTextureMode();
        quads.Clear();
    }

    public void Present()
    {
    }
}
