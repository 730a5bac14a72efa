using Engine.Scene;
using Engine.Tweening;
using Engine.Windows;
using Spider.Services.Bag;

namespace Spider.UI.Windows;

/// <summary>
/// One prop button of the HUD (magic wand or shuffle): its amount badge, its click and the bag
/// item behind it. The HUD gives it its behaviour (partial, so the HUD's part can live beside it).
/// </summary>
public sealed partial class Item_UsePropItem : ItemProps
{
    /// <summary>The amount badge: the amount in decimal, or "+" when it is 0 or less.</summary>
    public string txtCountAmount = "";

    /// <summary>Bound to the item's button.</summary>
    public Action? btnClick;

    /// <summary>The bag item behind the button.</summary>
    public ItemInfo? info;

    /// <summary>The HUD's use of this prop; it reports whether the prop was applied.</summary>
    public Action<Action<bool>>? OnUseProp;

    /// <summary>Commits the owner's props.</summary>
    public Action? OnCommit;

    /// <summary>The button's picture, for the shake.</summary>
    public Transform? trmContent;

    /// <summary>The shake running on it, or none.</summary>
    public Sequence? seqShake;
}
