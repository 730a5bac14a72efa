namespace Spider.Tools.Art;

/// <summary>Sprites of the options, theme and layout-choice windows.</summary>
public static class UIOptionsArt
{
    public static IEnumerable<UISprite> All()
    {
        yield break;
    }
}
