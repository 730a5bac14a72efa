using System.Diagnostics;
using Engine.Scene;
using Spider.Game.Table;
using Spider.Game.View;

namespace Spider.Tools.Bench;

/// <summary>
/// Rides along in the game's frame loop: times the opening deal, deals the whole stock out, times
/// an idle full table and a tap-to-move search, then asks the window to close.
/// </summary>
public sealed class BenchProbe : Behaviour
{
    private readonly Stopwatch watch = new();
    private Phase phase = Phase.WaitingForDeal;
    private int frames;
    private int settleFrames;

    private enum Phase
    {
        WaitingForDeal,
        Dealing,
        DealingStock,
        Settling,
        Idle,
        Done,
    }

    public int IdleFrames { get; set; } = 600;

    public int Searches { get; set; } = 2000;

    public double DealFps { get; private set; }

    public int DealFrames { get; private set; }

    public double IdleFps { get; private set; }

    public double SearchMicroseconds { get; private set; }

    public int CardsOnColumns { get; private set; }

    public string? Failure { get; private set; }

    protected override void Update()
    {
        World.Application.TargetFrameRate = 0;
        var table = GameManager.Inst;
        if (table is null)
        {
            return;
        }

        switch (phase)
        {
            case Phase.WaitingForDeal when table.LoadSuccess && table.Busy:
                phase = Phase.Dealing;
                frames = 0;
                watch.Restart();
                break;
            case Phase.Dealing:
                frames++;
                if (IsStill(table))
                {
                    DealFrames = frames;
                    DealFps = frames / watch.Elapsed.TotalSeconds;
                    phase = Phase.DealingStock;
                }

                break;
            case Phase.DealingStock when IsStill(table):
                if (table.CurrentStockPile >= 0)
                {
                    table.DealCardInDeck(table.CurrentStockPile, true, 0.03f);
                }
                else
                {
                    phase = Phase.Settling;
                    settleFrames = 0;
                }

                break;
            case Phase.Settling:
                if (++settleFrames > 120 && IsStill(table))
                {
                    CardsOnColumns = table.TableuStacks.Sum(c => c.ChildCount - 1);
                    SearchMicroseconds = TimeSearches(table);
                    phase = Phase.Idle;
                    frames = 0;
                    watch.Restart();
                }

                break;
            case Phase.Idle:
                if (++frames >= IdleFrames)
                {
                    IdleFps = frames / watch.Elapsed.TotalSeconds;
                    phase = Phase.Done;
                    World.Application.Quit();
                }

                break;
        }

        if (phase != Phase.Done && World.Clock.RealTimeSinceStartup > 120)
        {
            Failure = "the table did not get through the bench in two minutes (phase " + phase + ")";
            phase = Phase.Done;
            World.Application.Quit();
        }
    }

    private static bool IsStill(GameManager table) =>
        !table.Busy && table.CardsById.Values.All(c => c.Mover is null or { MoveType: CardMoveState.None } && !c.IsTurning);

    // The median of many searches, each the tap's two questions for the top card of a column.
    private double TimeSearches(GameManager table)
    {
        var tops = table.TableuStacks.Select(c => c.GetChildesCard()).Where(c => !c.IsRoot).ToList();
        var logic = table.Logic!;
        var times = new double[Searches];
        var one = new Stopwatch();
        for (int i = 0; i < Searches; i++)
        {
            var card = tops[i % tops.Count];
            one.Restart();
            if (logic.HasTarget(card.Id))
            {
                _ = logic.FirstTargetOf(card.Id);
            }

            one.Stop();
            times[i] = one.Elapsed.TotalMilliseconds * 1000.0;
        }

        Array.Sort(times);
        return times[times.Length / 2];
    }
}
