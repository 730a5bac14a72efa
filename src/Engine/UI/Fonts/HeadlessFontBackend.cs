using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI.Fonts;

/// <summary>
/// Fonts without files or GPU for headless runs: one face that has every character, with a fixed
/// metric so layouts come out the same on every machine. A space advances a quarter of the font
/// size, a full-width character (Chinese, Japanese, Korean) the whole size, anything else half of
/// it; the baseline is 0.8 of the size below the line box's top and every glyph is a box 0.7 tall.
/// </summary>
public sealed class HeadlessFontBackend : IFontBackend
{
    public const float SpaceAdvance = 0.25f;
    public const float NarrowAdvance = 0.5f;
    public const float WideAdvance = 1f;
    public const float AscentFraction = 0.8f;

    public bool ReadsFiles => false;

    /// <summary>A character's advance as a fraction of the font size.</summary>
    public static float AdvanceOf(int cp) =>
        CodePoints.IsSpace(cp) ? SpaceAdvance : CodePoints.IsWide(cp) ? WideAdvance : NarrowAdvance;

    public FontAtlas? Load(string name, string extension, byte[] data, TrueTypeInfo info, IReadOnlyCollection<int> codePoints,
        int pixelSize, out string? error)
    {
        error = null;
        return Make(name, codePoints, pixelSize);
    }

    public FontAtlas LoadBuiltin(IReadOnlyCollection<int> codePoints, int pixelSize) => Make("Headless", codePoints, pixelSize);

    public void Unload(FontAtlas atlas)
    {
    }

    private static FontAtlas Make(string name, IReadOnlyCollection<int> codePoints, int px)
    {
        var glyphs = new Dictionary<int, Glyph>(codePoints.Count);
        foreach (var cp in codePoints)
        {
            var advance = AdvanceOf(cp) * px;
            var width = CodePoints.IsSpace(cp) ? 0f : Math.Max(0f, advance - 0.1f * px);
            glyphs[cp] = new Glyph(cp, new Rect(0, 0, width, 0.7f * px), 0.05f * px, 0.1f * px, advance);
        }

        return new FontAtlas(name, new Texture("font:" + name, 1024, 1024), px, AscentFraction * px, 0f, glyphs);
    }
}
