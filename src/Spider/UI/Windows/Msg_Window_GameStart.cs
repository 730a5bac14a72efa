using Engine.Windows;

namespace Spider.UI.Windows;

/// <summary>How the game start opens: dismissable, or the player must choose the next game.</summary>
public sealed record Msg_Window_GameStart(bool CanClose = true) : WindowMessage;
