using System.Globalization;
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Windows;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Game.Table;
using Spider.Game.View;
using Spider.Platform;
using Spider.UI.Components;
using Spider.UI.Windows;

namespace Spider.Tools.Soak;

/// <summary>
/// Plays the real game through its pointer: random legal moves, stock deals, undos and props, one
/// at a time whenever the table is still. It reports on stdout, one line each with the Unix time
/// in milliseconds: "ready", every change of the board the game asked to save ("board DIGEST"),
/// every write of the main file ("write DIGEST", just before it), and each action ("move", "deal",
/// "undo", "prop") in the frame its last press went in.
/// </summary>
public sealed class SoakPlayer : Behaviour
{
    private readonly PointerSteps steps = new();
    private readonly List<Canvas> canvases = new();
    private Random random = new(1);
    private string? pendingMark;
    private string lastBoard = "";
    private bool ready;
    private bool play = true;
    private int idleFrames;
    private WindowEnum? leaving;
    private double leftAt;

    public void Setup(int seed, bool playMoves)
    {
        random = new Random(seed);
        play = playMoves;
    }

    /// <summary>The host's pointer feed: one planned step per frame, else the pointer rests.</summary>
    public void Feed(Pointer pointer) => pendingMark = steps.Feed(pointer) ?? pendingMark;

    public static void Report(string what) => Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} {DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()}"));

    protected override void Update()
    {
        // The harness reads the game's warnings whatever the player's log switch says.
        World.Logger.Enabled = true;
        if (!ready && Client.IsInited)
        {
            ready = true;
            Client.Inst!.Archive.Writing += text => Report("write " + BoardDigest.Of(JObject.OptParse(text)));
            Report("ready");
        }
    }

    protected override void LateUpdate()
    {
        if (pendingMark is not null)
        {
            Report(pendingMark);
            pendingMark = null;
        }

        if (!ready)
        {
            return;
        }

        var board = BoardDigest.Of(Client.Inst!.AllModInfo);
        if (board != lastBoard)
        {
            lastBoard = board;
            Report("board " + board);
        }

        if (play && steps.Count == 0 && (Still() || NewGameOffered() || PromptOpen()))
        {
            if (++idleFrames >= 3)
            {
                idleFrames = 0;
                PlanNext();
            }
        }
        else
        {
            idleFrames = 0;
        }
    }

    private static bool Still() =>
        GameManager.Inst is { LoadSuccess: true, Busy: false, GameOver: false } && !Component_Block.IsBlocked;

    // What comes up unasked over the table (a new player's tutorial and layout choice, an award, the
    // rating prompt, a tip), each with the button a player would use to get back to the game.
    private static readonly (WindowEnum Window, string Button)[] Prompts =
    [
        (WindowEnum.Guide, "BtnSkip"), (WindowEnum.ChooseLayout, "BtnOK"), (WindowEnum.AwardShow, "BtnClose"),
        (WindowEnum.Praise, "BtnLater"), (WindowEnum.CommonTip, "BtnClose"), (WindowEnum.Refill, "BtnClose"),
    ];

    private static readonly (WindowEnum Window, string Button)[] NewGameOffers =
        [(WindowEnum.GameStart, "BtnNewGame"), (WindowEnum.GameWin, "BtnContinue")];

    private bool NewGameOffered() => !Component_Block.IsBlocked && NewGameOffers.Any(o => World.Windows.IsOpen((int)o.Window));

    private bool PromptOpen() =>
        World.Sdk().Overlays.Top is not null || (!Component_Block.IsBlocked && Prompts.Any(p => World.Windows.IsOpen((int)p.Window)));

    /// <summary>An advertisement over the game is closed once it may be, as a player would; nothing else is pressed meanwhile.</summary>
    private bool PlanOverlay()
    {
        if (World.Sdk().Overlays.Top is not { } overlay)
        {
            return false;
        }

        if (overlay is AdOverlay { CanClose: true, Canvas: { } canvas } &&
            canvas.Transform.FindDeep("Close") is RectTransform close)
        {
            Tap(canvas.CanvasToScreen(close.WorldRect.Center), "prompt");
        }

        return true;
    }

    private void PlanNext()
    {
        // A prompt takes every press: anything else planned now would go to it.
        if (PlanOverlay() || Prompts.Any(p => PlanButton(p.Window, p.Button, "prompt")) || PromptOpen())
        {
            return;
        }

        // A new game when one is offered, and now and then when the stock is dealt out, so the
        // stock deals go on however long the run.
        // One press per offer while the window closes, else it counts twice; a press that went in
        // while it was still opening did nothing, so after a while it is pressed again.
        if (leaving is { } shown && World.Windows.IsOpen((int)shown) && World.Clock.RealTimeSinceStartup - leftAt < 1.5)
        {
            return;
        }

        leaving = null;
        foreach (var (offer, button) in NewGameOffers)
        {
            if (PlanButton(offer, button, "new"))
            {
                leaving = offer;
                leftAt = World.Clock.RealTimeSinceStartup;
                return;
            }
        }

        var table = GameManager.Inst!;
        double roll = random.NextDouble();
        if (table.GetCurrentStock is null && roll < 0.1 && PlanButton(WindowEnum.Main, "BtnPlay", "menu"))
        {
            return;
        }

        if (roll < 0.65 && PlanMove(table))
        {
            return;
        }

        if (roll < 0.82 && table.GetCurrentStock is { } stock)
        {
            Click(stock.Rect.WorldRect.Center, "deal");
            return;
        }

        if (roll < 0.94 && PlanButton(WindowEnum.Main, "BtnUndo", "undo"))
        {
            return;
        }

        string[] props = random.Next(2) == 0 ? ["BtnMagicRight", "BtnMagicLeft"] : ["BtnShuffleRight", "BtnShuffleLeft"];
        if (!props.Any(p => PlanButton(WindowEnum.Main, p, "prop")))
        {
            PlanMove(table);
        }
    }

    private bool PlanMove(GameManager table)
    {
        var logic = table.Logic;
        if (logic is null)
        {
            return false;
        }

        var moves = new List<(CardItem Card, CardItem Onto)>();
        foreach (var root in table.TableuStacks)
        {
            if (!root.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var card in root.GetChildCardsList().Where(c => !c.IsRoot && c.IsOppened && !c.Hide))
            {
                int target = logic.FirstTargetOf(card.Id);
                if (target != Spider.Game.Logic.LogicBoard.NoneId && table.FindCardItem(target) is { } onto)
                {
                    moves.Add((card, onto.GetChildesCard()));
                }
            }
        }

        if (moves.Count == 0)
        {
            return false;
        }

        var (from, to) = moves[random.Next(moves.Count)];
        Drag(GrabPoint(from), to.Rect.WorldRect.Center, "move");
        return true;
    }

    private bool PlanButton(WindowEnum window, string name, string mark)
    {
        var windows = World.Windows;
        if (!windows.IsOpen((int)window))
        {
            return false;
        }

        Engine.UI.Button button;
        try
        {
            button = windows.FindButton((int)window, name);
        }
        catch (InvalidOperationException)
        {
            return false;
        }

        if (!button.GameObject.ActiveInHierarchy || button.GameObject.RectTransform is not { } rect)
        {
            return false;
        }

        Click(rect.WorldRect.Center, mark);
        return true;
    }

    private void Click(Vector2 at, string mark) => Tap(ToScreen(at), mark);

    private void Tap(Vector2 screen, string mark)
    {
        steps.Add(screen, press: true);
        steps.Add(screen, release: true, mark: mark);
    }

    private void Drag(Vector2 from, Vector2 to, string mark)
    {
        var a = ToScreen(from);
        var b = ToScreen(to);
        steps.Add(a, press: true);
        for (int i = 1; i <= 6; i++)
        {
            steps.Add(Vector2.Lerp(a, b, i / 6f));
        }

        steps.Add(b, release: true, mark: mark);
    }

    private Vector2 ToScreen(Vector2 canvasPoint)
    {
        Canvas.CollectRoots(World, canvases);
        return canvases.Count > 0 ? canvases[^1].CanvasToScreen(canvasPoint) : canvasPoint;
    }

    private static Vector2 GrabPoint(CardItem card)
    {
        var rect = card.Rect.WorldRect;
        float visibleBottom = card.ChildCard is { } above ? above.Rect.WorldRect.YMax : rect.YMin;
        return new Vector2(rect.Center.X, (rect.YMax + Math.Max(visibleBottom, rect.YMin)) / 2f);
    }
}
