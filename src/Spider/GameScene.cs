using Engine.Scene;
using Spider.Core;
using Spider.UI;

namespace Spider;

/// <summary>The first scene: the client root, the SDK's receiver and the main screen view.</summary>
public static class GameScene
{
    /// <param name="withMainScreen">False leaves starting the client to the caller (tests of the start-up itself).</param>
    public static Client Load(World world, bool withMainScreen = true)
    {
        world.MakeCurrent();
        var client = new GameObject(world, "Client").AddComponent<Client>();
        var bridge = new GameObject(world, "KAVBridgeReceiver");
        bridge.AddComponent<KAVBridgeReceiver>();
        bridge.AddComponent<KAVBackClick>();
        if (withMainScreen)
        {
            new GameObject(world, "MainScreen").AddComponent<MainScreenView>();
        }

        return client;
    }
}
