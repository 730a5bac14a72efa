using Spider.Tests.UI;
using Spider.UI.Windows;

namespace Spider.Tests.Services.Shop;

/// <summary>The award window as a grant shows it, whether or not the game has that window.</summary>
public static class AwardSteps
{
    private const string Missing = "There is no AwardShow window yet";

    /// <summary>Whether a grant has asked for the award window: it is open, or the game said it has none.</summary>
    public static bool Shown(TestGame game) =>
        WindowSteps.Windows(game).IsOpen(WindowEnum.AwardShow) || game.Lines.Any(l => l.Contains(Missing, StringComparison.Ordinal));

    /// <summary>Closes the award window as the player does, when it is there.</summary>
    public static void Close(TestGame game)
    {
        WindowSteps.Settle(game);
        if (WindowSteps.Windows(game).IsOpen(WindowEnum.AwardShow))
        {
            WindowSteps.Press(game, WindowEnum.AwardShow, "BtnClose");
            WindowSteps.Settle(game);
        }
    }
}
