using Spider.UI.Windows;

namespace Spider.Tests.UI;

/// <summary>What a new player goes through before the table is theirs: the start-up window, the first deal and the tutorial over it.</summary>
public static class FirstRun
{
    /// <summary>Runs a booted game until its first deal is laid out, and closes the tutorial standing over it and the layout choice after it.</summary>
    public static TestGame PastTutorial(TestGame game)
    {
        var windows = game.Host.World.Windows;
        if (!game.RunUntil(() => !windows.IsOpen(WindowEnum.Start), 2_000))
        {
            throw new InvalidOperationException("The start-up window did not hand over");
        }

        // The hand-over starts the first deal, which holds input until it is laid out.
        game.RunUntilIdle();
        return CloseTutorial(game);
    }

    /// <summary>Closes the tutorial when it is open, and the layout choice that follows it.</summary>
    public static TestGame CloseTutorial(TestGame game)
    {
        var windows = game.Host.World.Windows;
        if (windows.IsOpen(WindowEnum.Guide))
        {
            WindowSteps.Press(game, WindowEnum.Guide, "BtnClose");
        }

        // After the first game's tutorial a portrait player is asked for the table layout; this one keeps it.
        if (windows.IsOpen(WindowEnum.ChooseLayout))
        {
            WindowSteps.Press(game, WindowEnum.ChooseLayout, "BtnOK");
        }

        return game;
    }
}
