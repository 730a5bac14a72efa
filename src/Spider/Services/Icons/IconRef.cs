using Engine.Rendering;
namespace Spider.Services.Icons;

/// <summary>
/// Where an icon's picture lives: a sprite of the atlas "Atlas/" + atlas name, or the single
/// picture "Image/" + atlas name + "/" + sprite name.
/// </summary>
public sealed record IconRef(string AtlasName, string SpriteName, bool IsAtlas)
{
    /// <summary>The resource to load: the atlas for an atlas sprite, else the picture itself.</summary>
    public string ResourcePath => IsAtlas ? "Atlas/" + AtlasName : "Image/" + AtlasName + "/" + SpriteName;

    /// <summary>The picture through the loader: the atlas's sprite, or the single picture.</summary>
    public Sprite? Load(IIconSpriteLoader loader) =>
        IsAtlas ? loader.GetAtlasSprite(AtlasName, SpriteName) : loader.LoadSprite(ResourcePath);
}
