using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Layouts;
using Spider.Core;
using Spider.Platform;

namespace Spider.UI.Windows;

/// <summary>
/// The desktop's keys for the HUD's own buttons: N the play button, H hint, D deal, Z (and Ctrl+Z)
/// undo. A key presses its button with the button's own rules, so it does nothing the button would
/// not do: not while the button is hidden or greyed, the HUD is parked, input is held or a window
/// or the platform's overlay is in front.
/// </summary>
public sealed class HudKeys : Behaviour
{
    private static readonly (KeyCode Key, string Button)[] Keys =
    [
        (KeyCode.N, "BtnPlay"),
        (KeyCode.H, "BtnHint"),
        (KeyCode.D, "BtnDeal"),
        (KeyCode.Z, "BtnUndo"),
    ];

    private readonly Dictionary<string, Button?> buttons = new(StringComparer.Ordinal);

    public Window_Main? Hud { get; set; }

    protected override void Update()
    {
        foreach (var (key, name) in Keys)
        {
            if (World.Keyboard.GetKeyDown(key))
            {
                Press(name);
            }
        }
    }

    private void Press(string name)
    {
        if (Hud is not { IsOpen: true, IsUIHide: false } hud || World.Windows.Blocker.IsBlocked
            || World.Sdk().Overlay is not null || KAVBackClick.FrontWindow(World.Windows) is not null)
        {
            return;
        }

        if (!buttons.TryGetValue(name, out var button))
        {
            button = NodeSearch.FindSelfOrChild(hud.Transform, name)?.GameObject.GetComponent<Button>();
            buttons[name] = button;
        }

        if (button is not null && button.GameObject.ActiveInHierarchy && button.IsInteractable())
        {
            button.Press();
        }
    }
}
