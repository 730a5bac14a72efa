using Engine.Rendering;
using Spider.Core;

namespace Spider.Services.Icons;

/// <summary>Icons through the shared sprite helpers, which log what is missing.</summary>
public sealed class GameSpriteLoader : IIconSpriteLoader
{
    public Sprite? LoadSprite(string path) => GameUtil.LoadSprite(path);

    public Sprite? GetAtlasSprite(string atlasName, string spriteName) => GameUtil.GetAtlasSprite(atlasName, spriteName);
}
