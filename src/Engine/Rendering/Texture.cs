namespace Engine.Rendering;

/// <summary>
/// A picture the renderer can draw from, made by an <see cref="ITextureBackend"/>. The handle is the
/// backend's own object (a GPU texture on the desktop, nothing headless).
/// </summary>
public sealed class Texture(string name, int width, int height, object? handle = null)
{
    public string Name { get; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public object? Handle { get; internal set; } = handle;

    public bool IsUnloaded { get; internal set; }

    /// <summary>Its pixels were let go while nothing showed it; the next draw loads them again.</summary>
    public bool IsReleased => Restore is not null;

    internal Action<Texture>? Restore { get; set; }

    public override string ToString() => FormattableString.Invariant($"{Name} ({Width} x {Height})");
}
