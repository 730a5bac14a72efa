namespace Engine.UI.Fonts;

/// <summary>
/// One font the game may draw with: a name for messages, the file to look for, the folders it is
/// usually in and the Debian package that installs it. Faces are tried in the library's order, so
/// a code point is drawn by the first font that has it.
/// </summary>
public sealed record FontSource(string Name, string FileName, IReadOnlyList<string> Folders, string Package)
{
    /// <summary>Latin and the card suits, then Chinese and Japanese, then Korean.</summary>
    public static IReadOnlyList<FontSource> Defaults { get; } =
    [
        new("DejaVu Sans", "DejaVuSans.ttf", ["/usr/share/fonts/truetype/dejavu"], "fonts-dejavu-core"),
        new("Droid Sans Fallback", "DroidSansFallbackFull.ttf", ["/usr/share/fonts/truetype/droid"], "fonts-droid-fallback"),
        new("NanumGothic", "NanumGothic.ttf", ["/usr/share/fonts/truetype/nanum"], "fonts-nanum"),
    ];
}
