using Engine.Windows;

namespace Spider.UI.Windows;

/// <param name="BtnInfo">Caption of the continue button, already localised.</param>
/// <param name="OnNext">Runs after the window has closed by its continue button.</param>
public sealed record Msg_Window_GameWin(string BtnInfo = "", Action? OnNext = null) : WindowMessage;
