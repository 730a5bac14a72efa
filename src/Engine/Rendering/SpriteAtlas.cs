namespace Engine.Rendering;

/// <summary>Named sprites cut from one texture, so a whole card theme draws in few batches.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites;

    internal SpriteAtlas(string path, Texture texture, Dictionary<string, Sprite> sprites)
    {
        Path = path;
        Texture = texture;
        this.sprites = sprites;
    }

    /// <summary>The resource path it was loaded from ("Atlas/Cards").</summary>
    public string Path { get; }

    public Texture Texture { get; }

    public IReadOnlyDictionary<string, Sprite> Sprites => sprites;

    public int Count => sprites.Count;

    public Sprite? Get(string name) => sprites.GetValueOrDefault(name);

    public override string ToString() => FormattableString.Invariant($"{Path} ({Count} sprites)");
}
