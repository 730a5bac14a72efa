using Engine.Native;

namespace Spider.Tests.UI;

/// <summary>Passes the SDK's messages on to the game's receiver, except the splash advertisement's end.</summary>
public sealed class SplashDropper(INativeReceiver inner) : INativeReceiver
{
    public int Dropped { get; private set; }

    public void OnSendEvent(string message)
    {
        if (message.StartsWith("Ad.Splash", StringComparison.Ordinal))
        {
            Dropped++;
            return;
        }

        inner.OnSendEvent(message);
    }

    public void OnSendCallback(string message) => inner.OnSendCallback(message);
}
