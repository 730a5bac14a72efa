namespace Spider.Tools.Art;

/// <summary>Sprites of the daily challenge, task, award and statistics windows.</summary>
public static class UIDailyArt
{
    public static IEnumerable<UISprite> All()
    {
        yield break;
    }
}
