/*
 * Paints one card's images from the art held by its table. InitCard hands the card over through
 * SetCard, which paints front, back and letter size once; after that the three bus events
 * registered in Start repaint the matching part when a theme or the letter size changes. Each
 * image is optional and is skipped when null, and front and back are left as they are while no
 * table is available.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Spider.Core;
using Spider.Game.Table;

namespace Spider.Game.View;

/// <summary>Paints a real card: its face with rank, suit and picture, and its back, from the selected themes.</summary>
public sealed class CardImage : Behaviour
{
    private readonly BusListeners events;
    private CardItem? card;

    public CardImage() => events = new BusListeners(this);

    public Image? Rank { get; set; }

    public Image? Suit { get; set; }

    public Image? Main { get; set; }

    public Image? Face { get; set; }

    public Image? Back { get; set; }

    public CardItem? Card => card;

    /// <summary>
    /// Before SetCard the current GameManager is used; afterwards only the card's own table counts,
    /// which reads as null once that table is destroyed.
    /// </summary>
    private GameManager? Table => card is null ? GameManager.Inst : card.Table;

    public void SetCard(CardItem target)
    {
        // Stored before painting, since PaintFront reads rank and suit from it.
        card = target;
        PaintFront();
        PaintBack();
        PaintLetterSize();
    }

    public void PaintFront()
    {
        // Places are initialised with suit and rank -1, so this range check also keeps the array
        // indexes below valid.
        if (card is null || card.Rank < 1 || card.Rank > 13 || card.Suit < 0 || card.Suit > 3 || Table is not { } table)
        {
            return;
        }

        var face = table.Art.Face;
        if (Rank is not null)
        {
            Rank.Sprite = face.Nums[card.Rank - 1];
            Rank.Color = card.IsRedSuit ? face.Red : face.Black;
        }

        if (Suit is not null)
        {
            Suit.Sprite = face.Suits[card.Suit];
        }

        if (Main is not null)
        {
            // Court pictures lie in rank order, four suits each: jack of suit 0 gives 0 + 44 - 44
            // = 0, king of suit 3 gives 3 + 52 - 44 = 11. Lower ranks show the suit picture again.
            Main.Sprite = card.Rank > 10 ? face.JQKs[card.Suit + (4 * card.Rank) - 44] : face.Suits[card.Suit];
        }

        if (Face is not null)
        {
            Face.Sprite = face.Face;
        }

        if (face.Layout is { } layout && Face?.Transform is RectTransform cardRect)
        {
            Place(Rank, layout.Rank, cardRect);
            Place(Suit, layout.Suit, cardRect);
            Place(Main, card.Rank > 10 ? layout.Court : layout.Pip, cardRect);
        }
    }

    /// <summary>
    /// An empty rectangle in the layout leaves the part at its present position and size.
    /// </summary>
    private static void Place(Image? part, Rect where, RectTransform card)
    {
        if (part?.Transform is not RectTransform rt || where.IsEmpty)
        {
            return;
        }

        var (centre, size) = CardFaceLayout.Place(where, card.Rect.Size);
        rt.AnchoredPosition = centre;
        rt.SizeDelta = size;
    }

    public void PaintBack()
    {
        if (Back is null || Table is not { } table)
        {
            return;
        }

        var sprite = table.Art.Back;
        Back.Sprite = sprite;
        // Without its picture the back is a plain blue card.
        Back.Color = sprite is null ? new Color(0.16f, 0.33f, 0.66f) : Color.White;
    }

    /// <summary>
    /// The rank grows as suit and picture shrink: a setting of 1.2 scales the rank to 1.2 and the
    /// other two to 0.8.
    /// </summary>
    public void PaintLetterSize()
    {
        float s = Client.Inst?.Game?.LetterSize ?? 1f;
        // Both s and 2 - s must stay above zero, so a value outside that open range, or NaN, falls
        // back to 1.
        if (!float.IsFinite(s) || s <= 0f || s >= 2f)
        {
            s = 1f;
        }

        if (Rank is not null)
        {
            Rank.Transform.LocalScale = new Vector2(s, s);
        }

        var other = new Vector2(2f - s, 2f - s);
        if (Suit is not null)
        {
            Suit.Transform.LocalScale = other;
        }

        if (Main is not null)
        {
            Main.Transform.LocalScale = other;
        }
    }

    protected override void Start()
    {
        events.Listen(OnBack, GameEvent.CardBackRefresh);
        events.Listen(OnFront, GameEvent.CardFrontRefresh);
        events.Listen(OnLetterSize, GameEvent.LetterSizeRefresh);
    }

    private void OnBack(GameEvent e, object[] args) => PaintBack();

    private void OnFront(GameEvent e, object[] args) => PaintFront();

    private void OnLetterSize(GameEvent e, object[] args) => PaintLetterSize();
}
