using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Spider.Core;
using Spider.Foundation.Security;
using Spider.Game.Deal;
using Spider.Game.Table;
using Spider.Game.View;

namespace Spider.Tools.Bench;

/// <summary>
/// `tap-cost [--moves N] [--inline] [--window] [--data DIR]`: the main thread's work for one move of a card, early in a
/// game and after N moves (1,000), without a window: the same 6 of spades goes to and fro between
/// two 7s. Per move it prints the frames' work from the press until the table is still again, the
/// worst frame of it, and what the save's parts cost at that length of game. With --inline the
/// save is written inside the frame that asks for it, as it was before it had a thread. With
/// --window the game runs in its window (a display is needed) and the worst gaps between two
/// frames inside a card's flight are printed, early and once the save holds N moves' steps.
/// </summary>
public static class TapCostCommand
{
    private const int Sample = 40;
    private static readonly CultureInfo Text = CultureInfo.InvariantCulture;

    public static int Run(string[] args)
    {
        var moves = 1000;
        var inline = false;
        var window = false;
        string? data = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--moves" && i + 1 < args.Length && int.TryParse(args[++i], Text, out var n) && n >= 0)
            {
                moves = n;
            }
            else if (args[i] == "--window")
            {
                window = true;
            }
            else if (args[i] == "--inline")
            {
                inline = true;
            }
            else if (args[i] == "--data" && i + 1 < args.Length)
            {
                data = args[++i];
            }
            else
            {
                Console.Error.WriteLine("usage: tap-cost [--moves N] [--inline] [--window] [--data DIR]");
                return 2;
            }
        }

        var folder = data ?? Path.Combine(Path.GetTempPath(), "spider-tap-cost-" + Environment.ProcessId.ToString(Text));
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        if (window)
        {
            return InWindow(folder, moves, inline);
        }

        var quiet = new Engine.Diagnostics.Logger { EchoToConsole = false };
        using var host = new HeadlessHost(new HostOptions { DataFolder = folder }, quiet);
        var client = GameScene.Load(host.World, deal: PingPongDeal());
        client.BackgroundSaves = !inline;
        if (host.World.FindAll<TableFlow>().FirstOrDefault() is { } flow)
        {
            flow.BeforeStart = game => game.IsAutoHintSet = false;
        }

        if (!host.RunUntil(() => client.Inited && GameManager.Inst is { LoadSuccess: true, Busy: false }, 20_000))
        {
            Console.Error.WriteLine("tap-cost: the table was not dealt");
            return 1;
        }

        host.Step(120);
        var column = 4;
        var made = 0;

        // The first moves pay for compiling the code they run; a new game of the same deal then starts at move 0.
        Play(host, ref column, ref made, Sample / 2);
        GameManager.Inst!.RestartGame(null);
        host.RunUntil(() => GameManager.Inst is { Busy: true }, 600);
        host.RunUntil(() => Still(GameManager.Inst!), 20_000);
        host.Step(120);
        (column, made) = (4, 0);
        var early = Play(host, ref column, ref made, Sample);
        var parts0 = Parts(client);
        Play(host, ref column, ref made, Math.Max(0, moves - made));
        var late = Play(host, ref column, ref made, Sample);
        var partsN = Parts(client);
        client.Archive.Flush();

        Console.WriteLine(string.Create(Text, $"moves made {made}, steps saved {client.Game.ClickCard.Cards.Count}"));
        Console.WriteLine(string.Create(Text, $"{"",-30} {"moves 0-" + Sample,12} {"moves " + moves + "-" + (moves + Sample),14}"));
        Row("work per move, mean (ms)", early.Mean, late.Mean);
        Row("work per move, worst (ms)", early.Worst, late.Worst);
        Row("worst frame in a move (ms)", early.WorstFrame, late.WorstFrame);
        Row("allocated per move (KB)", early.AllocatedKb, late.AllocatedKb);
        foreach (var (a, b) in parts0.Zip(partsN))
        {
            Row(a.Name, a.Ms, b.Ms);
        }

        host.Quit();
        if (data is null)
        {
            Directory.Delete(folder, recursive: true);
        }

        return 0;
    }

    private static int InWindow(string folder, int moves, bool inline)
    {
        var quiet = new Engine.Diagnostics.Logger { EchoToConsole = false };
        FlightGapProbe? probe = null;
        var options = GameIdentity.Apply(new HostOptions { DataFolder = folder, Width = 540, Height = 960, PointerFeed = p => probe?.Feed(p) });
        using var host = new Engine.Raylib.DesktopHost(options, quiet);
        var client = GameScene.Load(host.World, deal: PingPongDeal());
        client.BackgroundSaves = !inline;
        if (host.World.FindAll<TableFlow>().FirstOrDefault() is { } flow)
        {
            flow.BeforeStart = game => game.IsAutoHintSet = false;
        }

        probe = new Engine.Scene.GameObject(host.World, "FlightGapProbe").AddComponent<FlightGapProbe>();
        probe.LongGame = moves;
        host.Run();
        string Worst(List<double> gaps) => gaps.Count == 0 ? "-" : gaps.Max().ToString("0.0", Text);
        string P99(List<double> gaps) => gaps.Count == 0 ? "-" : gaps.Order().ElementAt((int)(gaps.Count * 0.99)).ToString("0.0", Text);
        Console.WriteLine(string.Create(Text, $"saves {(inline ? "in the frame" : "on the writer's thread")}: worst gap in a flight {Worst(probe.EarlyGaps)} ms early, {Worst(probe.LateGaps)} ms at {moves} moves; p99 {P99(probe.EarlyGaps)} / {P99(probe.LateGaps)} ms; {probe.EarlyGaps.Count} / {probe.LateGaps.Count} frames"));
        return 0;
    }

    private static void Row(string name, double a, double b) =>
        Console.WriteLine(string.Create(Text, $"{name,-30} {a,12:0.000} {b,14:0.000}"));

    /// <summary>Column 4 ends in the 6 of spades, columns 1 and 6 in a 7: it can go to and fro for ever.</summary>
    private static string PingPongDeal()
    {
        string[] columns = ["......", ".....T", "......", "......", "....S", ".....", "....T", ".....", ".....", "....."];
        var needed = Enumerable.Range(0, 8).SelectMany(_ => "NOPQRSTUVWXYZ").ToList();
        foreach (var c in string.Concat(columns).Where(c => c != '.'))
        {
            needed.Remove(c);
        }

        // Kings underneath: nothing else on the table goes anywhere by itself.
        needed = needed.OrderByDescending(c => c).ToList();
        var next = 0;
        string Fill(string part) => new(part.Select(ch => ch == '.' ? needed[next++] : ch).ToArray());
        var deal = string.Concat(columns.Select(c => Fill(c) + ",1;")) + Fill(new string('.', 50)) + ",0";
        return DealValidator.FindFault(deal, DealShape.Standard) is { } fault ? throw new InvalidOperationException(fault) : deal;
    }

    private static (double Mean, double Worst, double WorstFrame, double AllocatedKb) Play(HeadlessHost host, ref int column, ref int made, int count)
    {
        double sum = 0, worst = 0, worstFrame = 0;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var frame = new Stopwatch();
        for (var i = 0; i < count; i++)
        {
            var table = GameManager.Inst!;
            var card = table.TableuStacks[column].GetChildesCard();
            var to = column == 1 ? 6 : 1;
            var from = GrabPoint(card);
            var end = table.TableuStacks[to].GetChildesCard().Rect.WorldRect.Center;
            double work = 0;
            void Timed(Action step)
            {
                frame.Restart();
                step();
                frame.Stop();
                work += frame.Elapsed.TotalMilliseconds;
                worstFrame = Math.Max(worstFrame, frame.Elapsed.TotalMilliseconds);
            }

            Timed(() => host.Pointer.Down(from));
            for (var s = 1; s <= 8; s++)
            {
                var at = Vector2.Lerp(from, end, s / 8f);
                Timed(() => host.Pointer.Move(at));
            }

            Timed(() => host.Pointer.Up(end));
            for (var f = 0; f < 600 && !Still(table); f++)
            {
                Timed(() => host.Step());
            }

            if (!ReferenceEquals(table.TableuStacks[to].GetChildesCard(), card))
            {
                throw new InvalidOperationException("tap-cost: the 6 did not move");
            }

            // Until the next second's save is due the table stays quiet, as a player's pace gives it.
            for (var f = 0; f < 60; f++)
            {
                Timed(() => host.Step());
            }

            column = to;
            made++;
            sum += work;
            worst = Math.Max(worst, work);
        }

        var kb = (GC.GetAllocatedBytesForCurrentThread() - allocated) / 1024.0;
        return (count == 0 ? 0 : sum / count, worst, worstFrame, count == 0 ? 0 : kb / count);
    }

    private static List<(string Name, double Ms)> Parts(Client client)
    {
        var doc = client.AllModInfo.ToString();
        return
        [
            ("game section ToJson (ms)", Time(() => client.Game.ToJson())),
            ("game section ToJson (KB)", Allocated(() => client.Game.ToJson())),
            ("document to text (ms)", Time(() => client.AllModInfo.ToString())),
            ("encrypt (ms)", Time(() => AESUtil.DefaultEncrypt(doc))),
            ("collect all sections (ms)", Time(() => client.Modules.ForEach(m => m.SaveInfo(false)))),
            ("document (KB)", doc.Length / 1024.0),
        ];
    }

    private static double Allocated(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / 1024.0;
    }

    private static double Time(Action work)
    {
        work();
        var best = double.MaxValue;
        for (var i = 0; i < 20; i++)
        {
            var one = Stopwatch.StartNew();
            work();
            best = Math.Min(best, one.Elapsed.TotalMilliseconds);
        }

        return best;
    }

    private static bool Still(GameManager table) =>
        !table.Busy && table.CardsById.Values.All(c => c.Mover is null or { MoveType: CardMoveState.None } && !c.IsTurning);

    private static Vector2 GrabPoint(CardItem card)
    {
        var rect = card.Rect.WorldRect;
        return new Vector2(rect.Center.X, (rect.YMax + rect.YMin) / 2f);
    }
}
