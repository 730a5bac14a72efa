using Engine.UI.Layouts;
using Engine.Windows;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Options;

/// <summary>The player's steps in the options and theme windows.</summary>
public static class OptionsSteps
{
    public static void Open(TestGame game, WindowEnum id)
    {
        var windows = game.Host.World.Windows;
        if (!windows.IsRegistered((int)WindowEnum.CommonTip))
        {
            windows.Register(typeof(StandInTip));
        }

        windows.Show(id);
        WindowSteps.Settle(game);
    }

    /// <summary>Clicks a switch (an Item_Toggle node) of an open window.</summary>
    public static void Click(TestGame game, WindowEnum id, string toggle)
    {
        var node = game.Host.World.Windows.FindNode((int)id, toggle) ?? throw new InvalidOperationException($"No switch {toggle}");
        var button = NodeSearch.Find(node.Transform, "btnClick") ?? throw new InvalidOperationException($"Switch {toggle} has no button");
        game.Host.Pointer.Click(button.GameObject);
        game.Frames(2);
    }

    public static bool IsOn(TestGame game, WindowEnum id, string toggle) =>
        NodeSearch.Find(game.Host.World.Windows.FindNode((int)id, toggle)!.Transform, "actOn")!.GameObject.ActiveSelf;

    /// <summary>The question the tip window shows now; null when it is not open.</summary>
    public static Msg_Window_CommonTip? Question(TestGame game)
    {
        var windows = game.Host.World.Windows;
        if (!windows.IsOpen(WindowEnum.CommonTip))
        {
            return null;
        }

        return windows.Get((int)WindowEnum.CommonTip)!.GetType().GetProperty("Msg")!.GetValue(windows.Get((int)WindowEnum.CommonTip)) as Msg_Window_CommonTip;
    }

    /// <summary>Answers the open tip as its buttons do: it closes, then the answer runs.</summary>
    public static void Answer(TestGame game, bool yes)
    {
        var question = Question(game) ?? throw new InvalidOperationException("No question is asked");
        game.Host.World.Windows.Close((int)WindowEnum.CommonTip);
        WindowSteps.Settle(game);
        (yes ? question.OnYes : question.OnNo)?.Invoke();
        WindowSteps.Settle(game);
    }
}
