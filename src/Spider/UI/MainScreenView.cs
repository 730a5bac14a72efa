using Engine.Scene;
using Engine.Windows;
using Spider.Core;
using Spider.UI.Components;
using Spider.UI.Windows;

namespace Spider.UI;

/// <summary>
/// The main screen: pre-loads the client, opens the start-up window (which starts the client) and,
/// when that has finished, hands over to the HUD and the table.
/// </summary>
public sealed class MainScreenView : Behaviour
{
    /// <summary>The windows of this screen, closed when it is left.</summary>
    public IReadOnlyList<WindowEnum> Windows { get; } = [WindowEnum.Start, WindowEnum.Main];

    public ScreenViewEnum ViewName => ScreenViewEnum.Main;

    /// <summary>True once the screen has begun.</summary>
    public bool IsLoad { get; private set; }

    /// <summary>Runs once the start-up window is done (tests count it).</summary>
    public int HandOvers { get; private set; }

    /// <summary>The screen becomes active.</summary>
    public void BeginInit()
    {
        var client = Client.Inst;
        if (client is null)
        {
            Client.LogError("The main screen started without a client");
            return;
        }

        if (IsLoad)
        {
            EnterMain(first: false);
            return;
        }

        IsLoad = true;
        client.PreLoad();
        var windows = World.Windows;
        // Whoever shows or hides the dimmer, the game clock follows it.
        DimmerClock.Of(windows);
        Window_Loading.Create(World);
        if (windows.Show(WindowEnum.Start, new Msg_Window_Start(HandOver), WindowLayer.Top) is null)
        {
            Client.LogError("[MainScreen] The start-up window could not be shown; the client starts without it");
            client.InitStart(HandOver, null);
        }
    }

    /// <summary>The screen is left.</summary>
    public void BeginExit() => World.Windows.Close(Windows.Select(w => (int)w));

    protected override void Start() => BeginInit();

    private void HandOver()
    {
        HandOvers++;
        AnalyticsEvent.Game_Open.Send();
        Window_Loading.Instance?.InitBackdrop();
        Client.Inst?.KAV?.InitLeaderboard();
        EnterMain(first: true);
        Client.Inst?.Player.RestorePurchases(false);
    }

    // The player module shows the HUD; the HUD's first opening starts the table's game.
    private static void EnterMain(bool first) => Client.Inst?.Player.EnterMain(first);
}
