namespace Engine.Windows;

/// <summary>The base of every record sent to a window or component when it opens or by Send.</summary>
public abstract record WindowMessage;
