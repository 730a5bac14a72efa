using Engine.Windows;

namespace Spider.UI.Windows;

/// <param name="OnDone">Runs once the start-up window has finished and is closing.</param>
public sealed record Msg_Window_Start(Action? OnDone) : WindowMessage;
