using Engine.Scene;
using Engine.UI;
using Spider.Core;

namespace Spider.UI.Windows;

/// <summary>The fixed captions a layout file writes in English, put into the player's language once the window is made.</summary>
public static class LayoutTexts
{
    public static void Localize(GameObject root)
    {
        foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
        {
            text.Value = GameUtil.Localize(text.Value);
        }
    }
}
