/*
 * Keys the handler lists and reload slots of EventModule, so a dispatch reaches only handlers
 * subscribed under the same value.
 */
namespace Spider.Core;

/// <summary>The events of the game's event bus.</summary>
public enum GameEvent
{
    DailyRefresh = 0,
    BannerAdRefresh = 1,
    SplashAdRefresh = 2,
    BackdropRefresh = 3,
    CardFrontRefresh = 4,
    CardBackRefresh = 5,
    LeftHandRefresh = 6,
    TwoLinesRefresh = 7,
    ScreenOrientationRefresh = 8,
    EasyModeRefresh = 9,
    LetterSizeRefresh = 10,
    GameWin = 11,
    DailyChallengeWin = 12,
    NewGame = 13,
}
