/*
 * Passes effect requests on to the card's mover, shaker, blinker and spacing component, and dims
 * cards that are locked. Blinking runs along the ChildCard links, so it needs those links to be up
 * to date, while the other effects start from this card alone. Dimming goes through SetBrightness.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Spider.Core;
using Spider.Game.Audio;
using Spider.Game.Effect;

namespace Spider.Game.View;

/// <summary>The card's effects; each does nothing when its component is absent.</summary>
public sealed partial class CardItem
{
    public void ShowMove(Transform destination, Vector2 offset, Action? onDone) => Mover?.Move(destination, offset, onDone);

    public void ShowDrag(bool on) => Mover?.SetDrag(on);

    public void ShowShake() => Shaker?.Shake();

    /// <summary>
    /// This card blinks whichever side it shows; the walk up the stack then ends before the first
    /// card that is not face up, or at one without a blinker.
    /// </summary>
    public void ShowBlink(bool hold)
    {
        for (var c = this; c is not null; c = c.ChildCard)
        {
            if (c.Blinker is null)
            {
                return;
            }

            c.Blinker.Blink(hold);
            if (c.ChildCard is not { IsOppened: true })
            {
                return;
            }
        }
    }

    /// <summary>
    /// Unlike ShowBlink this does not stop at face-down cards, so a card whose side changed since
    /// is still reached.
    /// </summary>
    public void StopBlink()
    {
        for (var c = this; c is not null; c = c.ChildCard)
        {
            if (c.Blinker is null)
            {
                return;
            }

            c.Blinker.UnBlink();
        }
    }

    /// <summary>The completion burst, in the colour of the card's suit.</summary>
    public void ShowSalute()
    {
        if (Image is null || EffectManager.Inst is not { } effects)
        {
            return;
        }

        if (effects.PlayEffect(EffectLibrary.CardSalute, Transform.Position) is { } burst &&
            burst.GetComponent<Engine.Effects.ParticleBurst>() is { } particles)
        {
            particles.StartColor = IsRedSuit ? CardFace.DefaultRed : new Color(0.95f, 0.95f, 1f);
        }
    }

    public void ActiveHighLightCard(bool on)
    {
        // Dims only a locked card; passing false restores full brightness.
        float b = on && Hide ? 0.7f : 1f;
        SetBrightness(b);
    }

    public void VisibleCard(bool dim)
    {
        HighLightMode = dim;
        // The player's setting affects only the look: with highlighting off, the card stays bright
        // but is still locked through Hide below.
        bool highlight = Client.Inst?.Game?.IsHighlightSet ?? true;
        SetBrightness(dim && highlight ? 0.7f : 1f);
        // A completed card keeps the Hide value it has.
        if (!MoveComplete)
        {
            Hide = dim;
        }
    }

    /// <summary>A press on a locked card: refusal, or on a long column the spacing toggle.</summary>
    public void AnimationScale()
    {
        AudioManager.PlaySfx(SoundPaths.CardMiss);
        // The head is counted too, so ScrollLength 26 is reached with 25 cards in the column.
        if (LengthInGroup() < ScrollLength)
        {
            ShowShake();
            return;
        }

        // The old flag is passed before it flips, so repeated presses on the same card alternate
        // between false and true.
        RootCard?.Distancer?.SetDistanceNormal(ScrollCard);
        ScrollCard = !ScrollCard;
    }

    public void ResetDistance() => Distancer?.CaculatorDistanceNow(true);

    public void CheckDistance(bool force) => Distancer?.CheckDistanceCard(force);

    /// <summary>
    /// Touches only the face and the main picture; the rank keeps the red or black that CardImage
    /// gave it.
    /// </summary>
    private void SetBrightness(float b)
    {
        var colour = new Color(b, b, b, 1f);
        if (FaceImage is not null)
        {
            FaceImage.Color = colour;
        }

        if (Image?.Main is { } main)
        {
            main.Color = colour;
        }
    }
}
