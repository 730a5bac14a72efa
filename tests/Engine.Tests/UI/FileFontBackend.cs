using Engine.UI.Fonts;

namespace Engine.Tests.UI;

/// <summary>A backend that reads font files like the real one but makes headless atlases; it can be told to fail a font.</summary>
public sealed class FileFontBackend : IFontBackend
{
    private readonly HeadlessFontBackend metrics = new();

    public List<(string Font, int CodePoints)> Loads { get; } = new();

    public HashSet<string> Failing { get; } = new();

    public bool ReadsFiles => true;

    public FontAtlas? Load(string name, string extension, byte[] data, TrueTypeInfo info, IReadOnlyCollection<int> codePoints,
        int pixelSize, out string? error)
    {
        Loads.Add((name, codePoints.Count));
        error = Failing.Contains(name) ? "the test says so" : null;
        return error is null ? metrics.Load(name, extension, data, info, codePoints, pixelSize, out _) : null;
    }

    public FontAtlas LoadBuiltin(IReadOnlyCollection<int> codePoints, int pixelSize) => metrics.LoadBuiltin(codePoints, pixelSize);

    public void Unload(FontAtlas atlas)
    {
    }
}
