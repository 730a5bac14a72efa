/*
 * Lays out a message panel with a row of equal-width buttons and turns a key or pointer release
 * into one choice. The public Show stores the message and choices, then the inherited Show calls
 * Build, which reads those fields and fills the button list. From then on HandleInput runs while
 * this is the top overlay, checking keys before the pointer and tinting the buttons last. Both
 * input paths end in Choose, which closes the dialog and then runs the choice's action.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Spider.Platform;

/// <summary>
/// A small question over the game: a message on a panel and a row of buttons. A click on a button,
/// or the release of its key, closes the dialog and runs the button's action; taps elsewhere do
/// nothing. Hovered and pressed buttons light up and darken as a desktop player expects.
/// </summary>
public sealed class NativeDialog : NativeOverlay
{
    public static readonly Color Ink = new(0.13f, 0.15f, 0.18f);

    private const float PanelWidth = 860f;
    private const float PanelHeight = 440f;
    private const float Margin = 50f;
    private const float Gap = 40f;
    private const float ButtonHeight = 130f;

    private static readonly Color PanelColor = new(0.97f, 0.96f, 0.93f);

    /// <summary>
    /// Kept in the order of the choices, so an index found by hit testing leads straight to its
    /// choice.
    /// </summary>
    private readonly List<(Image Image, NativeDialogChoice Choice)> buttons = new();
    private string message = string.Empty;
    private IReadOnlyList<NativeDialogChoice> choices = [];
    /// <summary>
    /// Index of the button on which the held press began, or -1 when there is none.
    /// </summary>
    private int pressed = -1;

    public NativeDialog(World world)
        : base(world)
    {
    }

    public string Message => message;

    /// <summary>The buttons while shown, left to right.</summary>
    public IReadOnlyList<RectTransform> Buttons => buttons.Select(b => b.Image.RectTransform!).ToArray();

    public void Show(string text, IReadOnlyList<NativeDialogChoice> options)
    {
        // A question already up stays: the new text and options are dropped, and none of their
        // actions will run.
        if (IsShown)
        {
            return;
        }

        // Both fields must be set before the inherited Show, which calls Build at once.
        message = text;
        choices = options;
        Show();
    }

    protected override void Build(RectTransform root)
    {
        // The canvas is new at each show, so images and a half-finished press from the last one
        // must go.
        buttons.Clear();
        pressed = -1;
        var box = World.Sdk().Overlays.RoundedBox(World.Sprites);

        var panel = GameObject.CreateUI("Panel", root);
        var rt = panel.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(PanelWidth, PanelHeight);
        AddBox(panel, box, PanelColor);

        var label = GameObject.CreateUI("Message", panel.Transform);
        var lrt = label.RectTransform!;
        lrt.AnchorMin = new Vector2(0f, 1f);
        lrt.AnchorMax = new Vector2(1f, 1f);
        lrt.Pivot = new Vector2(0.5f, 1f);
        // The anchors span the panel's width, so the negative x insets the label to 860 - 100 =
        // 760 units; the height left is 440 - 130 - 150 = 160.
        lrt.SizeDelta = new Vector2(-2 * Margin, PanelHeight - ButtonHeight - 3 * Margin);
        lrt.AnchoredPosition = new Vector2(0f, -Margin);
        AddText(label, message, 62f, Ink);

        // At least 1, so an empty list of choices does not divide by zero. Two choices give (860 -
        // 100 - 40) / 2 = 360 units each, at x = 50 and 450.
        var n = Math.Max(1, choices.Count);
        var width = (PanelWidth - 2 * Margin - (n - 1) * Gap) / n;
        for (var i = 0; i < choices.Count; i++)
        {
            var choice = choices[i];
            var button = GameObject.CreateUI("Button " + choice.Text, panel.Transform);
            var brt = button.RectTransform!;
            brt.AnchorMin = brt.AnchorMax = new Vector2(0f, 0f);
            brt.Pivot = new Vector2(0f, 0f);
            brt.SizeDelta = new Vector2(width, ButtonHeight);
            brt.AnchoredPosition = new Vector2(Margin + i * (width + Gap), Margin);
            var image = AddBox(button, box, choice.Color);

            var caption = GameObject.CreateUI("Text", button.Transform);
            var crt = caption.RectTransform!;
            crt.Stretch();
            crt.SizeDelta = new Vector2(-40f, -20f);
            AddText(caption, choice.Text, 48f, choice.TextColor);
            buttons.Add((image, choice));
        }
    }

    protected override void HandleInput(Keyboard keys, Pointer pointer, Vector2 pointerOnCanvas)
    {
        foreach (var choice in choices)
        {
            // Reacts to the release, not the press. If two choices share a key, the earlier one
            // wins.
            if (choice.Key is { } key && keys.GetKeyUp(key))
            {
                Choose(choice);
                return;
            }
        }

        // -1 when the pointer is over no button, so a press that starts elsewhere leaves nothing
        // pressed.
        var hovered = buttons.FindIndex(b => b.Image.RectTransform!.Contains(pointerOnCanvas));
        if (pointer.WentDown)
        {
            pressed = hovered;
        }

        // The second test also ends a press whose release was not seen in this frame.
        if (pressed >= 0 && (pointer.WentUp || !pointer.IsDown))
        {
            var released = pressed;
            pressed = -1;
            // Sliding off before letting go cancels the click.
            if (released == hovered)
            {
                Choose(buttons[released].Choice);
                return;
            }
        }

        for (var i = 0; i < buttons.Count; i++)
        {
            var (image, choice) = buttons[i];
            // While a press is held, only its own button darkens, and only under the pointer; the
            // others do not light up.
            var tint = i == pressed && i == hovered ? Darker(choice.Color)
                : i == hovered && pressed < 0 ? Color.Lerp(choice.Color, Color.White, 0.18f)
                : choice.Color;
            if (image.Color != tint)
            {
                image.Color = tint;
            }
        }
    }

    private static Color Darker(Color c) => new(c.R * 0.8f, c.G * 0.8f, c.B * 0.8f, c.A);

    private static Image AddBox(GameObject go, Sprite box, Color color)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = box;
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    private static void AddText(GameObject go, string value, float size, Color color)
    {
        var text = go.AddComponent<Text>();
        text.FontSize = size;
        text.Color = color;
        text.HorizontalAlign = HorizontalAlign.Center;
        text.VerticalAlign = VerticalAlign.Middle;
        text.Wrap = true;
        text.BestFit = true;
        // Long texts may shrink to half size, so 62 goes down to 31.
        text.MinFontSize = size / 2f;
        text.Value = value;
    }

    private void Choose(NativeDialogChoice choice)
    {
        // Closing comes first, so the action can show this dialog again or open another overlay;
        // while it was still shown, Show would return without doing anything.
        Close();
        choice.Chosen();
    }
}
