namespace Spider.Tools.Art;

/// <summary>Sprites of the prompt windows and the tutorial.</summary>
public static class UIPromptArt
{
    public static IEnumerable<UISprite> All()
    {
        yield break;
    }
}
