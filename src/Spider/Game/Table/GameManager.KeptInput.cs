using Spider.Game.View;

namespace Spider.Game.Table;

/// <summary>When the table must wait, and what is settled at once before input acts.</summary>
public sealed partial class GameManager
{
    internal KeptInput Kept { get; }

    /// <summary>
    /// The table must wait: the board is being dealt or restored, a deal or a run is under way or
    /// its cards still fly, an undone deal or run is flying back, or a help function has the board.
    /// </summary>
    public bool MustWait => !LoadSuccess || dealing > 0 || runsOnTheirWay.Count > 0 || Kept.HeldFlights > 0 || Helping;

    /// <summary>Input kept for the end of the wait.</summary>
    public int KeptInputCount => Kept.Count;

    /// <summary>Runs the action now when the table is free, else once the wait is over, after what was kept before it.</summary>
    public void WhenFree(Action action)
    {
        if (ActNowOrKeep(action))
        {
            action();
        }
    }

    /// <param name="ready">A wait of this input alone (the pause after an undo).</param>
    private bool ActNowOrKeep(Action input, Func<bool>? ready = null) => Kept.ActNowOrKeep(input, ready);

    /// <summary>
    /// A move that finishes a run is checked when its card lands. Before anything else acts, such a
    /// card lands at once, so that its run is sent (and recorded) right after the move that made it.
    /// </summary>
    internal void LandRunsOnTheirWay()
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

    /// <summary>Flights started now belong to a wait: a deal, a run, an undone deal or run, a help function.</summary>
    private bool HoldsInput => Kept.HoldFlights || dealing > 0 || playbacks.Count > 0 || Helping;
}
