namespace Engine.Tests.Windows;

using Engine.Windows;

/// <summary>A window class that forgot its attribute.</summary>
public sealed class UndeclaredWindow : Window<NoProps>;
