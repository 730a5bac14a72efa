namespace Engine.Rendering;

/// <summary>
/// Off-screen pictures in memory, 16 bits per channel, for headless runs and tests. Headless
/// textures carry no pixels, so a quad of one is drawn in its colour alone; a quad of another
/// memory target's texture shows that target's pixels.
/// </summary>
public sealed class MemoryRenderTargets : IRenderTargetBackend
{
    public RenderTexture Create(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var pixels = new ushort[width * height * 4];
        return new RenderTexture(new Texture(name, width, height, pixels), 16, pixels);
    }

    public IRenderer Open(RenderTexture target, bool clear) => new MemoryTargetRenderer(target, Pixels(target), clear);

    public void Copy(RenderTexture source, RenderTexture destination)
    {
        if (source.Width != destination.Width || source.Height != destination.Height)
        {
            throw new ArgumentException($"{source} cannot be copied into {destination}: the sizes differ");
        }

        Pixels(source).CopyTo(Pixels(destination), 0);
    }

    public Color[] ReadPixels(RenderTexture target)
    {
        var pixels = Pixels(target);
        var colors = new Color[target.Width * target.Height];
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] = new Color(pixels[i * 4] / 65535f, pixels[(i * 4) + 1] / 65535f, pixels[(i * 4) + 2] / 65535f, pixels[(i * 4) + 3] / 65535f);
        }

        return colors;
    }

    public void Release(RenderTexture target)
    {
        target.IsReleased = true;
        target.Handle = null;
        target.Texture.Handle = null;
        target.Texture.IsUnloaded = true;
    }

    private static ushort[] Pixels(RenderTexture target) =>
        target.Handle as ushort[] ?? throw new ArgumentException($"{target} is released or not a memory target");
}
