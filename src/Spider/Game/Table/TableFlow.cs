using Engine.Diagnostics;
using Engine.Scene;
using Spider.Core;
using Spider.Foundation.Util;
using Spider.Game.Deal;
using Spider.Game.State;

namespace Spider.Game.Table;

/// <summary>
/// Starts the table once the client is ready: the saved game, or a given deal. Until the game
/// flow and the win window come, a won deal is closed here and the next one dealt.
/// </summary>
public sealed class TableFlow : Behaviour
{
    public const float NextDealDelay = 3f;

    private bool started;

    /// <summary>A deal string to start instead of the saved game (the command line's --deal).</summary>
    public string? StartDeal { get; set; }

    /// <summary>Seconds after a win before the next deal; negative: none (tests).</summary>
    public float NextDealAfterWin { get; set; } = NextDealDelay;

    public GameManager? Table { get; set; }

    /// <summary>Runs on the game-state module just before the table starts (tests set their settings here).</summary>
    public Action<GameModule>? BeforeStart { get; set; }

    protected override void Update()
    {
        if (started || Table is null || Client.Inst is not { Inited: true } client)
        {
            return;
        }

        started = true;
        Table.Won += OnWon;
        if (StartDeal is { } deal)
        {
            UseDeal(client.Game, deal);
        }

        BeforeStart?.Invoke(client.Game);

        Table.StartGame(() => client.Game.SendHud(HudMessage.ShowUI), false);
    }

    /// <summary>Deals a fresh deal; the HUD comes back once it is out.</summary>
    public void DealNewGame()
    {
        if (Table is null || Client.Inst?.Game is not { } game)
        {
            return;
        }

        game.ResetGame(true);
        Table.NewGame(() => game.SendHud(HudMessage.ShowUI));
        game.SendHud(HudMessage.RefreshUI);
    }

    protected override void OnDestroy()
    {
        if (Table is not null)
        {
            Table.Won -= OnWon;
        }
    }

    private static void UseDeal(GameModule game, string deal)
    {
        bool easy = DealValidator.FindFault(deal, DealShape.Easy) is null;
        if (!easy && DealValidator.FindFault(deal, DealShape.Standard) is { } fault)
        {
            Log.Error($"[Table] The given deal is not a legal deal and is not played: {fault}");
            return;
        }

        game.Mode = easy ? GameMode.Easy : GameMode.Standard;
        game.Data = [deal, string.Empty];
        game.CurrentDataIndex = -1;
        game.ResetGame(false);
        Log.Info($"[Table] Playing the given {(easy ? "Easy" : "Standard")} deal");
    }

    private void OnWon()
    {
        if (Client.Inst?.Game is { } game)
        {
            game.WinCount++;
            game.ResetGame(true);
            game.SendHud(HudMessage.HideTop);
            game.SendHud(HudMessage.HideUI);
        }

        if (NextDealAfterWin >= 0f)
        {
            IntervalTimer.RunAfter(this, NextDealAfterWin, DealNewGame);
        }
    }
}
