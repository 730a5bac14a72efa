using Engine.Windows;

namespace Engine.Tests.Windows;
/// <summary>A window class that declares an identifier another one has.</summary>
[Window(DemoWindowId.Demo, "Windows/DemoWindow")]
public sealed class DuplicateWindow : Window<NoProps>;
