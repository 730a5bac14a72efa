using System.Collections;
using Engine.Scene;
using Spider.Game.Audio;
using Spider.Game.View;

namespace Spider.Game.Table;

/// <summary>Auto-complete: the column ends go card by card onto the run places, aces first, until the board is cleared.</summary>
public sealed partial class GameManager
{
    private const float AutoMoveFirstWait = 0.02f;
    private const float AutoMoveWait = 0.05f;

    /// <summary>
    /// The auto-complete button. Only a board that can be finished is played (stock used up, every
    /// column card face up and movable): a half-finished one would leave partly filled run places
    /// that no completed run could go to any more. The HUD hides the button on the press, so a
    /// refused press arms the offer again, for when the board can be finished.
    /// </summary>
    public void AutoCompleteGame()
    {
        if (!GameOver && !ActNowOrKeep(AutoCompleteGame))
        {
            return;
        }

        if (GameOver || Logic?.GetEmptyColumnState() != true)
        {
            AutoCompleteOfferArmed = !GameOver;
            return;
        }

        HintAllowed = false;
        MoveSmooth.SetMovingSpeed(MoveSpeedType.AutoComplete);
        StartHelp(AutoMoveRoutine());
    }

    private IEnumerator AutoMoveRoutine()
    {
        while (true)
        {
            var candidates = CollectCards();
            AutoCompleting = candidates.Count > 0;
            if (!AutoCompleting)
            {
                HelpRoutineDone();
                EndHelp();
                yield break;
            }

            yield return new WaitForSeconds(AutoMoveFirstWait);
            foreach (var card in candidates)
            {
                yield return new WaitForSeconds(AutoMoveWait);
                if (!card.IsDestroyed && card.ParentCard is { } below)
                {
                    AutoMove(card, below);
                }
            }
        }
    }

    // One card onto its run place, recorded as a step like a move of the player's.
    private void AutoMove(CardItem card, CardItem below)
    {
        Game.BeginBoardChange();
        if (!card.IsOppened)
        {
            History.Execute(Factory!.CreateTurnCard(card.Id), false);
        }

        MoveSmooth.SetMovingSpeed(MoveSpeedType.Move);
        Game.RecordStep(card.Id, card.TargetID, below.Id, below.IsOppened);
        History.Execute(Factory!.CreateMoveToFoundation(card.Id, card.TargetID, below.Id, false, true), true);
        SaveBoard();
        AudioManager.PlaySfx(SoundPaths.CardTouch);
    }

    /// <summary>The column ends that a run place takes now, at most one per place.</summary>
    private List<CardItem> CollectCards()
    {
        var used = new HashSet<int>();
        var candidates = new List<CardItem>();
        foreach (var column in TableuStacks)
        {
            var end = column.GetChildesCard();
            if (!end.IsRoot && !end.MoveComplete && FindFoundationFor(end, used))
            {
                candidates.Add(end);
            }
        }

        return candidates;
    }

    /// <summary>
    /// The first run place, not full, not taken in this pass and not holding a completed run, whose
    /// top is one rank below the card (empty for an ace), suit not compared; it becomes the card's
    /// <see cref="CardItem.TargetID"/>.
    /// </summary>
    private bool FindFoundationFor(CardItem card, HashSet<int> used)
    {
        int completedRuns = Game.DataInCompleteGroup.Count;
        for (int i = 0; i < FoundationStacks.Count; i++)
        {
            var root = FoundationStacks[i];
            if (root.ChildCount > 13 || used.Contains(i) || i < completedRuns)
            {
                continue;
            }

            var top = root.GetChildesCard();
            bool accepts = top.IsRoot ? card.Rank == 1 : card.Rank == top.Rank + 1;
            if (accepts)
            {
                card.TargetID = top.Id;
                used.Add(i);
                return true;
            }
        }

        return false;
    }
}
