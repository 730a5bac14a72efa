namespace Engine.Windows;

/// <summary>The three layers windows are shown on, bottom to top.</summary>
public enum WindowLayer
{
    Bottom = 0,
    Centre = 1,
    Top = 2,
}
