/*
 * Holds the resource paths that are passed to the audio players, as constants and as one list.
 * ButtonTap and ButtonDecline are also what AudioButton falls back on when its own path is empty.
 */
namespace Spider.Game.Audio;

/// <summary>Every sound the game plays, by resource path.</summary>
public static class SoundPaths
{
    public const string ButtonTap = "Audio/Button_Tap";
    public const string ButtonDecline = "Audio/Button_Decline";
    public const string CardFound = "Audio/Card_Found";
    public const string CardTouch = "Audio/Card_Touch";
    public const string CardMiss = "Audio/Card_Miss";
    public const string GameWin = "Audio/Game_Win";
    public const string GameStartNew = "Audio/Game_Start_New";
    public const string ToggleOff = "Audio/Toggle_Off";
    public const string ToggleOn = "Audio/Toggle_On";
    public const string GetStar = "Audio/Get_Star";
    public const string GetCoin = "Audio/Get_Coin";
    public const string AwardShow = "Audio/Award_Show";

    /// <summary>
    /// Written out by hand, so a new constant has to be added here too.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        ButtonTap, ButtonDecline, CardFound, CardTouch, CardMiss, GameWin,
        GameStartNew, ToggleOff, ToggleOn, GetStar, GetCoin, AwardShow,
    ];
}
