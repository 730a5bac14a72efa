using Engine.Windows;
using Spider.UI.Windows;

namespace Spider.Tests.UI;

/// <summary>The player's steps through the game windows: open as the HUD does, press a button, wait for what it starts.</summary>
public static class WindowSteps
{
    /// <summary>Opens the game start as the HUD's play button does and waits for its panel to come up.</summary>
    public static void OpenGameStart(TestGame game, bool canClose = true)
    {
        game.Host.World.Windows.Show(WindowEnum.GameStart, new Msg_Window_GameStart(canClose));
        Settle(game);
    }

    /// <summary>Presses a window's button and waits until its slide, and any deal it started, are over.</summary>
    public static void Press(TestGame game, WindowEnum window, string button)
    {
        if (!game.Host.Press(window, button))
        {
            throw new InvalidOperationException($"The press on {button} of {window} did not reach it");
        }

        Settle(game);
    }

    /// <summary>Waits for the windows' animations, the input block and the table.</summary>
    public static void Settle(TestGame game)
    {
        var windows = game.Host.World.Windows;
        game.Frames(45);
        if (!game.RunUntil(() => !windows.Blocker.IsBlocked && !windows.Registered.Any(r => windows.Get(r.Id) is { IsClosing: true }), 2000))
        {
            throw new InvalidOperationException("The windows did not settle");
        }

        game.RunUntilIdle();
    }

    public static WindowManager Windows(TestGame game) => game.Host.World.Windows;
}
