namespace Engine.UI.Fonts;

/// <summary>Turns font files into atlases: raylib on the desktop, a fixed metric headless.</summary>
public interface IFontBackend
{
    /// <summary>False for a backend that draws no real glyphs and needs no font files.</summary>
    bool ReadsFiles { get; }

    /// <summary>
    /// The atlas of a font file's bytes for exactly these code points at the pixel size; null, with
    /// the reason, when the file cannot be read as a font.
    /// </summary>
    FontAtlas? Load(string name, string extension, byte[] data, TrueTypeInfo info, IReadOnlyCollection<int> codePoints,
        int pixelSize, out string? error);

    /// <summary>The backend's own last-resort font (Latin only), used when no font file can be had.</summary>
    FontAtlas LoadBuiltin(IReadOnlyCollection<int> codePoints, int pixelSize);

    void Unload(FontAtlas atlas);
}
