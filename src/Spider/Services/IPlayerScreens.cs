using Spider.Services.Bag;

namespace Spider.Services;

/// <summary>
/// What the player services show on screen. The windows implement it, so a module says what the
/// player should see and never builds a window itself; every call shows at once, in the caller's turn.
/// Texts are translated by the caller.
/// </summary>
public interface IPlayerScreens
{
    /// <summary>A toast that fades by itself.</summary>
    void ShowTip(string text);

    /// <summary>The waiting indicator with its text.</summary>
    void ShowWaiting(string text);

    /// <summary>A new text on the waiting indicator, when it is up.</summary>
    void SetWaitingText(string text);

    /// <summary>Closes the waiting indicator at once (0) or after the delay on unscaled time.</summary>
    void HideWaiting(float delaySeconds = 0f);

    /// <summary>The award window with the items; false when there is none to show them in.</summary>
    bool ShowAwards(IReadOnlyList<RewardItem> items, Action? onDone, string title = "");

    /// <summary>The rating prompt; false when there is none.</summary>
    bool ShowPraise(Action? onDone);

    /// <summary>The HUD on the bottom layer; false when there is none.</summary>
    bool ShowHud();

    /// <summary>A prompt with one button on the bottom layer; false when there is no prompt window.</summary>
    bool ShowNotice(string text, string yesText, Action onYes);

    /// <summary>The win of a challenge day: the win window, then the calendar, then a new game's start.</summary>
    void ShowChallengeWon(string continueText);
}
