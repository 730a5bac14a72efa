/*
 * Wraps the headless texture backend and logs loads and unloads by picture name, in call order, so
 * tests can check when pictures are read and released.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Headless textures that remember which pictures were read and let go, and carry a handle.</summary>
public sealed class CountingBackend : ITextureBackend
{
    private readonly HeadlessTextureBackend inner = new();

    public List<string> Loaded { get; } = new();

    public List<string> Unloaded { get; } = new();

    public Texture? LoadPng(string name, byte[] png)
    {
        // Logged before decoding, so a failed load counts too.
        Loaded.Add(name);
        var texture = inner.LoadPng(name, png);
        // The inner texture supplies only the size; the new one carries a non-null handle, which
        // tests can check. Null passes through as a failed load.
        return texture is null ? null : new Texture(name, texture.Width, texture.Height, new object());
    }

    public Texture Create(string name, int width, int height, ReadOnlySpan<byte> rgba) => new(name, width, height, new object());

    public void Update(Texture texture, ReadOnlySpan<byte> rgba)
    {
    }

    public void Unload(Texture texture)
    {
        Unloaded.Add(texture.Name);
        inner.Unload(texture);
    }
}
