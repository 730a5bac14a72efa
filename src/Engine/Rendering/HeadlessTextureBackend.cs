namespace Engine.Rendering;

/// <summary>Textures without pixels: only the PNG's size is read, so headless runs need no GPU.</summary>
public sealed class HeadlessTextureBackend : ITextureBackend
{
    public Texture? LoadPng(string name, byte[] png) =>
        PngHeader.TryReadSize(png, out var w, out var h) ? new Texture(name, w, h) : null;

    public Texture Create(string name, int width, int height, ReadOnlySpan<byte> rgba) => new(name, width, height);

    public void Update(Texture texture, ReadOnlySpan<byte> rgba)
    {
    }

    public void Unload(Texture texture)
    {
    }
}
