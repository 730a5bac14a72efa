using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Spider.Game.Table;
using Spider.Game.View;

namespace Spider.Tools.Bench;

/// <summary>
/// Makes the data folder the game is measured with: the bench's deal, played once without a
/// window so the save exists, with the idle hint switched off (a still table must stay still:
/// the hint would animate every ten seconds). It also finds where, in window pixels, a card of
/// that deal lies, for the tap that starts the game's clock, and a card that taps send back and
/// forth between two columns, for a long game of legal moves; and which pictures the game loaded
/// by then, for the floor.
/// </summary>
public static class TablePrep
{
    public static PreparedTable? Prepare(string dataFolder, string deal, int width, int height, out string? error)
    {
        // The shuttle is found by playing it, in a folder of its own, so the bench's save stays unplayed.
        var trial = dataFolder + "-trial";
        var shuttle = Deal(trial, deal, width, height, new ListingTextureBackend(), FindShuttle, out error);
        try
        {
            Directory.Delete(trial, recursive: true);
        }
        catch (IOException)
        {
        }

        if (shuttle is null)
        {
            return null;
        }

        var pictures = new ListingTextureBackend();
        var clock = Deal(dataFolder, deal, width, height, pictures, (host, table, screen) =>
        {
            var card = table.TableuStacks.Select(c => c.GetChildesCard()).FirstOrDefault(c => !c.IsRoot);
            return card is null ? null : new[] { screen(card) };
        }, out error);
        return clock is null ? null : new PreparedTable(clock[0], shuttle[0], shuttle[1], shuttle[2]) { Pictures = [.. pictures.Loaded] };
    }

    private static (int X, int Y)[]? Deal(string dataFolder, string deal, int width, int height, ITextureBackend textures,
        Func<HeadlessHost, GameManager, Func<CardItem, (int X, int Y)>, (int X, int Y)[]?> find, out string? error)
    {
        error = null;
        var quiet = new Engine.Diagnostics.Logger { EchoToConsole = false };
        var options = new HostOptions { DataFolder = dataFolder, Width = width, Height = height };
        using var host = new HeadlessHost(options, quiet);
        host.World.Sprites.Backend = textures;
        var client = GameScene.Load(host.World, deal: deal);
        if (host.World.FindAll<TableFlow>().FirstOrDefault() is { } flow)
        {
            flow.BeforeStart = game => game.IsAutoHintSet = false;
        }

        if (!host.RunUntil(() => client.Inited && GameManager.Inst is { LoadSuccess: true, Busy: false }, 20_000))
        {
            error = "the game did not deal its table without a window";
            return null;
        }

        host.Step(120);
        var table = GameManager.Inst!;
        client.Game.IsAutoHintSet = false;
        client.SaveAllInfo();
        var canvases = new List<Canvas>();
        Canvas.CollectRoots(host.World, canvases);
        (int X, int Y) Screen(CardItem card)
        {
            var at = canvases.Count > 0 ? canvases[^1].Fit.CanvasToScreen(ScriptedPointer.CentreOf(card.GameObject)) : Vector2.Zero;
            return ((int)at.X, (int)at.Y);
        }

        var found = find(host, table, Screen);
        host.Quit();
        if (found is null)
        {
            error = "the dealt table has no card for the bench's taps";
        }

        return found;
    }

    // A top card that a tap sends onto another column and the next taps send back and forth
    // between two columns: where it starts, and the two places it then sits.
    private static (int X, int Y)[]? FindShuttle(HeadlessHost host, GameManager table, Func<CardItem, (int X, int Y)> screen)
    {
        var tops = table.TableuStacks.Select(c => c.GetChildesCard()).Where(c => !c.IsRoot && c.IsOppened).ToArray();
        foreach (var card in tops)
        {
            if (tops.Count(t => t.Rank - card.Rank == 1) < 2)
            {
                continue;
            }

            var seen = new List<(int X, int Y)> { screen(card) };
            for (var tap = 0; tap < 3; tap++)
            {
                host.Pointer.Click(ScriptedPointer.CentreOf(card.GameObject));
                host.RunUntil(() => !table.Busy && table.CardsById.Values.All(c => c.Mover is null or { MoveType: CardMoveState.None }), 2_000);
                host.Step(10);
                seen.Add(screen(card));
            }

            if (seen[1] != seen[0] && seen[2] != seen[1] && seen[3] == seen[1])
            {
                return [seen[0], seen[1], seen[2]];
            }

            return null;
        }

        return null;
    }
}
