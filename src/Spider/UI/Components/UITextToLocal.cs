using Engine.Scene;
using Engine.UI;
using Spider.Core;

namespace Spider.UI.Components;

/// <summary>
/// Translates a fixed label: the label's own text in the layout is the key. The key is kept, so
/// every later showing translates it again (a change of language shows the next time).
/// </summary>
public sealed class UITextToLocal : Behaviour
{
    private Text? textLabel;
    private string textKey = string.Empty;

    public string TextKey => textKey;

    protected override void Awake() => Translate();

    protected override void OnEnable() => Translate();

    /// <summary>Learns the key from the label the first time, then shows its translation.</summary>
    public void Translate()
    {
        if (textLabel is null)
        {
            textLabel = GetComponent<Text>();
            if (textLabel is null)
            {
                return;
            }

            textKey = textLabel.Value;
        }

        textLabel.Value = GameUtil.Localize(textKey);
    }
}
