using Spider.Game.View;

namespace Spider.Game.Table;

/// <summary>
/// What the player does while the table must wait. A plain move changes the links at once and its
/// flight follows, so taps, drags and undos of plain moves act at once. A stock deal, a run on its
/// way, the undo of either, the auto-complete and a prop change many cards over time: input that
/// comes meanwhile is kept and carried out in order when the wait ends, never dropped.
/// </summary>
public sealed partial class GameManager
{
    private readonly List<Action> keptInput = new();
    private int heldFlights;
    private bool holdFlights;
    private bool replaying;
    private bool requeued;

    /// <summary>
    /// The table must wait: the board is being dealt or restored, a deal or a run is under way or
    /// its cards still fly, an undone deal or run is flying back, or a help function has the board.
    /// </summary>
    public bool MustWait => !LoadSuccess || dealing > 0 || runsOnTheirWay.Count > 0 || heldFlights > 0 || Helping;

    /// <summary>Input kept for the end of the wait.</summary>
    public int KeptInputCount => keptInput.Count;

    /// <summary>Runs the action now when the table is free, else once the wait is over, after what was kept before it.</summary>
    public void WhenFree(Action action)
    {
        if (ActNowOrKeep(action))
        {
            action();
        }
    }

    /// <summary>
    /// True when the input may act now. Otherwise it is kept (at the head when it is the one being
    /// carried out, so the order holds) and false is returned.
    /// </summary>
    /// <param name="ready">A wait of this input alone (the pause after an undo).</param>
    private bool ActNowOrKeep(Action input, Func<bool>? ready = null)
    {
        bool head = replaying;
        replaying = false;
        LandRunsOnTheirWay();
        if (!MustWait && (head || keptInput.Count == 0) && ready?.Invoke() != false)
        {
            return true;
        }

        if (head)
        {
            keptInput.Insert(0, input);
            requeued = true;
        }
        else
        {
            keptInput.Add(input);
        }

        return false;
    }

    // Every frame: what was kept is carried out, in order, until the table must wait again.
    private void RunKeptInput()
    {
        if (heldFlights > 0 && !CardsById.Values.Any(c => c.Mover is { MoveType: not CardMoveState.None }))
        {
            // A flight that ended without its landing (its card went) must not hold the player's input for good.
            heldFlights = 0;
        }

        while (keptInput.Count > 0 && !MustWait)
        {
            var next = keptInput[0];
            keptInput.RemoveAt(0);
            replaying = true;
            requeued = false;
            next();
            replaying = false;
            if (requeued)
            {
                return;
            }
        }
    }

    /// <summary>
    /// A move that finishes a run is checked when its card lands. Before anything else acts, such a
    /// card lands at once, so that its run is sent (and recorded) right after the move that made it.
    /// </summary>
    private void LandRunsOnTheirWay()
    {
        if (SuppressBoardChecks || !LoadSuccess || dealing > 0)
        {
            return;
        }

        foreach (var column in TableuStacks)
        {
            if (!column.GameObject.ActiveSelf || !SolitaireSpiderCheck.HasRun(column))
            {
                continue;
            }

            foreach (var card in column.GetChildCardsList())
            {
                if (card.Mover is { MoveType: CardMoveState.Clicked } mover)
                {
                    mover.Finish();
                }
            }
        }
    }

    private void ClearKeptInput()
    {
        keptInput.Clear();
        heldFlights = 0;
        holdFlights = false;
        replaying = false;
    }

    /// <summary>Flights started now belong to a wait: a deal, a run, an undone deal or run, a help function.</summary>
    private bool HoldsInput => holdFlights || dealing > 0 || playbacks.Count > 0 || Helping;
}
