/*
 * Assembles the object trees that the rest of the view relies on. BuildCard stacks edge, back,
 * face and highlight under one object, then wires those images into CardImage for painting and
 * into CardItem for turning and effects. BuildPlace makes a single image with a root CardItem and
 * a CardHeader. Neither assigns an id, suit or rank: InitCard must follow, and it finds the
 * painter and header by component on the same object.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Spider.Game.Table;

namespace Spider.Game.View;

/// <summary>
/// The object templates of the table, made in code: a card (back, face with rank, suit and
/// picture, hint highlight) and the places cards lie on.
/// </summary>
public static class CardTemplate
{
    public const float Width = 100f;
    public const float Height = 140f;

    public static Vector2 Size => new(Width, Height);

    public static CardItem BuildCard(Transform parent, GameManager? table)
    {
        var go = GameObject.CreateUI("Card", parent);
        go.RectTransform!.SizeDelta = Size;
        var card = go.AddComponent<CardItem>();
        // Set before the art is read: with a null table, card.Table falls back to the current
        // GameManager, and without any table the plain colours below are used.
        card.Table = table;

        // A soft shadow (or, without its picture, a thin dark edge) keeps cards lying on each other apart.
        var art = card.Table?.Art;
        var shadow = art?.Optional(CardArt.CardShadow);
        // A negative margin reaches beyond the card: -1.5 gives a size delta of 3, so 1.5 units
        // show on each side.
        var edge = Stretch(go, "Edge", shadow is null ? -1.5f : -CardArt.GlowMargin);
        edge.Sprite = shadow;
        edge.Color = shadow is null ? new Color(0f, 0f, 0f, 0.55f) : Color.White;
        edge.RaycastTarget = false;
        var back = Stretch(go, "Back", 0f);
        var face = Stretch(go, "Face", 0f);
        face.Color = Color.White;
        // These positions hold for a face without a layout; where a theme has one,
        // CardImage.PaintFront moves and resizes the three parts.
        var rank = Part(face.GameObject, "Rank", new Vector2(-29f, 44f), new Vector2(34f, 42f));
        var suit = Part(face.GameObject, "Suit", new Vector2(30f, 46f), new Vector2(28f, 28f));
        var main = Part(face.GameObject, "Main", new Vector2(0f, -18f), new Vector2(64f, 70f));
        // Presses are left to the face and back images, the two that CardItem.AllowClick switches.
        foreach (var part in new[] { rank, suit, main })
        {
            part.RaycastTarget = false;
            part.PreserveAspect = true;
        }

        var glow = art?.Optional(CardArt.Highlight);
        var highlight = Stretch(go, "Highlight", glow is null ? -6f : -CardArt.GlowMargin);
        highlight.RaycastTarget = false;
        highlight.Sprite = glow;
        // Alpha starts at 0 in both cases, so the highlight is invisible on a new card.
        highlight.Color = glow is null ? new Color(1f, 0.85f, 0.2f, 0f) : new Color(1f, 1f, 1f, 0f);

        var painter = go.AddComponent<CardImage>();
        painter.Rank = rank;
        painter.Suit = suit;
        painter.Main = main;
        painter.Face = face;
        painter.Back = back;

        card.FaceImage = face;
        card.BackImage = back;
        card.MagicPos = face.Transform;
        // The blinker sits on the highlight object, while shaker and mover sit on the card itself
        // because they change its own transform.
        card.Blinker = highlight.GameObject.AddComponent<CardBlinkAnim>();
        card.Shaker = go.AddComponent<CardShakerAnim>();
        card.Mover = go.AddComponent<CardMoveAnim>();
        return card;
    }

    /// <summary>A place: a column head, a run place, a stock or deck root, drawn with its picture (or a faint outline).</summary>
    public static CardItem BuildPlace(Transform parent, string name, Sprite? picture, Color fallback)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.SizeDelta = Size;
        var image = go.AddComponent<Image>();
        image.Sprite = picture;
        image.Color = picture is null ? fallback : Color.White;
        image.RaycastTarget = false;
        var place = go.AddComponent<CardItem>();
        // Must be set before InitCard, which skips OpenCard for a root.
        place.IsRoot = true;
        go.AddComponent<CardHeader>();
        return place;
    }

    /// <summary>
    /// The margin is taken off both sides of each axis, hence the factor of -2; zero fills the
    /// parent exactly.
    /// </summary>
    private static Image Stretch(GameObject parent, string name, float margin)
    {
        var go = GameObject.CreateUI(name, parent.Transform);
        var rt = go.RectTransform!;
        rt.Stretch();
        rt.SizeDelta = new Vector2(-2f * margin, -2f * margin);
        return go.AddComponent<Image>();
    }

    /// <summary>
    /// Unlike Stretch, this gives the part a fixed size and an offset within its parent.
    /// </summary>
    private static Image Part(GameObject parent, string name, Vector2 at, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent.Transform);
        var rt = go.RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        return go.AddComponent<Image>();
    }
}
