namespace Spider.Game.State;

/// <summary>
/// What the game-state module and the table tell the HUD window; each value is the number of the
/// HUD's message kind of the same name.
/// </summary>
public enum HudMessage
{
    RefreshUI = 0,

    /// <summary>Show or hide the auto-complete button, as the message's flag says.</summary>
    AutoComplete = 1,
    ShowUI = 2,
    HideUI = 3,
    HideTop = 5,
    ReleaseUI = 6,

    /// <summary>A hint found nothing: the HUD points at a prop.</summary>
    HintProp = 7,
}
