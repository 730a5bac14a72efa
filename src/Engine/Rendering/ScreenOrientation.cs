namespace Engine.Rendering;

/// <summary>The window's orientation: taller than wide is portrait, anything else landscape.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    Landscape = 3,
}
