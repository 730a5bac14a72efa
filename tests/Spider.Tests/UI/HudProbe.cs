using Engine.Scene;
using Engine.UI;
using Engine.UI.Layouts;
using Engine.Windows;
using Spider.UI.Windows;

namespace Spider.Tests.UI;

/// <summary>What a test reads off the HUD window of a booted game, and its presses through the pointer.</summary>
public sealed class HudProbe
{
    private readonly TestGame game;

    public HudProbe(TestGame game) => this.game = game;

    public WindowManager Windows => game.Host.World.Windows;

    public Window_Main Hud => Windows.Get<Window_Main>() ?? throw new InvalidOperationException("The HUD has not been made");

    public bool IsOpen => Windows.IsOpen(WindowEnum.Main);

    /// <summary>The text of a node ("txtScore"), or of the first text under it.</summary>
    public string Text(string node) => game.Host.ReadText(WindowEnum.Main, node);

    /// <summary>The text of a node under another ("itemMagicLeft", "txtCountAmount").</summary>
    public string Text(string parent, string node) =>
        NodeSearch.Find(Node(parent).Transform, node)?.GameObject.GetComponent<Text>()?.Value
        ?? throw new InvalidOperationException($"No text {node} under {parent}");

    public GameObject Node(string name) =>
        Windows.FindNode((int)WindowEnum.Main, name) ?? throw new InvalidOperationException($"The HUD has no node {name}");

    public bool Shown(string name) => Node(name).ActiveInHierarchy;

    public Rect RectOf(string name) => ((RectTransform)Node(name).Transform).WorldRect;

    /// <summary>Clicks the button through the pointer; true when the click reached it.</summary>
    public bool Press(string button) => game.Host.Press(WindowEnum.Main, button);

    public void Send(Window_Main_MsgEnum kind, bool showAutoComplete = true, bool hold = false) =>
        Windows.Send(WindowEnum.Main, new Msg_Window_Main(kind) { ShowAutoComplete = showAutoComplete, IsHodeHideUI = hold });

    /// <summary>The texts of the toasts on screen.</summary>
    public List<string> Toasts() =>
        game.Host.World.FindAll<Spider.UI.Components.Component_CommonTip>().Select(t => t.GameObject.GetComponentInChildren<Text>()!.Value).ToList();

    /// <summary>Lets the HUD's slides finish.</summary>
    public void Settle() => game.Frames(45);
}
