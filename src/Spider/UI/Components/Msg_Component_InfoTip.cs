using Engine.Windows;

namespace Spider.UI.Components;

/// <param name="info">The notice text, already localised.</param>
public sealed record Msg_Component_InfoTip(string info) : WindowMessage;
