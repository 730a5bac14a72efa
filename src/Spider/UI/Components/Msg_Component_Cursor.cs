using Engine.Windows;

namespace Spider.UI.Components;

/// <param name="mScale">Scale of the finger picture.</param>
/// <param name="mSpeed">How fast the finger follows the pointer (fraction per second).</param>
public sealed record Msg_Component_Cursor(float mScale, float mSpeed) : WindowMessage;
