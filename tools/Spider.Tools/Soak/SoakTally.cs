/*
 * Gathers the counts of a soak run, decides whether it failed and words the summary. The caller
 * raises a fault's counter and calls Problem once for it as well; Failed relies on that pairing to
 * notice problems that have no counter.
 */
using System.Globalization;

namespace Spider.Tools.Soak;

/// <summary>What a soak run counted; problems are printed as they are found.</summary>
public sealed class SoakTally
{
    private readonly Dictionary<string, int> kills = new();
    private readonly Dictionary<string, int> actions = new();
    /// <summary>
    /// True from an action until the next board line.
    /// </summary>
    private bool acted;

    public int Corrupt { get; set; }

    public int LostMoves { get; set; }

    public int CardFaults { get; set; }

    public int RecordFaults { get; set; }

    public int GameErrors { get; set; }

    public int LateKills { get; set; }

    public int TempFiles { get; set; }

    /// <summary>Games that quit signals did not end.</summary>
    public int Hangs { get; set; }

    public int Problems { get; private set; }

    /// <summary>
    /// Game errors alone do not fail a run: three of them give 3 problems against a sum of 3. A bad
    /// exit code has no counter, so it lifts Problems above the sum and fails. Hangs and temporary
    /// files fail by their own tests and stay out of the sum.
    /// </summary>
    public bool Failed => Corrupt > 0 || LostMoves > 0 || CardFaults > 0 || RecordFaults > 0 || TempFiles > 0 || Hangs > 0 || Problems > Corrupt + LostMoves + CardFaults + RecordFaults + GameErrors;

    public void Count(string killKind) => kills[killKind] = kills.GetValueOrDefault(killKind) + 1;

    /// <summary>Boards the game asked to save after an action: presses that something swallowed change none.</summary>
    public int ActedBoards { get; private set; }

    /// <summary>
    /// Move, move, board adds one acted board; a second board with no action between adds none.
    /// </summary>
    public void Action(string kind)
    {
        if (kind is "move" or "deal" or "undo" or "prop" or "new")
        {
            actions[kind] = actions.GetValueOrDefault(kind) + 1;
            acted = true;
        }
        else if (kind == "board" && acted)
        {
            ActedBoards++;
            acted = false;
        }
    }

    public void Problem(string text)
    {
        Problems++;
        Console.WriteLine("soak: " + text);
    }

    /// <summary>
    /// A kind that never came up is shown as 0.
    /// </summary>
    public string Line()
    {
        string Kills(string kind) => kills.GetValueOrDefault(kind).ToString(CultureInfo.InvariantCulture);
        string Acts(string kind) => actions.GetValueOrDefault(kind).ToString(CultureInfo.InvariantCulture);
        return string.Create(CultureInfo.InvariantCulture,
            $"kills {kills.Values.Sum()}, corrupt {Corrupt}, lost moves {LostMoves}, card faults {CardFaults}, record faults {RecordFaults}, temp files left {TempFiles}, hangs {Hangs}, game errors {GameErrors}; " +
            $"kills {Kills(KillPlan.StartUp)} during start-up, {Kills(KillPlan.AfterMove)} after a move, {Kills(KillPlan.TwoSignals)} by two SIGTERMs after a move, {Kills(KillPlan.MidDeal)} mid-deal, {Kills(KillPlan.Idle)} while playing ({LateKills} late); " +
            $"played {Acts("move")} moves, {Acts("deal")} deals, {Acts("undo")} undos, {Acts("prop")} props, {Acts("new")} new games, {ActedBoards} boards changed by them");
    }
}
