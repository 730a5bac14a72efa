using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>GPU textures through raylib; needs the window (and its GL context) to exist.</summary>
public sealed class RaylibTextureBackend : ITextureBackend
{
    private readonly TextureChanges changes;

    public RaylibTextureBackend(TextureChanges changes) => this.changes = changes;

    public Texture? LoadPng(string name, byte[] png)
    {
        if (!PngHeader.TryReadSize(png, out _, out _))
        {
            return null;
        }

        var image = RL.LoadImageFromMemory(".png", png);
        unsafe
        {
            if (image.Data == null)
            {
                return null;
            }
        }

        try
        {
            var texture = RL.LoadTextureFromImage(image);
            if (texture.Id == 0)
            {
                return null;
            }

            Prepare(texture);
            changes.Note();
            return new Texture(name, texture.Width, texture.Height, texture);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    public unsafe Texture Create(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* pixels = rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = RL.LoadTextureFromImage(image);
            Prepare(texture);
            changes.Note();
            return new Texture(name, width, height, texture);
        }
    }

    public void Update(Texture texture, ReadOnlySpan<byte> rgba)
    {
        if (texture.Handle is Texture2D gpu)
        {
            RL.UpdateTexture(gpu, rgba);
            changes.Note();
        }
    }

    public void Unload(Texture texture)
    {
        if (texture.Handle is Texture2D gpu && RL.IsWindowReady())
        {
            RL.UnloadTexture(gpu);
            changes.Note();
        }

        texture.Handle = null;
    }

    /// <summary>Smooth when scaled; clamped, so a sprite's edge does not pick up the opposite edge.</summary>
    private static void Prepare(Texture2D texture)
    {
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
    }
}
