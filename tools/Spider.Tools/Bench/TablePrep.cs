using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Spider.Game.Table;

namespace Spider.Tools.Bench;

/// <summary>
/// Makes the data folder the game is measured with: the bench's deal, played once without a
/// window so the save exists, with the idle hint switched off (a still table must stay still:
/// the hint would animate every ten seconds). It also finds where, in window pixels, a card of
/// that deal lies, for the tap that starts the game's clock.
/// </summary>
public static class TablePrep
{
    public static (int X, int Y)? Prepare(string dataFolder, string deal, int width, int height, out string? error)
    {
        error = null;
        var quiet = new Engine.Diagnostics.Logger { EchoToConsole = false };
        var options = new HostOptions { DataFolder = dataFolder, Width = width, Height = height };
        using var host = new HeadlessHost(options, quiet);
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
        var card = table.TableuStacks.Select(c => c.GetChildesCard()).FirstOrDefault(c => !c.IsRoot);
        if (card is null)
        {
            error = "the dealt table has no card on its columns";
            return null;
        }

        client.Game.IsAutoHintSet = false;
        client.SaveAllInfo();
        var canvases = new List<Canvas>();
        Canvas.CollectRoots(host.World, canvases);
        var at = canvases.Count > 0 ? canvases[^1].Fit.CanvasToScreen(ScriptedPointer.CentreOf(card.GameObject)) : Vector2.Zero;
        host.Quit();
        return ((int)at.X, (int)at.Y);
    }
}
