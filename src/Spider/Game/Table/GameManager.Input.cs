using System.Numerics;
using Spider.Game.Audio;
using Spider.Game.Command;
using Spider.Game.View;

namespace Spider.Game.Table;

/// <summary>Presses, taps, drags and drops of cards.</summary>
public sealed partial class GameManager
{
    private Vector2 dragPointer;

    /// <summary>The card may not be picked up: on a run place, or under a broken same-suit sequence.</summary>
    public bool IsPinned(CardItem card)
    {
        if (card.GetRootCard().IsFoundation || card.MoveComplete)
        {
            return true;
        }

        if (card.ChildCard is not { } above || above.Suit != card.Suit)
        {
            return false;
        }

        for (var c = card; c.ChildCard is { } next; c = next)
        {
            if (next.Suit == c.Suit && next.Rank != c.Rank - 1)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A press on a locked card: refusal feedback, unless the card is on its way somewhere.</summary>
    public void OnLockedCardPress(CardItem card)
    {
        if (card.MoveComplete || card.Mover is { MoveType: CardMoveState.Clicked })
        {
            return;
        }

        card.AnimationScale();
    }

    public void OnCardPress(CardItem card)
    {
        if (!LoadSuccess || IsPinned(card))
        {
            return;
        }

        ResetIdle();
        BringColumnToFront(card);
    }

    public void OnCardClick(CardItem card)
    {
        card.FinishTurn();
        if (!card.IsOppened || IsPinned(card) || DraggedCard is not null)
        {
            return;
        }

        if (!TakeNowOrKeep(card, () => OnCardClick(card)))
        {
            return;
        }

        SuppressBoardChecks = false;
        ResetIdle();
        if (!Game.IsAutoTapMoveSet)
        {
            return;
        }

        if (Logic!.HasTarget(card.Id))
        {
            MoveSmooth.SetMovingSpeed(MoveSpeedType.Move);
            int target = Logic.FirstTargetOf(card.Id);
            var below = card.ParentCard!;
            PlayerMove(card, target, below);
            return;
        }

        AudioManager.PlaySfx(SoundPaths.CardMiss);
        History.Execute(new ShakeCardCommand(this, card.Id), false);
    }

    public void OnCardDragStart(CardItem card)
    {
        dragPointer = World.EventSystem.PointerPosition;
        card.FinishTurn();
        if (!card.IsOppened || IsPinned(card) || card.ParentCard is null)
        {
            return;
        }

        if (!TakeNowOrKeep(card, () => OnCardDragStart(card)))
        {
            return;
        }

        SuppressBoardChecks = false;
        card.AllowClick = false;
        DragOrigin = card.ParentCard;
        DraggedCard = card;
    }

    public void OnCardDrag(Vector2 pointer)
    {
        dragPointer = pointer;
        if (DraggedCard is not { } card)
        {
            return;
        }

        if (card.Mover is { MoveType: not CardMoveState.Drag })
        {
            card.ShowDrag(true);
        }

        card.Mover?.DragTo(pointer);
    }

    public void OnCardDragEnd(CardItem card) => DropWhenFree(card, dragPointer);

    /// <summary>
    /// The column ends a dropped card may go to, best first: the column under the pointer, then
    /// those the card overlaps, most first, then the other ends nearer than
    /// <see cref="DropRadius"/>, nearest first. Its own column and hidden columns are left out.
    /// </summary>
    public List<int> GetDropCandidates(CardItem card, Vector2? pointer = null)
    {
        var own = card.GetRootCard();
        var ends = new List<(CardItem Head, CardItem End)>();
        foreach (var column in TableuStacks)
        {
            if (column != own && column.GameObject.ActiveInHierarchy)
            {
                ends.Add((column, column.GetChildesCard()));
            }
        }

        var order = new List<int>();
        if (pointer is { } at && ends.FindIndex(e => IsUnder(e.Head, e.End, at)) is >= 0 and var under)
        {
            order.Add(ends[under].End.Id);
        }

        var rect = card.Rect.WorldRect;
        foreach (var (_, end) in ends
            .Select(e => (Area: OverlapArea(rect, e.End.Rect.WorldRect), e.End))
            .Where(e => e.Area > 0f)
            .OrderByDescending(e => e.Area))
        {
            AddOnce(order, end.Id);
        }

        var byDistance = new SortedDictionary<float, CardItem>();
        foreach (var (_, end) in ends)
        {
            byDistance[Vector2.Distance(end.Transform.Position, card.Transform.Position)] = end;
        }

        foreach (var (distance, end) in byDistance)
        {
            if (distance < DropRadius)
            {
                AddOnce(order, end.Id);
            }
        }

        return order;
    }

    // The drag's start may have been kept: its drop follows it, where the pointer let go. A kept
    // start that could no longer lift its card has told the player so already.
    private void DropWhenFree(CardItem card, Vector2 pointer)
    {
        if (ActNowOrKeep(() => DropWhenFree(card, pointer)))
        {
            DropCard(card, pointer);
        }
    }

    private void DropCard(CardItem card, Vector2 pointer)
    {
        if (DraggedCard is not { } dragged || card != dragged)
        {
            return;
        }

        // Where the pointer let go, whatever the frame the release fell in.
        dragged.Mover?.FollowPointer();
        dragged.AllowClick = true;
        dragged.ShowDrag(false);
        var candidates = GetDropCandidates(dragged, pointer);
        ResetIdle();
        var origin = DragOrigin!;
        DraggedCard = null;
        DragOrigin = null;
        foreach (int candidate in candidates)
        {
            if (Logic!.CanMove(dragged.Id, candidate))
            {
                MoveSmooth.SetMovingSpeed(MoveSpeedType.Move);
                PlayerMove(dragged, candidate, origin);
                return;
            }
        }

        AudioManager.PlaySfx(SoundPaths.CardMiss);
        MoveSmooth.SetMovingSpeed(MoveSpeedType.Move);
        // The way back does not score; a move made straight after it does.
        bool scoring = AddScoreMove;
        AddScoreMove = false;
        History.Execute(new ViewMoveCommand(this, dragged.Id, origin.Id, -1, true, false), false);
        AddScoreMove = scoring;
    }

    // A tap or drag acts now, or is kept for the end of the wait; a kept one whose card can no
    // longer be taken when its turn comes is refused.
    private bool TakeNowOrKeep(CardItem card, Action input)
    {
        bool kept = Kept.Replaying;
        if (!ActNowOrKeep(input))
        {
            return false;
        }

        if (!kept || (!card.IsDestroyed && card.IsOppened && !card.Hide && !IsPinned(card) && DraggedCard is null))
        {
            return true;
        }

        Refuse(card);
        return false;
    }

    private void Refuse(CardItem card)
    {
        AudioManager.PlaySfx(SoundPaths.CardMiss);
        if (!card.IsDestroyed)
        {
            card.ShowShake();
        }
    }

    // The column's cards, from the top of its head to the foot of its last card, one column pitch wide.
    private bool IsUnder(CardItem head, CardItem end, Vector2 pointer)
    {
        var top = head.Rect.WorldRect;
        var foot = end.Rect.WorldRect;
        float half = DropRadius / 3f;
        float x = top.Center.X;
        return pointer.X >= x - half && pointer.X < x + half && pointer.Y <= top.YMax && pointer.Y >= Math.Min(foot.YMin, top.YMin);
    }

    private static float OverlapArea(Engine.Scene.Rect a, Engine.Scene.Rect b)
    {
        var overlap = Engine.Scene.Rect.Intersect(a, b);
        return overlap.Width * overlap.Height;
    }

    private static void AddOnce(List<int> ids, int id)
    {
        if (!ids.Contains(id))
        {
            ids.Add(id);
        }
    }

    // A move the player made: one step, one command in the history, the board saved, one move counted.
    private void PlayerMove(CardItem card, int target, CardItem below)
    {
        Game.BeginBoardChange();
        Game.RecordStep(card.Id, target, below.Id, below.IsOppened);
        var command = Factory!.CreateMoveAndTurn(card.Id, target, below.Id, true, false, true);
        History.Execute(command, true);
        SaveBoard();
        Game.AddMove();
    }
}
