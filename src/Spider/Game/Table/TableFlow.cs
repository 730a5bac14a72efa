using Engine.Diagnostics;
using Engine.Scene;
using Spider.Core;
using Spider.Game.Deal;
using Spider.Game.State;

namespace Spider.Game.Table;

/// <summary>
/// Readies the table for the game flow once the client is ready: a given deal is put in place of
/// the saved game (the HUD's first opening then starts it), and a won table goes to the flow's win.
/// </summary>
public sealed class TableFlow : Behaviour
{
    private bool started;

    /// <summary>A deal string to start instead of the saved game (the command line's --deal).</summary>
    public string? StartDeal { get; set; }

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
            // A deal given to play is there to be looked at: the first-run tutorial waits for an ordinary start.
            client.Game.ShowsGuideOnContinue = false;
        }

        BeforeStart?.Invoke(client.Game);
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

    private static void OnWon() => Client.Inst?.Game.OnGameWin();
}
