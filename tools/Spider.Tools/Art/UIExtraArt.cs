namespace Spider.Tools.Art;

/// <summary>Sprites of the shared pieces of the built windows.</summary>
public static class UIExtraArt
{
    public static IEnumerable<UISprite> All()
    {
        yield break;
    }
}
