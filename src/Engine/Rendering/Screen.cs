namespace Engine.Rendering;

/// <summary>The window's drawable size in pixels, set by the host before each frame.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1080;

    public int Height { get; private set; } = 1920;

    public ScreenOrientation Orientation => Height > Width ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    /// <summary>Raised when the size changes.</summary>
    public event Action? Changed;

    /// <summary>
    /// The window's size is the player's (remembered from the last run, or given on the command
    /// line), so the game leaves its shape alone at start.
    /// </summary>
    public bool SizeChosen { get; set; }

    /// <summary>The shape the game asked the window to take, until the host takes it.</summary>
    public ScreenOrientation? RequestedOrientation { get; private set; }

    /// <summary>Asks the host to give the window this shape once (a window already of that shape stays as it is).</summary>
    public void RequestOrientation(ScreenOrientation orientation) =>
        RequestedOrientation = orientation == Orientation ? null : orientation;

    /// <summary>The host's side: the pending request, cleared.</summary>
    public ScreenOrientation? TakeRequest()
    {
        var request = RequestedOrientation;
        RequestedOrientation = null;
        return request;
    }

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
