using Engine.Scene;
using Spider.Core;
using Spider.UI.Windows;

namespace Spider.UI;

/// <summary>
/// The main screen: pre-loads the client, then starts it. Until the start-up window exists the
/// progress goes to the host's loading bar, and the HUD opens as soon as the client is ready.
/// </summary>
public sealed class MainScreenView : Behaviour
{
    protected override void Start()
    {
        var client = Client.Inst;
        if (client is null)
        {
            Client.LogError("The main screen started without a client");
            return;
        }

        client.PreLoad();
        var app = World.Application;
        app.LoadingProgress = 0f;
        client.InitStart(
            () =>
            {
                app.LoadingProgress = 1f;
                World.Windows.Register(typeof(Client).Assembly);
                World.Windows.Show(WindowEnum.Main);
            },
            p => app.LoadingProgress = p);
    }
}
