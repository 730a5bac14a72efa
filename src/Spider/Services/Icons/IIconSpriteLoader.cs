using Engine.Rendering;
namespace Spider.Services.Icons;

/// <summary>Turns icon resources into the renderer's sprite objects.</summary>
public interface IIconSpriteLoader
{
    /// <summary>The single picture at a resource path, or null when there is none.</summary>
    Sprite? LoadSprite(string path);

    /// <summary>A sprite of a sprite atlas, or null when either is missing.</summary>
    Sprite? GetAtlasSprite(string atlasName, string spriteName);
}
