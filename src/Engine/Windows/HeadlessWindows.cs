using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Layouts;

namespace Engine.Windows;

/// <summary>
/// What a headless test does with windows, as a player would: press a window's button by name (a
/// real click through the pointer, so whatever covers the button takes it instead) and read a text
/// by node name.
/// </summary>
public static class HeadlessWindows
{
    /// <summary>The nearest node of that name in a window that has been made; null when there is none.</summary>
    public static GameObject? FindNode(this WindowManager windows, int id, string name) =>
        windows.Get(id) is { } w ? NodeSearch.FindSelfOrChild(w.Transform, name)?.GameObject : null;

    public static Button FindButton(this WindowManager windows, int id, string name) =>
        windows.FindNode(id, name)?.GetComponent<Button>()
        ?? throw new InvalidOperationException(windows.Get(id) is null
            ? $"Window {id} has not been made"
            : $"Window {windows.Get(id)!.GetType().Name} has no button named {name}");

    /// <summary>
    /// Clicks the middle of a button of an open window (two frames); true when the click reached it
    /// and ran. Throws when the window is not open or the button is not there or hidden.
    /// </summary>
    public static bool Press(this HeadlessHost host, int id, string buttonName)
    {
        var windows = host.World.Windows;
        if (!windows.IsOpen(id))
        {
            throw new InvalidOperationException($"Window {id} is not open");
        }

        var button = windows.FindButton(id, buttonName);
        if (!button.GameObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"Button {buttonName} of window {id} is hidden");
        }

        var before = button.ClickCount;
        host.Pointer.Click(button.GameObject);
        return button.ClickCount > before;
    }

    public static bool Press(this HeadlessHost host, Enum id, string buttonName) => host.Press(ToId(id), buttonName);

    /// <summary>The text shown by a node (its own text, else the first under it) of a window that has been made.</summary>
    public static string ReadText(this HeadlessHost host, int id, string nodeName)
    {
        var node = host.World.Windows.FindNode(id, nodeName)
                   ?? throw new InvalidOperationException($"Window {id} has no node named {nodeName}");
        var text = node.GetComponent<Text>() ?? node.GetComponentInChildren<Text>(includeInactive: true)
                   ?? throw new InvalidOperationException($"Node {nodeName} of window {id} has no text");
        return text.Value;
    }

    public static string ReadText(this HeadlessHost host, Enum id, string nodeName) => host.ReadText(ToId(id), nodeName);

    private static int ToId(Enum id) => Convert.ToInt32(id, System.Globalization.CultureInfo.InvariantCulture);
}
