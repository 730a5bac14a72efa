namespace Engine.Rendering;

/// <summary>
/// An off-screen picture a <see cref="Camera"/> renders into, made by the world's
/// <see cref="IRenderTargetBackend"/>. Its <see cref="Texture"/> draws like any other (an image's
/// sprite, say), top row first. The backend keeps its own object in <see cref="Handle"/>.
/// </summary>
public sealed class RenderTexture(Texture texture, int bitsPerChannel, object? handle)
{
    public Texture Texture { get; } = texture;

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>The colour depth the backend could give it (asked for or the nearest it has).</summary>
    public int BitsPerChannel { get; } = bitsPerChannel;

    public object? Handle { get; internal set; } = handle;

    public bool IsReleased { get; internal set; }

    public override string ToString() => FormattableString.Invariant($"{Texture.Name} ({Width} x {Height}, {BitsPerChannel} bits)");
}
