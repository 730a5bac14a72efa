using Engine.Windows;

namespace Spider.UI.Windows;

/// <summary>The win window's button caption (already localised) and what runs once it has closed by that button.</summary>
public sealed record Msg_Window_GameWin(string BtnInfo, Action? OnNext) : WindowMessage;
