namespace Spider.UI.Windows;

/// <summary>The plain shape an image of the HUD is drawn as while its sprite is missing.</summary>
public enum HudShape
{
    /// <summary>Nothing: the image is hidden and its fallback node shown instead.</summary>
    None,
    Circle,
    Rounded,
}
