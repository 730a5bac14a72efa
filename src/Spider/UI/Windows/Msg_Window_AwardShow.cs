using Engine.Windows;
using Spider.Services.Bag;

namespace Spider.UI.Windows;

/// <param name="ItemInfos">The items granted, in grant order.</param>
/// <param name="OnDone">Runs after the window has closed.</param>
/// <param name="Title">Title text, already localised; empty hides the title.</param>
public sealed record Msg_Window_AwardShow(IReadOnlyList<RewardItem> ItemInfos, Action? OnDone = null, string Title = "") : WindowMessage;
