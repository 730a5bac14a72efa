using System.Diagnostics;
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Spider.Core;
using Spider.Game.Table;
using Spider.Game.View;

namespace Spider.Tools.Bench;

/// <summary>
/// Rides along in a windowed game: taps the card that goes to and fro, times the gaps between
/// frames while a card is in flight, then gives the game a long game's steps and taps again; then
/// asks the window to close.
/// </summary>
public sealed class FlightGapProbe : Behaviour
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly PointerSteps steps = new();
    private readonly List<Canvas> canvases = new();
    private int six = -1;
    private int taps;
    private double stillSince;
    private double lastFrame = double.NaN;

    public int Taps { get; set; } = 20;

    public int LongGame { get; set; } = 1000;

    public List<double> EarlyGaps { get; } = new();

    public List<double> LateGaps { get; } = new();

    /// <summary>The host's pointer feed: one planned step a frame.</summary>
    public void Feed(Pointer pointer) => steps.Feed(pointer);

    protected override void Update()
    {
        if (Client.Inst is not { Inited: true } client || GameManager.Inst is not { LoadSuccess: true } table)
        {
            return;
        }

        var now = watch.Elapsed.TotalMilliseconds;
        var flying = table.Busy || table.CardsById.Values.Any(c => c.Mover is { MoveType: not CardMoveState.None } || c.IsTurning);
        if (flying && !double.IsNaN(lastFrame) && taps > 0)
        {
            (taps <= Taps ? EarlyGaps : LateGaps).Add(now - lastFrame);
        }

        lastFrame = now;
        if (flying || steps.Count > 0)
        {
            stillSince = now;
        }

        // A player's pace: the table rests a little over a second, so the save throttle lets every move write.
        if (now - stillSince < 1200)
        {
            return;
        }

        if (taps == Taps)
        {
            LengthenGame(client, table);
        }

        if (taps == 2 * Taps)
        {
            World.Application.Quit();
            return;
        }

        if (six < 0)
        {
            six = table.TableuStacks[4].GetChildesCard().Id;
        }

        // A tap as the player's: the pointer goes down on the card and up a frame later.
        var card = table.CardsById[six];
        var rect = card.Rect.WorldRect;
        Canvas.CollectRoots(World, canvases);
        var at = canvases.Count > 0 ? canvases[^1].CanvasToScreen(new Vector2(rect.Center.X, rect.YMax - 10)) : Vector2.Zero;
        steps.Add(at, press: true);
        steps.Add(at, release: true);
        taps++;
        stillSince = now;
    }

    // The steps a thousand moves leave in the save, as the game records them.
    private void LengthenGame(Client client, GameManager table)
    {
        var seven = table.TableuStacks[1].GetChildesCard().Id;
        for (var i = 0; i < LongGame; i++)
        {
            client.Game.RecordStep(six, -110, seven, true);
            client.Game.AddMove();
        }

        client.SaveAllInfo();
    }
}
