using Engine.Windows;

namespace Spider.UI.Components;

/// <param name="AlphaBG">Dimmer opacity 0..1.</param>
public sealed record Msg_Component_AlphaBG(float AlphaBG) : WindowMessage;
