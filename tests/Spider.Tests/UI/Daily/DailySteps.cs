using Engine.UI.Layouts;
using Engine.Windows;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Daily;

/// <summary>The player's steps through the calendar, statistics and tasks windows.</summary>
public static class DailySteps
{
    public static T Open<T>(TestGame game, WindowEnum id, WindowMessage? message = null) where T : WindowBase
    {
        var window = (T)game.Host.World.Windows.Show(id, message)!;
        WindowSteps.Settle(game);
        return window;
    }

    /// <summary>Clicks a button inside a list cell, as the pointer would.</summary>
    public static void Click(TestGame game, ItemProps cell, string button)
    {
        var node = NodeSearch.Find(cell.Node ?? throw new InvalidOperationException("The cell is not bound"), button)
                   ?? throw new InvalidOperationException($"The cell has no {button}");
        game.Host.Pointer.Click(node.GameObject);
        WindowSteps.Settle(game);
    }

    /// <summary>The calendar cell that shows a day of the month on show.</summary>
    public static Item_Day Cell(Window_DailyChallenge window, int day) => window.Props.items.Single(c => c.Info?.Day == day);
}
