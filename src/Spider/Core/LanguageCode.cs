using System.Globalization;

namespace Spider.Core;

/// <summary>
/// The language codes of the platform's system-language list that the game tells apart. Every
/// other language shows the English texts.
/// </summary>
public static class LanguageCode
{
    public const int Chinese = 6;
    public const int English = 10;
    public const int Japanese = 22;
    public const int Korean = 23;
    public const int ChineseSimplified = 40;
    public const int ChineseTraditional = 41;
    public const int Unknown = 42;

    /// <summary>No fixed language: follow the device.</summary>
    public const int None = 43;

    /// <summary>The code of a culture such as the device's UI culture.</summary>
    public static int FromCulture(CultureInfo culture)
    {
        // Regional cultures name their script only through their parents (zh-TW → zh-Hant → zh).
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            switch (c.Name)
            {
                case "zh-Hant" or "zh-CHT" or "zh-TW" or "zh-HK" or "zh-MO":
                    return ChineseTraditional;
                case "zh-Hans" or "zh-CHS" or "zh-CN" or "zh-SG":
                    return ChineseSimplified;
            }
        }

        return culture.TwoLetterISOLanguageName switch
        {
            "zh" => Chinese,
            "ja" => Japanese,
            "ko" => Korean,
            "en" => English,
            _ => Unknown,
        };
    }
}
