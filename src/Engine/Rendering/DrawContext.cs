using System.Numerics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>What a graphic draws with: its world matrix, the inherited alpha and the renderer.</summary>
public sealed class DrawContext
{
    internal IRenderer Renderer { get; set; } = null!;

    internal Graphic Graphic { get; set; } = null!;

    /// <summary>The graphic's local-to-canvas matrix.</summary>
    public Matrix3x2 World { get; internal set; }

    /// <summary>The product of the canvas groups' alphas above the graphic.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>
    /// A quad covering a local rectangle. The UV rectangle is in texture fractions, (u0, v0) the
    /// top-left; mirrored axes flip the picture and the rectangle about <paramref name="mirrorAbout"/>.
    /// </summary>
    public void Quad(Texture? texture, Rect local, float u0, float v0, float u1, float v1, Color color, string? name,
        bool flipX = false, bool flipY = false, Rect mirrorAbout = default)
    {
        texture?.Restore?.Invoke(texture);
        if (texture is { IsUnloaded: true })
        {
            return;
        }

        if (flipX)
        {
            local = local with { X = mirrorAbout.XMin + mirrorAbout.XMax - local.XMax };
            (u0, u1) = (u1, u0);
        }

        if (flipY)
        {
            local = local with { Y = mirrorAbout.YMin + mirrorAbout.YMax - local.YMax };
            (v0, v1) = (v1, v0);
        }

        var m = World;
        Renderer.DrawQuad(new DrawQuad(
            texture,
            Vector2.Transform(new Vector2(local.XMin, local.YMin), m),
            Vector2.Transform(new Vector2(local.XMin, local.YMax), m),
            Vector2.Transform(new Vector2(local.XMax, local.YMax), m),
            Vector2.Transform(new Vector2(local.XMax, local.YMin), m),
            u0, v0, u1, v1, color, name, Graphic));
    }
}
