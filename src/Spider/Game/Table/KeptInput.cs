using Spider.Game.View;

namespace Spider.Game.Table;

/// <summary>
/// What the player does while the table must wait. A plain move changes the links at once and its
/// flight follows, so taps, drags and undos of plain moves act at once. A stock deal, a run on its
/// way, the undo of either, the auto-complete and a prop change many cards over time: input that
/// comes meanwhile is kept and carried out in order when the wait ends, never dropped.
/// </summary>
public sealed class KeptInput
{
    private readonly GameManager table;
    private readonly List<Action> kept = new();
    private bool requeued;

    public KeptInput(GameManager table) => this.table = table;

    /// <summary>Input kept for the end of the wait.</summary>
    public int Count => kept.Count;

    /// <summary>The input being carried out now is one that was kept.</summary>
    public bool Replaying { get; private set; }

    /// <summary>Flights of a wait that have not landed yet; input waits for them.</summary>
    public int HeldFlights { get; private set; }

    /// <summary>Flights started now belong to a wait the table does not count itself: an undone deal or run, a shuffle.</summary>
    public bool HoldFlights { get; set; }

    /// <summary>
    /// True when the input may act now. Otherwise it is kept (at the head when it is the one being
    /// carried out, so the order holds) and false is returned.
    /// </summary>
    /// <param name="ready">A wait of this input alone (the pause after an undo).</param>
    public bool ActNowOrKeep(Action input, Func<bool>? ready)
    {
        bool head = Replaying;
        Replaying = false;
        table.LandRunsOnTheirWay();
        if (!table.MustWait && (head || kept.Count == 0) && ready?.Invoke() != false)
        {
            return true;
        }

        if (head)
        {
            kept.Insert(0, input);
            requeued = true;
        }
        else
        {
            kept.Add(input);
        }

        return false;
    }

    /// <summary>Every frame: what was kept is carried out, in order, until the table must wait again.</summary>
    public void RunKept()
    {
        if (HeldFlights > 0 && !table.CardsById.Values.Any(c => c.Mover is { MoveType: not CardMoveState.None }))
        {
            // A flight that ended without its landing (its card went) must not hold the player's input for good.
            HeldFlights = 0;
        }

        while (kept.Count > 0 && !table.MustWait)
        {
            var next = kept[0];
            kept.RemoveAt(0);
            Replaying = true;
            requeued = false;
            next();
            Replaying = false;
            if (requeued)
            {
                return;
            }
        }
    }

    public void FlightStarted() => HeldFlights++;

    public void FlightLanded() => HeldFlights = Math.Max(0, HeldFlights - 1);

    public void Clear()
    {
        kept.Clear();
        HeldFlights = 0;
        HoldFlights = false;
        Replaying = false;
    }
}
