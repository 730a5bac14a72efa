using Engine.Windows;
using Spider.Services.Shop;

namespace Spider.UI.Windows;

/// <param name="RefillItem">The paid refill offer for the prop (a Normal shop entry), if any.</param>
/// <param name="FreeItem">The free refill offer for the prop (an Ad shop entry, paid by a video), if any.</param>
public sealed record Msg_Window_Refill(ShopItem? RefillItem, ShopItem? FreeItem) : WindowMessage;
