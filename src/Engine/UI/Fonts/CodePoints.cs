namespace Engine.UI.Fonts;

/// <summary>Character classes text layout needs: width class and where a line may break.</summary>
public static class CodePoints
{
    /// <summary>The code points of a string; broken surrogates come out as U+FFFD.</summary>
    public static IEnumerable<int> Of(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            yield return rune.Value;
        }
    }

    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000 or 0xA0;

    /// <summary>Full-width characters: CJK ideographs, kana, Hangul, full-width forms.</summary>
    public static bool IsWide(int cp) =>
        cp is (>= 0x1100 and <= 0x115F) or (>= 0x2E80 and <= 0x303E) or (>= 0x3041 and <= 0x33FF) or
            (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xA000 and <= 0xA4CF) or
            (>= 0xAC00 and <= 0xD7A3) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or
            (>= 0xFF00 and <= 0xFF60) or (>= 0xFFE0 and <= 0xFFE6) or (>= 0x20000 and <= 0x3FFFD);

    /// <summary>
    /// Chinese and Japanese lines may break between any two characters; Korean, like Latin, breaks
    /// at spaces.
    /// </summary>
    public static bool BreaksAnywhere(int cp) => IsWide(cp) && cp is not ((>= 0xAC00 and <= 0xD7A3) or (>= 0x1100 and <= 0x115F));
}
