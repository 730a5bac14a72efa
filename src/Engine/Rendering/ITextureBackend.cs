namespace Engine.Rendering;

/// <summary>Makes textures: GPU ones on the desktop, size-only ones for headless runs.</summary>
public interface ITextureBackend
{
    /// <summary>A texture from the bytes of a PNG file; null when they are not a readable PNG.</summary>
    Texture? LoadPng(string name, byte[] png);

    /// <summary>A texture from raw pixels, four bytes (red, green, blue, alpha) per pixel, rows top first.</summary>
    Texture Create(string name, int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>Replaces every pixel of a texture made by <see cref="Create"/>.</summary>
    void Update(Texture texture, ReadOnlySpan<byte> rgba);

    void Unload(Texture texture);
}
