using Engine.Windows;

namespace Engine.Tests.Windows;
/// <summary>A panel that keeps its base's Btn method.</summary>
public sealed class PlainPanel : FramedPanel<NoProps>;
