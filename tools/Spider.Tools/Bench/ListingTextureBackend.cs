using Engine.Rendering;

namespace Spider.Tools.Bench;

/// <summary>Textures without pixels that remembers which pictures were loaded, for the floor to load the same.</summary>
public sealed class ListingTextureBackend : ITextureBackend
{
    private readonly HeadlessTextureBackend inner = new();
    private readonly List<string> loaded = new();

    /// <summary>The resource paths of the pictures loaded, in order, each once.</summary>
    public IReadOnlyList<string> Loaded => loaded;

    public Texture? LoadPng(string name, byte[] png)
    {
        if (!loaded.Contains(name))
        {
            loaded.Add(name);
        }

        return inner.LoadPng(name, png);
    }

    public Texture Create(string name, int width, int height, ReadOnlySpan<byte> rgba) => inner.Create(name, width, height, rgba);

    public void Update(Texture texture, ReadOnlySpan<byte> rgba) => inner.Update(texture, rgba);

    public void Unload(Texture texture) => inner.Unload(texture);
}
