using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Off-screen render textures on the GPU. Each load and unload is counted as a texture change,
/// so the window's kept picture is drawn whole again in case a freed texture id came back.
/// </summary>
public sealed class RaylibRenderTargets(TextureChanges changes, Logger logger) : IRenderTargetBackend
{
    // Where the GPU refuses a target, the picture is still made, in memory, and only not drawn.
    private readonly MemoryRenderTargets memory = new();

    public RenderTexture Create(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        // Raylib has no 16-bit integer format and renders to half floats only where the driver
        // can (never on GL ES 2): those are tried first, then 8 bits, the nearest it has everywhere.
        var bits = 16;
        var target = RaylibRenderer.LoadTarget(width, height, PixelFormat.UncompressedR16G16B16A16);
        if (target.Id == 0)
        {
            bits = 8;
            target = RaylibRenderer.LoadTarget(width, height);
        }

        if (target.Id == 0)
        {
            logger.Error($"No off-screen picture of {width} x {height} can be made on the GPU for {name}; it is kept in memory and not drawn");
            return memory.Create(name, width, height);
        }

        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        RL.BeginTextureMode(target);
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        RL.EndTextureMode();
        changes.Note();
        return new RenderTexture(new Texture(name, width, height, target.Texture), bits, target);
    }

    public IRenderer Open(RenderTexture target, bool clear) =>
        target.Handle is RenderTexture2D gpu ? new RaylibTargetRenderer(gpu, clear) : memory.Open(target, clear);

    public void Copy(RenderTexture source, RenderTexture destination)
    {
        if (source.Width != destination.Width || source.Height != destination.Height)
        {
            throw new ArgumentException($"{source} cannot be copied into {destination}: the sizes differ");
        }

        if (source.Handle is not RenderTexture2D from || destination.Handle is not RenderTexture2D to)
        {
            memory.Copy(source, destination);
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(RaylibRenderer.GlReadFramebuffer, from.Id);
        Rlgl.BindFramebuffer(RaylibRenderer.GlDrawFramebuffer, to.Id);
        RlglNative.BlitFramebuffer(0, 0, source.Width, source.Height, 0, 0, source.Width, source.Height, RaylibRenderer.GlColorBufferBit);
        Rlgl.BindFramebuffer(RaylibRenderer.GlFramebuffer, 0);
    }

    public unsafe Color[] ReadPixels(RenderTexture target)
    {
        if (target.Handle is not RenderTexture2D gpu)
        {
            return memory.ReadPixels(target);
        }

        var colors = new Color[target.Width * target.Height];
        var image = RL.LoadImageFromTexture(gpu.Texture);
        var pixels = RL.LoadImageColors(image);
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] = Color.FromBytes(pixels[i].R, pixels[i].G, pixels[i].B, pixels[i].A);
        }

        RL.UnloadImageColors(pixels);
        RL.UnloadImage(image);
        return colors;
    }

    public void Release(RenderTexture target)
    {
        if (target.Handle is RenderTexture2D gpu && RL.IsWindowReady())
        {
            RL.UnloadRenderTexture(gpu);
            changes.Note();
        }

        memory.Release(target);
    }
}
