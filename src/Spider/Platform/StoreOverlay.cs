/*
 * Shows a simulated purchase as a panel with three buttons and hands the outcome to a callback as
 * a StoreAnswer. Build lays out the panel and fills the button list that HandleInput later feeds
 * with the pointer. A click or Escape goes through Answer, which stores the choice and ends the
 * overlay; OnEnded then passes the stored choice to the callback.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;

namespace Spider.Platform;

/// <summary>
/// The simulated store: the product, its price and the note that nothing is paid, with Buy,
/// Cancel and Fail. Escape cancels; so does quitting.
/// </summary>
public sealed class StoreOverlay : NativeActivityOverlay
{
    private static readonly Color BuyColor = new(0.2f, 0.6f, 0.3f);
    private static readonly Color CancelColor = new(0.45f, 0.47f, 0.52f);
    private static readonly Color FailColor = new(0.75f, 0.3f, 0.25f);

    private readonly string product;
    private readonly string price;
    private readonly Func<string, string> translate;
    private readonly Action<StoreAnswer> onAnswer;
    private readonly List<OverlayButton> buttons = new();
    /// <summary>
    /// Holds the choice between Answer and OnEnded; Cancel is the resting value, so an end without
    /// a choice never counts as a purchase.
    /// </summary>
    private StoreAnswer answer = StoreAnswer.Cancel;

    public StoreOverlay(World world, string product, string price, Func<string, string> translate, Action<StoreAnswer> onAnswer)
        : base(world)
    {
        this.product = product;
        this.price = price;
        this.translate = translate;
        this.onAnswer = onAnswer;
    }

    public new void Open() => base.Open();

    /// <summary>Answers as the button of that name does.</summary>
    public void Answer(StoreAnswer chosen)
    {
        // Stored before End, because OnEnded reads this field to report the result.
        answer = chosen;
        End(quitting: false);
    }

    protected override void Build(RectTransform root)
    {
        // A rebuild must drop the previous answer and buttons, or HandleInput would go on tracking
        // the old ones.
        answer = StoreAnswer.Cancel;
        buttons.Clear();
        var box = World.Sdk().Overlays.RoundedBox(World.Sprites);
        var panel = OverlayWidgets.Box(root, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 720f), OverlayWidgets.Paper, box).Transform;
        OverlayWidgets.Label(panel, "Title", translate("Store (simulated)"), 44f, OverlayWidgets.Muted, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(820f, 70f));
        OverlayWidgets.Label(panel, "Product", product, 64f, OverlayWidgets.Ink, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(820f, 110f));
        OverlayWidgets.Label(panel, "Price", price, 80f, OverlayWidgets.Ink, new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(820f, 110f));
        OverlayWidgets.Label(panel, "Note", translate("Simulated purchase: no payment is made"), 38f, OverlayWidgets.Muted, new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(820f, 100f));
        // With centres 280 apart and a width of 250, neighbours have a gap of 30; the row spans
        // -405 to 405, inside the 900-wide panel.
        var size = new Vector2(250f, 120f);
        (StoreAnswer Answer, string Text, Color Color, float X)[] row =
        [
            (StoreAnswer.Buy, "Buy", BuyColor, -280f),
            (StoreAnswer.Cancel, "Cancel", CancelColor, 0f),
            (StoreAnswer.Fail, "Fail", FailColor, 280f),
        ];
        foreach (var (choice, text, color, x) in row)
        {
            // The English text is both the object's name and the key given to translate.
            buttons.Add(OverlayWidgets.Button(panel, text, translate(text), color, box, new Vector2(0.5f, 0f), new Vector2(x, 50f), size, () => Answer(choice)));
        }
    }

    protected override void HandleInput(Keyboard keys, Pointer pointer, Vector2 pointerOnCanvas)
    {
        KeepPaused();

        foreach (var button in buttons)
        {
            // Stops once the overlay has been answered or is gone, so neither a later button nor
            // Escape can answer again in the same pass.
            if (button.Track(pointerOnCanvas, pointer.WentDown, pointer.WentUp) || !IsShown)
            {
                return;
            }
        }

        if (keys.GetKeyDown(KeyCode.Escape))
        {
            Answer(StoreAnswer.Cancel);
        }
    }

    /// <summary>
    /// Quitting overrides whatever choice is stored, even Buy.
    /// </summary>
    protected override void OnEnded(bool quitting) => onAnswer(quitting ? StoreAnswer.Cancel : answer);
}
