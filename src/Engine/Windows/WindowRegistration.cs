namespace Engine.Windows;

/// <summary>A window class the launcher found: its identifier, layout path and default layer.</summary>
public sealed record WindowRegistration(int Id, Type Type, string Layout, WindowLayer Layer);
