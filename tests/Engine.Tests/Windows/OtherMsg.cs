/*
 * Carries a number to DemoWindow's additional handler, beside its main DemoMsg.
 */
using Engine.Windows;

namespace Engine.Tests.Windows;

public sealed record OtherMsg(int Value) : WindowMessage;
