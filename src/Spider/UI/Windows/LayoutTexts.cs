using Engine.Scene;
using Engine.UI;
using Spider.Core;
using Spider.UI.Components;

namespace Spider.UI.Windows;

/// <summary>
/// The fixed captions a layout file writes in English, put into the player's language once the
/// window is made and again whenever they are shown after a change of language.
/// </summary>
public static class LayoutTexts
{
    public static void Localize(GameObject root)
    {
        foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
        {
            // A "txt" node is a props field that its window fills: translating its placeholder
            // again on a later showing would undo the window's text.
            if (text.GameObject.Name.StartsWith("txt", StringComparison.Ordinal) || string.IsNullOrEmpty(text.Value))
            {
                text.Value = GameUtil.Localize(text.Value);
                continue;
            }

            // The key is taken now, before anything can write over the caption.
            (text.GameObject.GetComponent<UITextToLocal>() ?? text.GameObject.AddComponent<UITextToLocal>()).Translate();
        }
    }
}
