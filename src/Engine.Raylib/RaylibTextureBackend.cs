/*
 * Creates, refills and frees the GPU textures behind the engine's Texture objects. The raylib
 * Texture2D rides in Texture.Handle, where Update and Unload find it again. After each GPU change
 * the opacity record, if there is one, is brought in line under the texture's id, and the shared
 * change count goes up so that the renderer draws the whole picture again.
 */
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>GPU textures through raylib; needs the window (and its GL context) to exist.</summary>
public sealed class RaylibTextureBackend : ITextureBackend
{
    private readonly TextureChanges changes;
    private readonly OpaqueTexels? opacity;

    public RaylibTextureBackend(TextureChanges changes, OpaqueTexels? opacity = null)
    {
        this.changes = changes;
        this.opacity = opacity;
    }

    public Texture? LoadPng(string name, byte[] png)
    {
        if (!PngHeader.TryReadSize(png, out _, out _))
        {
            return null;
        }

        var image = RL.LoadImageFromMemory(".png", png);
        unsafe
        {
            // Raylib reports a failed decode through null data; there are no pixels to free yet,
            // so this leaves before the try.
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
            NoteOpacity(texture, image);
            changes.Note();
            return new Texture(name, texture.Width, texture.Height, texture);
        }
        finally
        {
            // The upload copied the pixels to the GPU, so the decoded image goes on success and
            // failure alike.
            RL.UnloadImage(image);
        }
    }

    public unsafe Texture Create(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* pixels = rgba)
        {
            // Borrows the caller's pinned pixels, four bytes each (2 by 2 takes 16), so
            // UnloadImage must not be called on it.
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
            opacity?.Set(texture.Id, width, height, rgba);
            changes.Note();
            return new Texture(name, width, height, texture);
        }
    }

    public void Update(Texture texture, ReadOnlySpan<byte> rgba)
    {
        if (texture.Handle is Texture2D gpu)
        {
            RL.UpdateTexture(gpu, rgba);
            opacity?.Set(gpu.Id, gpu.Width, gpu.Height, rgba);
            changes.Note();
        }
    }

    public void Unload(Texture texture)
    {
        // Once the window is closed its GL context is gone, so only the handle is cleared; a
        // second Unload then does nothing.
        if (texture.Handle is Texture2D gpu && RL.IsWindowReady())
        {
            RL.UnloadTexture(gpu);
            // GL may hand a freed id to a new texture, which must not inherit this one's opacity.
            opacity?.Forget(gpu.Id);
            changes.Note();
        }

        texture.Handle = null;
    }

    private unsafe void NoteOpacity(Texture2D texture, Raylib_cs.Image image)
    {
        // The decoded format decides: RGBA passes its pixels on, formats without alpha are opaque
        // outright, and for the rest any record under this id is dropped.
        switch (image.Format)
        {
            case PixelFormat.UncompressedR8G8B8A8:
                opacity?.Set(texture.Id, image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
                break;
            case PixelFormat.UncompressedR8G8B8 or PixelFormat.UncompressedGrayscale:
                opacity?.SetOpaque(texture.Id, image.Width, image.Height);
                break;
            default:
                opacity?.Forget(texture.Id);
                break;
        }
    }

    /// <summary>Smooth when scaled; clamped, so a sprite's edge does not pick up the opposite edge.</summary>
    private static void Prepare(Texture2D texture)
    {
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
    }
}
