/*
 * Shows what the commands do: it relinks card views, flies them to their places and settles the
 * columns when they land. MoveCard hands a real move to ShowMoveCard, which links the card at once
 * through LinkCard, so only its picture is still travelling; FinishMove then checks for completed
 * runs and spaces the columns. A hint flies through ShowHintMove and changes no links. PlayDelayed
 * plays commands one at a time, and EndPlayback closes the playback with a save. SettleNow shares
 * the count of moves in flight and the list of playbacks, and uses them to finish everything early
 * on quitting.
 */
using System.Collections;
using System.Numerics;
using Engine.Scene;
using Spider.Game.Audio;
using Spider.Game.Command;
using Spider.Game.State;
using Spider.Game.View;

namespace Spider.Game.Table;

/// <summary>The view side of the commands and the placement of cards under it.</summary>
public sealed partial class GameManager : IBoardView
{
    /// <summary>
    /// Holds each queue from PlayDelayed until EndPlayback removes it; being in this list is what
    /// marks a playback as unfinished.
    /// </summary>
    private readonly List<Queue<ICommand>> playbacks = new();
    /// <summary>
    /// Raised by an animated ShowMoveCard and lowered by FinishMove. Hints are counted apart, so
    /// they do not hold up SettleNow.
    /// </summary>
    private int movesInFlight;
    private int hintsInFlight;
    /// <summary>
    /// True only while UndoGame has the history take a step back; it keeps CheckCompleteRun from
    /// collecting again a run that is being undone.
    /// </summary>
    private bool undoing;

    public void MoveCard(int cardId, int targetId, bool animate, bool hint, bool hide)
    {
        if (!LoadSuccess || FindCardItem(cardId) is not { } card || FindCardItem(targetId) is not { } target)
        {
            return;
        }

        if (hint)
        {
            ShowHintMove(card, target);
            return;
        }

        ShowMoveCard(card, target, hide, animate, null);
    }

    public void TurnCard(int cardId, bool faceUp)
    {
        if (FindCardItem(cardId) is not { IsRoot: false } card)
        {
            return;
        }

        // Only a face-down card turning up is animated; the other cases take effect at once.
        // Turning a card down also cancels a turn-up still waiting for its landing.
        if (faceUp && !card.IsOppened)
        {
            card.OpenCardAnim(true);
        }
        else
        {
            card.OpenCard(faceUp);
            if (!faceUp)
            {
                card.TurnUpOnArrival = false;
            }
        }
    }

    public void ShakeCard(int cardId) => FindCardItem(cardId)?.ShowShake();

    public void ShiftDeck(bool flag)
    {
    }

    public void TurnDeck(bool flag)
    {
    }

    void IBoardView.Score(int points) => Game.AddScore(points);

    public bool IsFaceUp(int cardId) => FindCardItem(cardId)?.IsOppened ?? false;

    public void SetCompleted(int cardId, bool completed)
    {
        if (FindCardItem(cardId) is not { } card)
        {
            return;
        }

        // The mark makes GetChildOffset return zero, so cards of a finished run lie squarely on
        // each other.
        card.MoveComplete = completed;
        if (completed)
        {
            card.Hide = true;
        }
    }

    /// <summary>
    /// The wait comes before each command, the first included: three commands with a delay of 0.1
    /// play after about 0.1, 0.2 and 0.3 seconds. The queue is a copy, so playing it leaves the
    /// caller's list whole.
    /// </summary>
    public void PlayDelayed(IReadOnlyList<ICommand> commands, float delay)
    {
        var playback = new Queue<ICommand>(commands);
        playbacks.Add(playback);
        StartRoutine(MoveCurveRoutine(playback, delay));
    }

    /// <summary>Links the card onto the target and flies it there (or puts it there at once).</summary>
    public void ShowMoveCard(CardItem card, CardItem target, bool hide, bool animate, Action? finish)
    {
        // Both roots are read before LinkCard, which overwrites the card's root; afterwards a card
        // coming from a column would already seem to be on the foundation.
        bool salute = Game.IsEffectSet && LoadSuccess && target.GetRootCard().IsFoundation && !card.GetRootCard().IsFoundation;
        var oldRoot = card.GetRootCard();
        var newRoot = target.GetRootCard();
        LinkCard(card, target, hide, keepScale: animate);
        if (!target.IsRoot && card.IsOppened)
        {
            oldRoot.Distancer?.CaculatorDistanceNow(false);
            newRoot.Distancer?.CaculatorDistanceNow(false);
        }

        // Each card takes its spacing from the one it lands on, so a column's spacing passes up
        // through the cards added to it.
        card.OffsetForAllChilds = target.OffsetForAllChilds;
        card.OffsetForAllChildsOpened = target.OffsetForAllChildsOpened;
        card.StopBlink();
        if (!animate)
        {
            CheckCompleteRun(card, target, GetChildOffset(target), true);
            if (card.TurnUpOnArrival)
            {
                card.TurnUpOnArrival = false;
                card.OpenCardAnim(true);
            }

            return;
        }

        if (!SuppressBoardChecks)
        {
            BringColumnToFront(card);
        }

        var offset = GetChildOffset(target);
        // Fixed at take-off, because the undoing flag is cleared long before an undone card lands.
        bool checkRuns = !undoing;
        // Remembered for the landing, so that each FlightStarted is matched by one FlightLanded
        // even if HoldsInput changes during the flight.
        bool held = HoldsInput;
        movesInFlight++;
        if (held)
        {
            Kept.FlightStarted();
        }

        card.ShowMove(target.Transform, offset, () => FinishMove(card, target, salute, checkRuns, held, finish));
        if (salute && !AutoCompleting && Logic?.IsWon() != true)
        {
            AudioManager.PlaySfx(SoundPaths.CardFound);
        }
    }

    /// <param name="keepScale">Keep the card's size for its flight, which brings it to the new pile's size.</param>
    public void LinkCard(CardItem card, CardItem target, bool hide, bool keepScale = false)
    {
        // Has to be read before the loop below gives the card its new root, or the column left
        // behind could not be found.
        var oldRoot = card.RootCard;
        Reparent(card, target.Transform, keepScale);
        BringColumnToFront(target);
        if (!SuppressBoardChecks && oldRoot is not null && oldRoot != target.GetRootCard())
        {
            oldRoot.CheckDistance(false);
        }

        target.ChildCard = card;
        var root = target.IsRoot ? target : target.RootCard ?? target.GetRootCard();
        // The cards lying on the moved card travel with it, so the whole chain gets the new root.
        for (var c = card; c is not null; c = c.ChildCard)
        {
            c.RootCard = root;
        }

        // Set only after Reparent, which needs the old parent to clear its child link.
        card.ParentCard = target;
        if (hide)
        {
            card.Hide = true;
        }

        // Cards lie face-down and untouchable in the deck and the stock, touchable on the table.
        bool onTable = root.IsTableu || root.IsFoundation;
        for (var c = card; c is not null; c = c.ChildCard)
        {
            c.AllowClick = onTable;
        }

        LockAllColumns();
    }

    public void Reparent(CardItem card, Transform parent, bool keepScale = false)
    {
        // The old parent's link is cleared only if it still points to this card; another card may
        // have taken the place already.
        if (card.ParentCard is { } below && below.ChildCard == card)
        {
            below.ChildCard = null;
        }

        card.Transform.SetParent(parent, keepWorld: true);
        if (!keepScale)
        {
            card.Transform.LocalScale = Vector2.One;
        }
    }

    /// <summary>Where a card placed on this one sits: nothing for places, completed runs, the deck and the stock.</summary>
    public Vector2 GetChildOffset(CardItem card)
    {
        // A card with no root yet does not match the last test and keeps the normal spacing.
        // PrevRowComplete lets even a completed card keep it.
        if (card.IsRoot || (card.MoveComplete && !PrevRowComplete) || card.RootCard is { IsTableu: false })
        {
            return Vector2.Zero;
        }

        return card.IsOppened ? card.OffsetForAllChildsOpened : card.OffsetForAllChilds;
    }

    public void BringColumnToFront(CardItem card)
    {
        if (!LayerReorder)
        {
            card.GetRootCard().Transform.SetAsLastSibling();
        }
    }

    /// <summary>The card flies toward the target and settles back onto its own place.</summary>
    public void ShowHintMove(CardItem card, CardItem target)
    {
        // The card cannot be touched until AttachAfterMove puts it back. Its parent and root stay
        // as they were, and that is how it finds its way home.
        card.AllowClick = false;
        BringColumnToFront(card);
        card.ShowBlink(false);
        HintAllowed = false;
        hintsInFlight++;
        card.ShowMove(target.Transform, GetChildOffset(target), () => AttachAfterMove(card));
    }

    /// <summary>Puts the saved piles of a continued game on the table.</summary>
    public void ShowMoveList(List<SavedPile> piles, bool animate)
    {
        MoveSmooth.SetMovingSpeed(MoveSpeedType.Move);
        foreach (var pile in piles)
        {
            if (pile.Cards.Count == 0 || FindCardItem(pile.Id) is not { } root)
            {
                continue;
            }

            CardItem? previous = null;
            foreach (var saved in pile.Cards)
            {
                if (FindCardItem(saved.Id) is not { } card)
                {
                    continue;
                }

                // A saved pile may begin with its own place or with a card. The place only becomes
                // the base for the next card, while a card is first put on the place.
                if (previous is null)
                {
                    if (!card.IsRoot)
                    {
                        card.OpenCard(saved.IsOpen);
                        ShowMoveCard(card, root, false, animate, null);
                    }

                    previous = card;
                    continue;
                }

                card.OpenCard(saved.IsOpen);
                if (!previous.IsRoot)
                {
                    // The face of the card below decides the offset of the next one, so it is set
                    // again from the save before that card is placed.
                    previous.OpenCard(pile.Cards.Find(c => c.Id == previous.Id)?.IsOpen ?? previous.IsOppened);
                }

                ShowMoveCard(card, previous, false, animate, null);
                previous = card;
            }
        }
    }

    /// <summary>Places the card at its offset and, on a column, looks for a finished run there.</summary>
    internal void CheckCompleteRun(CardItem card, CardItem target, Vector2 offset, bool place)
    {
        // FinishMove passes false here, as the flight has already brought the card to its offset.
        if (place)
        {
            card.Transform.LocalPosition = offset;
        }

        if (SuppressBoardChecks)
        {
            return;
        }

        var root = target.GetRootCard();
        if (root.IsTableu && dealing == 0 && !undoing)
        {
            RunCheck.CompleteSpider(root, true);
        }

        RespaceColumns();
    }

    private void FinishMove(CardItem card, CardItem target, bool salute, bool checkRuns, bool held, Action? finish)
    {
        // Kept from going below zero because a reset clears the count while flights may still be
        // on their way. It is lowered before the check for a destroyed card, so such a flight is
        // counted off too.
        movesInFlight = Math.Max(0, movesInFlight - 1);
        if (held)
        {
            Kept.FlightLanded();
        }

        if (card.IsDestroyed)
        {
            return;
        }

        // If the card has been moved elsewhere meanwhile, the turn stays pending for its later
        // landing.
        if (card.TurnUpOnArrival && card.ParentCard == target)
        {
            card.TurnUpOnArrival = false;
            card.OpenCardAnim(true);
        }

        if (checkRuns)
        {
            CheckCompleteRun(card, target, Vector2.Zero, false);
        }
        else
        {
            RespaceColumns();
        }

        if (salute)
        {
            card.ShowSalute();
        }

        finish?.Invoke();
        HintTimer.Reset();
        HintAllowed = true;
    }

    private void AttachAfterMove(CardItem card)
    {
        hintsInFlight = Math.Max(0, hintsInFlight - 1);
        if (card.IsDestroyed)
        {
            return;
        }

        if (card.ParentCard is { } parent)
        {
            card.Transform.LocalPosition = GetChildOffset(parent);
        }

        // The same rule as in LinkCard: touchable on columns and foundations, untouchable
        // elsewhere or without a root.
        card.AllowClick = card.RootCard is { IsTableu: true } or { IsFoundation: true };
        card.StopBlink();
        HintAllowed = true;
    }

    private IEnumerator MoveCurveRoutine(Queue<ICommand> playback, float wait)
    {
        while (playback.Count > 0)
        {
            if (wait > 0f)
            {
                yield return new WaitForSeconds(wait);
            }

            // SettleNow may empty the queue during the wait, so there may be nothing left to take
            // when the routine resumes.
            if (playback.TryDequeue(out var command))
            {
                command.Execute();
            }
        }

        EndPlayback(playback);
    }

    private void EndPlayback(Queue<ICommand> playback)
    {
        // Both the routine and SettleNow can end the same playback; only the first call finds it
        // in the list, so the release and the save happen once.
        if (!playbacks.Remove(playback))
        {
            return;
        }

        // Releases run in the order the runs were sent, one at most for each finished playback.
        if (runsOnTheirWay.TryDequeue(out var release))
        {
            release();
        }

        SaveBoard();
    }

    /// <summary>A run is on its way to its place until its group has played.</summary>
    internal void SendingRun(Action release) => runsOnTheirWay.Enqueue(release);

    /// <summary>Every column with cards is spaced again where it changed, after the lines have been split anew.</summary>
    internal void RespaceColumns()
    {
        if (RefreshLineSplit())
        {
            return;
        }

        foreach (var column in TableuStacks)
        {
            if (column.GameObject.ActiveSelf && column.HasChildCard)
            {
                column.Distancer?.CaculatorDistanceNow(false);
            }
        }
    }

    private void LockAllColumns()
    {
        foreach (var column in TableuStacks)
        {
            // An empty column is passed as a list holding just the column itself, so the check
            // never receives an empty list.
            SolitaireSpiderCheck.VisibleClickedCard(column.GetChildCardsList() is { Count: > 0 } list ? list : [column]);
        }
    }

    private void CheckAllColumnsForRuns()
    {
        foreach (var column in ShownColumns)
        {
            RunCheck.CompleteSpider(column, true);
        }
    }
}
