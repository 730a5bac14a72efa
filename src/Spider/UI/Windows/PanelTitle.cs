using Engine.Scene;
using Engine.UI;
using Engine.UI.Layouts;
using Spider.Core;

namespace Spider.UI.Windows;

/// <summary>The ribbon title of a window built on the shared panel (its node txtTitle).</summary>
public static class PanelTitle
{
    /// <summary>Writes the title, translated; a layout without the ribbon is left as it is.</summary>
    public static void Set(Transform root, string english)
    {
        if (NodeSearch.Find(root, "txtTitle")?.GameObject.GetComponent<Text>() is { } text)
        {
            text.Value = GameUtil.Localize(english);
        }
    }
}
