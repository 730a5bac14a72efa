using Engine.Rendering;
using Engine.Scene;
using Spider.Core;

namespace Spider.UI.Components;

/// <summary>
/// The advertisement mark of a rewarded button: where the advertising policy asks for words
/// instead of the mark, it shows the text picture; turning the policy off later keeps it.
/// </summary>
public sealed class Item_AdIcon : Behaviour
{
    /// <summary>The picture shown instead of the mark.</summary>
    public Sprite? sprADTxt { get; set; }

    /// <summary>The mark's image; the object's own when not set.</summary>
    public Image? imgAdIcon { get; set; }

    protected override void Awake() => imgAdIcon ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        if (Client.Inst?.Config is { ADPolicyEnable: true } && imgAdIcon is not null && sprADTxt is not null)
        {
            imgAdIcon.Sprite = sprADTxt;
        }
    }
}
