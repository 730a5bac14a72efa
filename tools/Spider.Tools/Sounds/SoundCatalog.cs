namespace Spider.Tools.Sounds;

/// <summary>Every sound the game plays, under the resource path it is loaded by.</summary>
public static class SoundCatalog
{
    /// <summary>The music has no path of its own in the game's sound table; this is the one its music list names.</summary>
    public const string MusicPath = "Audio/Music_Main";

    public static IReadOnlyList<SoundRecipe> All() =>
    [
        new("Audio/Button_Tap", UiSounds.ButtonTap),
        new("Audio/Button_Decline", UiSounds.ButtonDecline),
        new("Audio/Card_Found", CardSounds.Found),
        new("Audio/Card_Touch", CardSounds.Touch),
        new("Audio/Card_Miss", CardSounds.Miss),
        new("Audio/Game_Win", GameSounds.GameWin),
        new("Audio/Game_Start_New", GameSounds.GameStartNew),
        new("Audio/Toggle_Off", UiSounds.ToggleOff),
        new("Audio/Toggle_On", UiSounds.ToggleOn),
        new("Audio/Get_Star", RewardSounds.GetStar),
        new("Audio/Get_Coin", RewardSounds.GetCoin),
        new("Audio/Award_Show", RewardSounds.AwardShow),
        new(MusicPath, MainMusic.Render),
    ];
}
