namespace Spider.Game.State;

/// <summary>
/// What the game-state module tells the HUD window; each value is the number of the HUD's
/// message kind of the same name.
/// </summary>
public enum HudMessage
{
    RefreshUI = 0,
    ShowUI = 2,
    HideUI = 3,
    HideTop = 5,
    ReleaseUI = 6,
}
