using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// The world's textures, sprites and atlases, loaded by resource path (without extension) and kept
/// until unloaded. A sprite reference is either a PNG's path ("Image/Backdrop") or an atlas path
/// and a sprite name joined by a colon ("Atlas/Cards:spade_1"). Anything missing or unreadable is
/// logged once and gives null.
/// </summary>
public sealed class SpriteStore
{
    private readonly World world;
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteAtlas?> atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly List<Texture> created = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private ITextureBackend backend;

    internal SpriteStore(World world, ITextureBackend backend)
    {
        this.world = world;
        this.backend = backend;
    }

    /// <summary>Who makes the textures; changing it drops everything loaded so far.</summary>
    public ITextureBackend Backend
    {
        get => backend;
        set
        {
            if (value != backend)
            {
                UnloadAll();
                backend = value;
            }
        }
    }

    /// <summary>The texture of a PNG resource.</summary>
    public Texture? LoadTexture(string path)
    {
        if (textures.TryGetValue(path, out var known))
        {
            return known;
        }

        Texture? texture = null;
        var bytes = world.Resources.LoadBytes(path, ".png");
        if (bytes is null)
        {
            world.Logger.Error($"Texture not found: {path}.png");
        }
        else
        {
            texture = backend.LoadPng(path, bytes);
            if (texture is null)
            {
                world.Logger.Error($"Texture {path}.png is not a readable PNG");
            }
        }

        textures[path] = texture;
        world.MarkDirty();
        return texture;
    }

    /// <summary>A whole PNG resource as one sprite.</summary>
    public Sprite? LoadSprite(string path)
    {
        if (sprites.TryGetValue(path, out var known))
        {
            return known;
        }

        var texture = LoadTexture(path);
        var sprite = texture is null ? null : Sprite.Whole(texture, path);
        sprites[path] = sprite;
        return sprite;
    }

    /// <summary>An atlas: the PNG of the path and the JSON index beside it.</summary>
    public SpriteAtlas? LoadAtlas(string path)
    {
        if (atlases.TryGetValue(path, out var known))
        {
            return known;
        }

        var texture = LoadTexture(path);
        SpriteAtlas? atlas = null;
        if (texture is not null)
        {
            var index = world.Resources.Find(path, ".json") is { } file ? File.ReadAllText(file) : null;
            atlas = new SpriteAtlas(path, texture, AtlasIndex.Read(path, index, texture, world.Logger));
        }

        atlases[path] = atlas;
        return atlas;
    }

    /// <summary>A sprite of an atlas; null (logged once) when the atlas or the name is missing.</summary>
    public Sprite? GetSprite(string atlasPath, string name)
    {
        var atlas = LoadAtlas(atlasPath);
        var sprite = atlas?.Get(name);
        if (sprite is null && atlas is not null && reported.Add(atlasPath + ":" + name))
        {
            world.Logger.Error($"Atlas {atlasPath} has no sprite \"{name}\"");
        }

        return sprite;
    }

    /// <summary>A sprite by reference: "Atlas/Path:name" for an atlas sprite, else a PNG path.</summary>
    public Sprite? Find(string? reference)
    {
        if (string.IsNullOrEmpty(reference))
        {
            return null;
        }

        var colon = reference.LastIndexOf(':');
        return colon > 0 && colon < reference.Length - 1
            ? GetSprite(reference[..colon], reference[(colon + 1)..])
            : LoadSprite(reference);
    }

    /// <summary>
    /// Lets go of the pixels of every loaded picture that no shown image uses (a closed window's,
    /// the other themes'), keeping the textures and sprites: the next draw of one loads it again.
    /// Returns how many were let go.
    /// </summary>
    public int ReleaseUnused()
    {
        var shown = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        foreach (var image in world.FindAll<Image>())
        {
            if (image.IsActiveAndEnabled && image.Sprite is { } sprite)
            {
                shown.Add(sprite.Texture);
            }
        }

        var released = 0;
        foreach (var texture in textures.Values)
        {
            if (texture is null || texture.IsUnloaded || texture.IsReleased || shown.Contains(texture))
            {
                continue;
            }

            backend.Unload(texture);
            texture.Handle = null;
            texture.Restore = Restore;
            released++;
        }

        if (released > 0)
        {
            world.MarkDirty();
        }

        return released;
    }

    /// <summary>A texture made from pixels (four bytes per pixel, rows top first); unloaded with the store.</summary>
    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException(FormattableString.Invariant($"Texture {name}: {rgba.Length} bytes do not make {width} x {height} pixels"));
        }

        var texture = backend.Create(name, width, height, rgba);
        created.Add(texture);
        world.MarkDirty();
        return texture;
    }

    /// <summary>Replaces the pixels of a texture made by <see cref="CreateTexture"/>; the picture is redrawn.</summary>
    public void UpdateTexture(Texture texture, ReadOnlySpan<byte> rgba)
    {
        if (texture.IsUnloaded || rgba.Length != texture.Width * texture.Height * 4)
        {
            world.Logger.Error($"Cannot update texture {texture.Name}: unloaded or wrong pixel count");
            return;
        }

        backend.Update(texture, rgba);
        world.MarkDirty();
    }

    public void Unload(Texture texture)
    {
        texture.Restore = null;
        if (texture.IsUnloaded)
        {
            return;
        }

        backend.Unload(texture);
        texture.IsUnloaded = true;
        created.Remove(texture);
        world.MarkDirty();
    }

    /// <summary>Unloads every texture; later loads read the files again.</summary>
    public void UnloadAll()
    {
        foreach (var t in textures.Values.Concat(created).ToArray())
        {
            if (t is not null)
            {
                Unload(t);
            }
        }

        textures.Clear();
        atlases.Clear();
        sprites.Clear();
        created.Clear();
        reported.Clear();
    }

    // The file is read again as it is drawn: a window shown again costs what its first showing did.
    private void Restore(Texture texture)
    {
        texture.Restore = null;
        var bytes = world.Resources.LoadBytes(texture.Name, ".png");
        var fresh = bytes is null ? null : backend.LoadPng(texture.Name, bytes);
        if (fresh is null || fresh.Width != texture.Width || fresh.Height != texture.Height)
        {
            world.Logger.Error($"Texture {texture.Name}.png could not be loaded again; it is not drawn");
            if (fresh is not null)
            {
                backend.Unload(fresh);
            }

            texture.IsUnloaded = true;
            return;
        }

        texture.Handle = fresh.Handle;
        world.MarkDirty();
    }
}
