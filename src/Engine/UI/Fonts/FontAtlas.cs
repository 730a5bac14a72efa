using Engine.Rendering;

namespace Engine.UI.Fonts;

/// <summary>
/// A font loaded at one pixel size for a set of code points: its texture and glyphs. Sizes are in
/// pixels of <see cref="PixelSize"/>; <see cref="Ascent"/> is the baseline's depth below the top of
/// the line box, <see cref="Padding"/> the empty margin around each glyph in the texture.
/// </summary>
public sealed class FontAtlas(
    string name, Texture? texture, int pixelSize, float ascent, float padding,
    IReadOnlyDictionary<int, Glyph> glyphs, object? handle = null)
{
    public string Name { get; } = name;

    public Texture? Texture { get; } = texture;

    public int PixelSize { get; } = pixelSize;

    public float Ascent { get; } = ascent;

    public float Padding { get; } = padding;

    public IReadOnlyDictionary<int, Glyph> Glyphs { get; } = glyphs;

    /// <summary>
    /// How much larger this font's glyphs are drawn than its pixel size says, so that every font's
    /// em matches the first font's (fonts share out their pixel height between ascent and descent
    /// differently, and a fallback font's characters would look small or large beside the first's).
    /// </summary>
    public float EmScale { get; internal set; } = 1f;

    /// <summary>The backend's own object (a raylib texture).</summary>
    public object? Handle { get; } = handle;
}
