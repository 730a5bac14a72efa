using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Layouts;
using Engine.Windows;
using Spider.Platform;
using Spider.UI.Windows;

namespace Spider.Core;

/// <summary>
/// The back key (Escape on the desktop), as on the phone: it closes the window in front when that
/// window shows a close button, and otherwise asks the SDK to exit (what follows is the SDK's).
/// </summary>
public sealed class KAVBackClick : Behaviour
{
    // The press went down on the game: one that closed the platform's overlay ends there.
    private bool pressed;

    protected override void Update()
    {
        var keys = World.Keyboard;
        if (keys.GetKeyDown(KeyCode.Escape))
        {
            pressed = World.Sdk().Overlay is null;
        }

        if (!keys.GetKeyUp(KeyCode.Escape) || !pressed)
        {
            return;
        }

        pressed = false;

        var front = FrontWindow(World.Windows);
        if (front is null)
        {
            Client.Inst?.KAV?.Exit();
            return;
        }

        // While a window slides in or out the key waits as a click would; a window without a
        // close button (a choice the player has to make) keeps the quit question as before.
        if (World.Windows.Blocker.IsBlocked)
        {
            return;
        }

        if (CloseButton(front) is { } close)
        {
            close.Press();
        }
        else
        {
            Client.Inst?.KAV?.Exit();
        }
    }

    /// <summary>The open window drawn on top of the others, the HUD and the start-up window left out.</summary>
    public static WindowBase? FrontWindow(WindowManager windows)
    {
        foreach (var layer in new[] { WindowLayer.Top, WindowLayer.Centre, WindowLayer.Bottom })
        {
            var children = windows.Layer(layer).Children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                if (children[i].GameObject.GetComponent<WindowBase>() is { IsOpen: true } w
                    && w.Id is not ((int)WindowEnum.Main or (int)WindowEnum.Start))
                {
                    return w;
                }
            }
        }

        return null;
    }

    private static Button? CloseButton(WindowBase window) =>
        NodeSearch.FindSelfOrChild(window.Transform, "BtnClose")?.GameObject.GetComponent<Button>() is { } b
        && b.GameObject.ActiveInHierarchy && b.IsInteractable()
            ? b
            : null;
}
