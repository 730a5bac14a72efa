namespace Engine.Rendering;

/// <summary>The window's drawable size in pixels, set by the host before each frame.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1080;

    public int Height { get; private set; } = 1920;

    public ScreenOrientation Orientation => Height > Width ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    /// <summary>Raised when the size changes.</summary>
    public event Action? Changed;

    /// <summary>A size of zero (a minimised window) is ignored: the last real size stays.</summary>
    public void Set(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height))
        {
            return;
        }

        Width = width;
        Height = height;
        Changed?.Invoke();
    }
}
