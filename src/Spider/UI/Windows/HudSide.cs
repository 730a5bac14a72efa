namespace Spider.UI.Windows;

/// <summary>Where a HUD panel goes: a side column or a bottom corner, left or right.</summary>
public enum HudSide
{
    Left,
    Right,
    BottomLeft,
    BottomRight,
}
