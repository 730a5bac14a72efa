using System.Diagnostics;
using Engine.Raylib;
using Engine.Scene;
using Spider.Core;
using Spider.Game.Table;
using Spider.Game.View;

namespace Spider.Tools.Bench;

/// <summary>
/// Rides along in the game's frame loop: times the frames of the opening deal at the game's own
/// frame rate, deals the same table again with no frame cap, deals the whole stock out, forces a
/// full redraw every frame for a while, times tap-to-move over every open card, and writes the
/// save after many recorded steps; then asks the window to close. A frame's time is the time it
/// worked (input, step, drawing, presenting), not the sleep that keeps the rate.
/// </summary>
public sealed class BenchProbe : Behaviour
{
    private readonly Stopwatch watch = new();
    private Phase phase = Phase.WaitingForDeal;
    private int frames;

    private enum Phase
    {
        WaitingForDeal,
        Dealing,
        WaitingForRedeal,
        Redealing,
        DealingStock,
        Settling,
        Redrawing,
        Done,
    }

    public DesktopHost Host { get; set; } = null!;

    /// <summary>A Stopwatch timestamp taken when the process was launched.</summary>
    public long LaunchStamp { get; set; }

    public int RedrawFrames { get; set; } = 300;

    public int SaveSteps { get; set; } = 3000;

    public int GameFrameRate { get; private set; }

    public double DealtSeconds { get; private set; }

    public FrameTimes Deal { get; } = new();

    public FrameTimes DealUncapped { get; } = new();

    public FrameTimes Redraw { get; } = new();

    public double RedrawFps { get; private set; }

    public FrameTimes Taps { get; } = new();

    public int OpenCards { get; private set; }

    public long SaveBytes { get; private set; }

    public double SaveSeconds { get; private set; }

    public string? Failure { get; private set; }

    protected override void Update()
    {
        var table = GameManager.Inst;
        if (table is null)
        {
            return;
        }

        switch (phase)
        {
            case Phase.WaitingForDeal when table.LoadSuccess && table.Busy:
                GameFrameRate = World.Application.TargetFrameRate;
                phase = Phase.Dealing;
                break;
            case Phase.Dealing:
                Deal.Add(Host.Pacer.LastBusySeconds);
                if (IsStill(table))
                {
                    DealtSeconds = (Stopwatch.GetTimestamp() - LaunchStamp) / (double)Stopwatch.Frequency;
                    World.Application.TargetFrameRate = 0;
                    table.RestartGame(null);
                    phase = Phase.WaitingForRedeal;
                }

                break;
            case Phase.WaitingForRedeal when table.Busy:
                phase = Phase.Redealing;
                break;
            case Phase.Redealing:
                DealUncapped.Add(Host.Pacer.LastBusySeconds);
                if (IsStill(table))
                {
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
                    frames = 0;
                }

                break;
            case Phase.Settling:
                if (++frames > 120 && IsStill(table))
                {
                    TimeTaps(table);
                    Host.RedrawWholePicture = true;
                    phase = Phase.Redrawing;
                    frames = 0;
                }

                break;
            case Phase.Redrawing:
                World.MarkDirty();
                if (frames++ == 0)
                {
                    watch.Restart();
                    break;
                }

                Redraw.Add(Host.Pacer.LastBusySeconds);
                if (frames > RedrawFrames)
                {
                    RedrawFps = RedrawFrames / watch.Elapsed.TotalSeconds;
                    Host.RedrawWholePicture = false;
                    TimeSave();
                    phase = Phase.Done;
                    World.Application.Quit();
                }

                break;
        }

        if (phase != Phase.Done && World.Clock.RealTimeSinceStartup > 180)
        {
            Failure = "the table did not get through the bench in three minutes (phase " + phase + ")";
            phase = Phase.Done;
            World.Application.Quit();
        }
    }

    private static bool IsStill(GameManager table) =>
        !table.Busy && table.CardsById.Values.All(c => c.Mover is null or { MoveType: CardMoveState.None } && !c.IsTurning);

    // A tap asks two questions of a card: may it move, and where to. Each open card is asked many times.
    private void TimeTaps(GameManager table)
    {
        var logic = table.Logic!;
        var open = table.CardsById.Values.Where(c => !c.IsRoot && c.IsOppened).Select(c => c.Id).ToArray();
        OpenCards = open.Length;
        var one = new Stopwatch();
        for (var round = 0; round < 20; round++)
        {
            foreach (var id in open)
            {
                one.Restart();
                if (logic.HasTarget(id))
                {
                    _ = logic.FirstTargetOf(id);
                }

                one.Stop();
                Taps.Add(one.Elapsed.TotalSeconds);
            }
        }
    }

    // Steps are what the save records of the moves; the document is written as the game writes it.
    private void TimeSave()
    {
        if (Client.Inst is not { } client)
        {
            return;
        }

        var ids = GameManager.Inst!.CardsById.Keys.Where(id => id > 0).ToArray();
        for (var i = 0; i < SaveSteps; i++)
        {
            client.Game.RecordStep(ids[i % ids.Length], -101 - (i % 10), ids[(i + 7) % ids.Length], i % 3 == 0);
        }

        var one = Stopwatch.StartNew();
        client.SaveAllInfo();
        SaveSeconds = one.Elapsed.TotalSeconds;
        var path = client.Archive.GetArchivePath();
        SaveBytes = File.Exists(path) ? new FileInfo(path).Length : -1;
    }
}
