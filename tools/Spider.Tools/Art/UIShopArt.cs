namespace Spider.Tools.Art;

/// <summary>Sprites of the shop, purchase and advertisement windows.</summary>
public static class UIShopArt
{
    public static IEnumerable<UISprite> All()
    {
        yield break;
    }
}
