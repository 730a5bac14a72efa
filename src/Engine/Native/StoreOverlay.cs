/*
 * Shows a simulated purchase dialog and passes the player's choice to a callback. The buttons,
 * Escape and EndForQuit all go through Answer, where the ended flag lets only the first answer
 * count. Tick feeds the pointer to the buttons before it looks at the keys. Root stays in the
 * scene until the owner of the callback takes it down.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Engine.Native;

/// <summary>
/// The simulated store: the product, its price and the note that nothing is paid, with Buy,
/// Cancel and Fail. Escape cancels.
/// </summary>
internal sealed class StoreOverlay : IModalOverlay
{
    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    private static readonly Color BuyColor = new(0.2f, 0.6f, 0.3f);
    private static readonly Color CancelColor = new(0.45f, 0.47f, 0.52f);
    private static readonly Color FailColor = new(0.75f, 0.3f, 0.25f);

    private readonly Action<StoreOverlay, StoreAnswer> onAnswer;
    private readonly Image panel;
    /// <summary>
    /// Held in the order of the StoreAnswer values, because Button uses the answer as an index; a
    /// new or moved answer needs the same change here.
    /// </summary>
    private readonly OverlayButton[] buttons;
    private bool ended;

    public StoreOverlay(Transform parent, string product, string price, Func<string, string> translate, Action<StoreOverlay, StoreAnswer> onAnswer)
    {
        this.onAnswer = onAnswer;
        Root = OverlayWidgets.Fill(parent, "Store", Dim).GameObject;
        panel = OverlayWidgets.Box(Root.Transform, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 720f), OverlayWidgets.Paper);
        OverlayWidgets.Label(panel.Transform, "Title", translate("Store (simulated)"), 44f, OverlayWidgets.Muted, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(820f, 70f));
        OverlayWidgets.Label(panel.Transform, "Product", product, 64f, OverlayWidgets.Ink, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(820f, 110f));
        OverlayWidgets.Label(panel.Transform, "Price", price, 80f, OverlayWidgets.Ink, new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(820f, 110f));
        OverlayWidgets.Label(panel.Transform, "Note", translate("Simulated purchase: no payment is made"), 38f, OverlayWidgets.Muted, new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(820f, 100f));
        // With centres 280 units apart and a width of 250, neighbouring buttons keep a gap of 30.
        var size = new Vector2(250f, 120f);
        buttons =
        [
            OverlayWidgets.Button(panel.Transform, "Buy", translate("Buy"), BuyColor, new Vector2(0.5f, 0f), new Vector2(-280f, 50f), size, () => Answer(StoreAnswer.Buy)),
            OverlayWidgets.Button(panel.Transform, "Cancel", translate("Cancel"), CancelColor, new Vector2(0.5f, 0f), new Vector2(0f, 50f), size, () => Answer(StoreAnswer.Cancel)),
            OverlayWidgets.Button(panel.Transform, "Fail", translate("Fail"), FailColor, new Vector2(0.5f, 0f), new Vector2(280f, 50f), size, () => Answer(StoreAnswer.Fail)),
        ];
    }

    public GameObject Root { get; }

    public GameObject Button(StoreAnswer answer) => buttons[(int)answer].Image.GameObject;

    /// <summary>
    /// Nothing to do on a resize: the panel has a fixed size and is anchored to the middle of its
    /// parent.
    /// </summary>
    public void Layout(Vector2 canvasSize)
    {
    }

    public void Tick(float seconds, Vector2 pointer, bool wentDown, bool wentUp, Keyboard keys)
    {
        foreach (var button in buttons)
        {
            // A button's action may have answered during Track, so the remaining buttons and
            // Escape are skipped for this frame.
            if (button.Track(pointer, wentDown, wentUp) || ended)
            {
                return;
            }
        }

        if (keys.GetKeyDown(KeyCode.Escape))
        {
            Answer(StoreAnswer.Cancel);
        }
    }

    public void Answer(StoreAnswer answer)
    {
        if (!ended)
        {
            // Set before the callback, so an Answer or EndForQuit made from inside it is ignored.
            ended = true;
            onAnswer(this, answer);
        }
    }

    /// <summary>
    /// Quitting counts as a cancel, so the callback still gets its one answer; if one was already
    /// given, nothing happens.
    /// </summary>
    public void EndForQuit() => Answer(StoreAnswer.Cancel);
}
