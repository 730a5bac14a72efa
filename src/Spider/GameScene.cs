using Engine.Scene;
using Spider.Core;
using Spider.Game.Table;
using Spider.Platform;
using Spider.UI;
using Spider.UI.Windows;

namespace Spider;

/// <summary>The first scene: the client root, the SDK's receiver, the main screen view and the card table.</summary>
public static class GameScene
{
    /// <param name="withMainScreen">False leaves starting the client to the caller (tests of the start-up itself).</param>
    /// <param name="withTable">False leaves the card table out (tests of the client alone).</param>
    /// <param name="deal">A deal string to play instead of the saved game.</param>
    /// <param name="open">A window to show once the HUD is up.</param>
    public static Client Load(World world, bool withMainScreen = true, bool withTable = true, string? deal = null, WindowEnum? open = null)
    {
        world.MakeCurrent();
        world.Fonts.AlwaysLoad(GameIdentity.SuitCodePoints);
        // The desktop stand-in answers the phone SDK's calls from here on.
        world.Sdk();
        var client = new GameObject(world, "Client").AddComponent<Client>();
        client.Screens = new PlayerScreens(world);
        var bridge = new GameObject(world, "KAVBridgeReceiver");
        bridge.AddComponent<KAVBridgeReceiver>();
        bridge.AddComponent<KAVBackClick>();
        ScreenOrientationListener.Create(world);
        if (withMainScreen)
        {
            var screen = new GameObject(world, "MainScreen");
            screen.AddComponent<MainScreenView>();
            if (open is not null)
            {
                screen.AddComponent<StartupWindowOpener>().Window = open;
            }
        }

        if (withTable)
        {
            var table = TableScene.Build(world);
            var flow = table.AddComponent<TableFlow>();
            flow.Table = table;
            flow.StartDeal = deal;
        }

        return client;
    }
}
