using Engine.Windows;

namespace Spider.UI.Components;

/// <param name="info">The toast text, already localised.</param>
public sealed record Msg_Component_CommonTip(string info) : WindowMessage;
