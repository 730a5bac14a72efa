using Engine.Rendering;
using Engine.Scene;
using Spider.Foundation.Security;

namespace Spider.Core;

/// <summary>The orientation preference, the screen's shape and cached sprite loading.</summary>
public static partial class GameUtil
{
    public const int OrientationPortrait = 1;
    public const int OrientationLandscape = 2;
    public const int OrientationAuto = 3;

    private const string OrientationKey = "OrientationSet";

    /// <summary>The stored choice; without one, automatic on a square-ish screen, else portrait.</summary>
    public static int GetOrientationSetting()
    {
        var stored = PrefsAES.GetInt(OrientationKey, 0);
        if (stored is OrientationPortrait or OrientationLandscape or OrientationAuto)
        {
            return stored;
        }

        return IsSquareScreen() ? OrientationAuto : OrientationPortrait;
    }

    /// <summary>
    /// Stores the choice and applies it. A desktop window cannot turn: portrait and landscape give
    /// it that shape once, sized to the screen; automatic leaves the shape to the player.
    /// </summary>
    public static void SetOrientationSetting(int setting)
    {
        PrefsAES.SetInt(OrientationKey, setting);
        var screen = World.Require().Screen;
        if (setting == OrientationPortrait)
        {
            screen.RequestOrientation(ScreenOrientation.Portrait);
        }
        else if (setting == OrientationLandscape)
        {
            screen.RequestOrientation(ScreenOrientation.Landscape);
        }
    }

    public static bool IsSquareScreen()
    {
        var screen = World.Require().Screen;
        var ratio = screen.Width / (float)Math.Max(1, screen.Height);
        return ratio is >= 0.7f and < 1.4f;
    }

    public static bool IsPortrait() => World.Require().Screen.Orientation == ScreenOrientation.Portrait;

    /// <summary>A sprite of the atlas "Atlas/" + name; null with an error line when the atlas is missing.</summary>
    public static Sprite? GetAtlasSprite(string atlasName, string spriteName)
    {
        var sprites = World.Require().Sprites;
        var path = "Atlas/" + atlasName;
        if (sprites.LoadAtlas(path) is null)
        {
            Client.LogError("Not exist atlas: " + atlasName);
            return null;
        }

        return sprites.GetSprite(path, spriteName);
    }

    /// <summary>A single picture by resource path; null with an error line when it is missing.</summary>
    public static Sprite? LoadSprite(string path)
    {
        var sprite = World.Require().Sprites.LoadSprite(path);
        if (sprite is null)
        {
            Client.LogError("Not exist sprite: " + path);
        }

        return sprite;
    }
}
