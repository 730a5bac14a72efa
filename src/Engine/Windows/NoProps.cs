namespace Engine.Windows;

/// <summary>The props of a window or component that binds nothing.</summary>
public sealed class NoProps;
