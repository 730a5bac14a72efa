namespace Spider.Services.Icons;

/// <summary>Turns icon resources into the renderer's sprite objects.</summary>
public interface IIconSpriteLoader
{
    /// <summary>The single picture at a resource path, or null when there is none.</summary>
    object? LoadSprite(string path);

    /// <summary>A sprite of a sprite atlas, or null when either is missing.</summary>
    object? GetAtlasSprite(string atlasName, string spriteName);
}
