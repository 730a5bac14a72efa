using Engine.Scene;

namespace Spider.Platform;

/// <summary>Tells an overlay that the game quits, so an advertisement still up ends properly.</summary>
internal sealed class NativeOverlayQuit : Behaviour
{
    public Action? OnQuit { get; set; }

    protected override void OnApplicationQuit() => OnQuit?.Invoke();
}
