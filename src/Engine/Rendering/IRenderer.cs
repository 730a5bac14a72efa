using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Draws pictures of the canvases. A picture is drawn once into a kept target and shown again by
/// <see cref="Present"/> every frame until something changes, so a still table costs almost nothing.
/// All coordinates it is handed are canvas units of the canvas last set.
/// </summary>
public interface IRenderer
{
    /// <summary>True when a picture of this window size is kept and can be shown again.</summary>
    bool HasPicture(int width, int height);

    /// <summary>Starts a new picture of the window size, cleared to the letterbox colour.</summary>
    void BeginPicture(int width, int height, Color background);

    /// <summary>The canvas whose units the next quads and clips are in.</summary>
    void SetCanvas(in CanvasFit fit);

    /// <summary>Limits the next quads to a rectangle of canvas units; null for none.</summary>
    void SetClip(Rect? clip);

    void DrawQuad(in DrawQuad quad);

    void EndPicture();

    /// <summary>Shows the kept picture in the window.</summary>
    void Present();
}
