namespace Engine.Windows;

/// <summary>One props member bound to one node: pushing reads the member and sets the widget.</summary>
internal sealed record PropBinding(string Member, Action<object> Push);
