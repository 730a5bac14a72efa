using Engine.Scene;
using Engine.Windows;

namespace Spider.UI.Components;

/// <summary>Short-lived components that are made anew on the top layer for every showing.</summary>
internal static class Toast
{
    /// <summary>A new component opened with the message; null, leaving nothing behind, when its layout is missing.</summary>
    public static T? Show<T>(WindowMessage message) where T : UIComponentBase, new()
    {
        var windows = World.Require().Windows;
        var tip = windows.CreateComponent<T>(windows.TopLayer);
        if (!tip.IsLoaded)
        {
            tip.DestroySelf();
            return null;
        }

        tip.Open(message);
        return tip;
    }
}
