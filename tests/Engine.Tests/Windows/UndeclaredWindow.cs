using Engine.Windows;

namespace Engine.Tests.Windows;
/// <summary>A window class that forgot its attribute.</summary>
public sealed class UndeclaredWindow : Window<NoProps>;
