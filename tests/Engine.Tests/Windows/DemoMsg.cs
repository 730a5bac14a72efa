namespace Engine.Tests.Windows;

using Engine.Windows;

public sealed record DemoMsg(string Title) : WindowMessage;
