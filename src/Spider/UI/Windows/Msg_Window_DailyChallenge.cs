using Engine.Windows;

namespace Spider.UI.Windows;

/// <param name="OnNext">Runs after the window has closed by its close button.</param>
public sealed record Msg_Window_DailyChallenge(Action? OnNext = null) : WindowMessage;
