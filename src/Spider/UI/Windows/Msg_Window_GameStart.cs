using Engine.Windows;

namespace Spider.UI.Windows;

/// <param name="CanClose">Whether the window may be dismissed without choosing a game.</param>
public sealed record Msg_Window_GameStart(bool CanClose = true) : WindowMessage;
