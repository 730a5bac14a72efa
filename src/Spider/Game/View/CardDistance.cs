/*
 * Spaces the cards below a column's head by steps from SpacingPlan, each card placed relative to
 * the one before it. CaculatorDistanceNow does the work, but skips it while the card count and
 * face-up count match the last layout. The other entry points set Counted to 0 when a layout must
 * happen, then run it at once or after a short delay.
 */
using System.Collections;
using System.Numerics;
using Engine.Scene;
using Spider.Core;
using Spider.Game.Table;

namespace Spider.Game.View;

/// <summary>
/// Lays out the fan of one column: a large step between two face-up cards, a small one otherwise,
/// and shorter steps, closed ones first, when the column would run past the table's height.
/// </summary>
public sealed class CardDistance : Behaviour
{
    public const float OpenGap = -50f;
    public const float ClosedGap = -20f;

    private Routine? delayed;
    private int countedFaceUp;

    /// <summary>Card objects (head included) at the last layout; 0 forces the next one.</summary>
    public int Counted { get; private set; }

    public CardItem Head => GetComponent<CardItem>()!;

    public void CaculatorDistanceNow(bool force)
    {
        if (force)
        {
            Counted = 0;
        }

        var objects = Head.GameObject.GetComponentsInChildren<CardItem>(includeInactive: true);
        // A card turned up since the last layout needs an open step where it had a closed one.
        int faceUp = objects.Count(c => c.IsOppened);
        if (objects.Count == Counted && faceUp == countedFaceUp)
        {
            return;
        }

        Counted = objects.Count;
        countedFaceUp = faceUp;
        // The head and its first card need no step, so work starts at three objects; the counts
        // are stored even so.
        if (objects.Count < 3)
        {
            return;
        }

        var table = GameManager.Inst;
        var plan = SpacingPlan.Compute(objects, table?.SpacingScale ?? 1f, table?.HeightFor(Head) ?? 0f);
        bool loaded = table?.LoadSuccess ?? false;
        // Index 0 is the head and 1 the first card, so card 2 takes Steps[0].
        for (int i = 2; i < objects.Count; i++)
        {
            var card = objects[i];
            var below = objects[i - 1];
            var (step, open) = plan.Steps[i - 2];
            if (open)
            {
                card.OffsetForAllChildsOpened = new Vector2(0f, step);
            }
            else
            {
                card.OffsetForAllChilds = new Vector2(0f, step);
            }

            // Cards after DragIndex keep the full open step even in a squeezed column; the offset
            // stored above remains the plan's.
            float y = plan.DragIndex > 0 && i > plan.DragIndex ? OpenGap : step;
            // A dragged card has its offsets updated but its position left alone.
            if (card.Mover is not { MoveType: CardMoveState.Drag })
            {
                if (loaded)
                {
                    card.ShowMove(below.Transform, new Vector2(0f, y), null);
                }
                else
                {
                    card.Transform.LocalPosition = new Vector2(0f, y);
                }
            }

            card.ScrollCard = false;
        }
    }

    public void CheckDistanceCard(bool force)
    {
        StopRoutine(delayed);
        if (force)
        {
            Counted = 0;
        }

        for (var card = Head.ChildCard; card is not null; card = card.ChildCard)
        {
            // Steps run downward as negative Y, so a child at -3 nearly covers its parent and
            // forces a new layout, while one at -20 passes.
            bool overlaps = card.ChildCard is { } child && child.Transform.LocalPosition.Y > -5f;
            bool offScreen = !GameUtil.IsOnScreen(card.Rect);
            if (overlaps || offScreen)
            {
                Counted = 0;
                break;
            }
        }

        // Each call replaces the pending layout, so a burst of calls ends in one, 0.15 seconds
        // after the last.
        delayed = StartDelayed();
    }

    public void SetDistanceNormal(bool again)
    {
        if (!again)
        {
            CaculatorDistanceNow(false);
            return;
        }

        Counted = 0;
        StopRoutine(delayed);
        delayed = StartDelayed();
    }

    protected override void Start() => StartRoutine(CountAfterDeal());

    /// <summary>
    /// On an inactive column nothing is scheduled; a Counted of 0 stays and makes the next layout
    /// run.
    /// </summary>
    private Routine? StartDelayed() => GameObject.ActiveInHierarchy ? StartRoutine(LayOutLater()) : null;

    private IEnumerator LayOutLater()
    {
        yield return new WaitForSeconds(0.15f);
        CaculatorDistanceNow(false);
    }

    /// <summary>
    /// Records the counts without moving anything, so a later unforced call does nothing until a
    /// card comes, goes or turns.
    /// </summary>
    private IEnumerator CountAfterDeal()
    {
        yield return new WaitForSeconds(1f);
        var objects = Head.GameObject.GetComponentsInChildren<CardItem>(includeInactive: true);
        Counted = objects.Count;
        countedFaceUp = objects.Count(c => c.IsOppened);
    }
}
