using System.Globalization;
using Engine.Scene;
using Spider.Services.Tables;

namespace Spider.Core;

/// <summary>
/// Translates the game's English display texts into the player's language. Texts are looked up
/// by their English wording; anything without a translation is shown as it came.
/// </summary>
public sealed class LocalizationModule : ModBase
{
    private readonly Dictionary<string, LocalizationData> byEnglish = new(StringComparer.Ordinal);

    /// <summary>Where the table is read from; a reader over the running world's resources when unset.</summary>
    public TableReader? Tables { get; set; }

    /// <summary>The fixed language setting; <see cref="LanguageCode.None"/> follows the device.</summary>
    internal Func<int> FixedLanguageSource { get; set; } = ReadFixedLanguage;

    internal Func<CultureInfo> SystemCultureSource { get; set; } = () => CultureInfo.CurrentUICulture;

    /// <summary>The number of English texts that have a row.</summary>
    public int Count => byEnglish.Count;

    /// <summary>The language texts are shown in now: the fixed one, else the device's.</summary>
    public int CurrentLanguage
    {
        get
        {
            var fixedLanguage = FixedLanguageSource();
            return fixedLanguage != LanguageCode.None ? fixedLanguage : LanguageCode.FromCulture(SystemCultureSource());
        }
    }

    public override void PreLoad(Action? done)
    {
        var tables = Tables ?? Client?.Tables ?? new TableReader(World.Require().Resources);
        LoadRows(tables.Select<LocalizationData>(TableReader.All));
        base.PreLoad(done);
    }

    /// <summary>Replaces the translations by these rows, in order; the first row of an English text wins.</summary>
    public void LoadRows(IEnumerable<LocalizationData> rows)
    {
        byEnglish.Clear();
        foreach (var row in rows)
        {
            if (row.EN.Length == 0)
            {
                // It would translate every empty label.
                Client.LogError($"Table \"LocalizationData\" row Id {row.Id} has no English text; the row is skipped");
            }
            else if (!byEnglish.TryAdd(row.EN, row))
            {
                Client.LogError($"Table \"LocalizationData\" row Id {row.Id} repeats the English text \"{row.EN}\" of row Id {byEnglish[row.EN].Id}; the row is skipped");
            }
        }
    }

    /// <summary>The text in the current language; the input itself when there is no translation.</summary>
    public string Translate(string text)
    {
        if (string.IsNullOrEmpty(text) || !byEnglish.TryGetValue(text, out var row))
        {
            return text;
        }

        var translated = TextOf(row, CurrentLanguage);
        return translated.Length == 0 ? text : translated;
    }

    /// <summary>Every text the table shows in a language (English where a cell is empty): what a font must draw.</summary>
    public IEnumerable<string> TextsOf(int language) =>
        byEnglish.Values.Select(row => TextOf(row, language) is { Length: > 0 } t ? t : row.EN);

    private static string TextOf(LocalizationData row, int language) => language switch
    {
        LanguageCode.Chinese or LanguageCode.ChineseSimplified => row.ZH,
        LanguageCode.ChineseTraditional => row.ZHT,
        LanguageCode.Japanese => row.JP,
        LanguageCode.Korean => row.KR,
        _ => row.EN,
    };

    // The Config module's "FixedLanguage" belongs here; until that module carries it, the device decides.
    private static int ReadFixedLanguage() => Client.Inst?.Config?.FixedLanguage ?? LanguageCode.None;
}
