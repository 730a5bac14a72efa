namespace Engine.Rendering;

/// <summary>Makes off-screen pictures and draws into them: on the GPU on the desktop, in memory headless.</summary>
public interface IRenderTargetBackend
{
    /// <summary>A transparent picture of the size, with 16 bits per channel where the backend can.</summary>
    RenderTexture Create(string name, int width, int height);

    /// <summary>
    /// A renderer whose picture is the target's pixels. Its picture is cleared to the background
    /// only when <paramref name="clear"/> is set; otherwise the quads go over what is there.
    /// </summary>
    IRenderer Open(RenderTexture target, bool clear);

    /// <summary>Copies every pixel of one target into another of the same size.</summary>
    void Copy(RenderTexture source, RenderTexture destination);

    /// <summary>The target's pixels, rows top first.</summary>
    Color[] ReadPixels(RenderTexture target);

    /// <summary>Frees the target; it draws nothing afterwards.</summary>
    void Release(RenderTexture target);
}
