namespace Engine.Tests.Windows;

using Engine.Windows;

public sealed record OtherMsg(int Value) : WindowMessage;
