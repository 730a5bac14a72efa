using Engine.Windows;

namespace Spider.UI.Components;

/// <param name="info">The waiting text, already localised.</param>
/// <param name="isAd">Show the advertisement icon.</param>
/// <param name="isPause">Stop the game clock while shown.</param>
public sealed record Msg_Component_WaitTip(string info, bool isAd = false, bool isPause = false) : WindowMessage;
