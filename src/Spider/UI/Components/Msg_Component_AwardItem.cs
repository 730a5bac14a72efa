using Engine.Windows;
using Spider.Services.Bag;

namespace Spider.UI.Components;

/// <param name="ItemInfo">The item one award cell shows.</param>
public sealed record Msg_Component_AwardItem(ItemInfo? ItemInfo) : WindowMessage;
