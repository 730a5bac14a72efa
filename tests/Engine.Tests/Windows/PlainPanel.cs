namespace Engine.Tests.Windows;

using Engine.Windows;

/// <summary>A panel that keeps its base's Btn method.</summary>
public sealed class PlainPanel : FramedPanel<NoProps>;
