using Engine.Windows;

namespace Spider.UI.Windows;

/// <param name="OnDone">Kept for the rating prompt's opener; every sender leaves it empty and the prompt does not call it.</param>
public sealed record Msg_Window_Praise(Action? OnDone = null) : WindowMessage;
