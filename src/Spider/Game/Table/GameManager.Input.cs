using System.Numerics;
using Spider.Foundation.Util;
using Spider.Game.Audio;
using Spider.Game.Command;
using Spider.Game.View;

namespace Spider.Game.Table;

/// <summary>Presses, taps, drags and drops of cards.</summary>
public sealed partial class GameManager
{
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
        if (Busy || IsPinned(card))
        {
            return;
        }

        ResetIdle();
        BringColumnToFront(card);
    }

    public void OnCardClick(CardItem card)
    {
        if (!card.IsOppened || IsPinned(card) || Busy || DraggedCard is not null)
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
        if (!card.IsOppened || IsPinned(card) || Busy || card.ParentCard is null)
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

    public void OnCardDragEnd(CardItem card)
    {
        if (DraggedCard is not { } dragged || card != dragged)
        {
            return;
        }

        dragged.AllowClick = true;
        dragged.ShowDrag(false);
        var candidates = GetDropCandidates(dragged);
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

        AddScoreMove = false;
        IntervalTimer.RunAfter(this, 0.1f, () => AddScoreMove = true);
        AudioManager.PlaySfx(SoundPaths.CardMiss);
        MoveSmooth.SetMovingSpeed(MoveSpeedType.Move);
        History.Execute(new ViewMoveCommand(this, dragged.Id, origin.Id, -1, true, false), false);
    }

    /// <summary>The column ends near the card, nearest first, its own column and hidden columns left out.</summary>
    public List<int> GetDropCandidates(CardItem card)
    {
        var own = card.GetRootCard();
        var byDistance = new SortedDictionary<float, CardItem>();
        foreach (var column in TableuStacks)
        {
            if (column == own || !column.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            var end = column.GetChildesCard();
            byDistance[Vector2.Distance(end.Transform.Position, card.Transform.Position)] = end;
        }

        return byDistance.Where(p => p.Key < DropRadius).Select(p => p.Value.Id).ToList();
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
