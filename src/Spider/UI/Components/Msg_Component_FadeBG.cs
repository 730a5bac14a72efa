using Engine.Windows;

namespace Spider.UI.Components;

/// <param name="OnDone">Runs at the darkest point of the fade.</param>
public sealed record Msg_Component_FadeBG(Action? OnDone) : WindowMessage;
