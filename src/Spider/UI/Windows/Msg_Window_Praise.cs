using Engine.Windows;

namespace Spider.UI.Windows;

/// <param name="OnDone">Runs once the prompt has gone, whichever way it was answered.</param>
public sealed record Msg_Window_Praise(Action? OnDone = null) : WindowMessage;
