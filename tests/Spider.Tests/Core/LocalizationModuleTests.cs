/*
 * Checks how LocalizationModule picks a language and looks up English texts in its table. Most
 * tests write a small table into a TableFixture, build a module over its reader through Module(),
 * and compare translations together with the errors the fixture recorded. The last two use the
 * shipped table: one loads its rows directly and checks each translation, the other goes through
 * the whole client's start-up.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Spider.Core;
using Spider.Services.Tables;
using Spider.Tests.Services.Tables;

namespace Spider.Tests.Core;

public class LocalizationModuleTests
{
    /// <summary>
    /// The rows in these tests are written as bare arrays, so their values must follow this order.
    /// </summary>
    private static readonly string[] Columns = ["Id", "EN", "ZH", "ZHT", "JP", "KR"];

    /// <summary>
    /// Builds a loaded module from a fixture. The table reader and both language sources are set
    /// before PreLoad, and the fixture must outlive the call; the caller disposes it.
    /// </summary>
    private static LocalizationModule Module(TableFixture f, int fixedLanguage, string deviceCulture)
    {
        var module = new LocalizationModule
        {
            Tables = f.Reader,
            FixedLanguageSource = () => fixedLanguage,
            SystemCultureSource = () => CultureInfo.GetCultureInfo(deviceCulture),
        };
        var done = false;
        module.PreLoad(() => done = true);
        // Checked with no waiting in between: PreLoad has to call back before it returns.
        Assert.True(done);
        return module;
    }

    private static TableFixture Fixture(params string[] rows)
    {
        var f = new TableFixture();
        f.Write("LocalizationData", Columns, rows);
        return f;
    }

    /// <summary>
    /// None means no fixed language, so the device decides: zh, zh-CN and zh-SG give simplified
    /// Chinese, zh-TW, zh-HK and zh-Hant traditional, and a culture without a column, such as
    /// fr-FR, gives English. Unknown counts as a fixed choice, so it gives English even on a
    /// Japanese device.
    /// </summary>
    [Theory]
    [InlineData(LanguageCode.None, "en-US", "Loading")]
    [InlineData(LanguageCode.None, "fr-FR", "Loading")]
    [InlineData(LanguageCode.None, "", "Loading")]
    [InlineData(LanguageCode.None, "zh-CN", "加载中")]
    [InlineData(LanguageCode.None, "zh-SG", "加载中")]
    [InlineData(LanguageCode.None, "zh", "加载中")]
    [InlineData(LanguageCode.None, "zh-TW", "載入中")]
    [InlineData(LanguageCode.None, "zh-HK", "載入中")]
    [InlineData(LanguageCode.None, "zh-Hant", "載入中")]
    [InlineData(LanguageCode.None, "ja-JP", "読み込み中")]
    [InlineData(LanguageCode.None, "ko-KR", "불러오는 중")]
    [InlineData(LanguageCode.Japanese, "en-US", "読み込み中")]
    [InlineData(LanguageCode.Chinese, "ko-KR", "加载中")]
    [InlineData(LanguageCode.ChineseSimplified, "ja-JP", "加载中")]
    [InlineData(LanguageCode.ChineseTraditional, "en-US", "載入中")]
    [InlineData(LanguageCode.Korean, "zh-CN", "불러오는 중")]
    [InlineData(LanguageCode.English, "ja-JP", "Loading")]
    [InlineData(LanguageCode.Unknown, "ja-JP", "Loading")]
    public void Translates_into_the_fixed_language_else_the_device_language(int fixedLanguage, string device, string expected)
    {
        using var f = Fixture("""[1,"Loading","加载中","載入中","読み込み中","불러오는 중"]""");

        Assert.Equal(expected, Module(f, fixedLanguage, device).Translate("Loading"));
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData("ko-KR", "Delete Failed")]
    [InlineData("ja-JP", "削除できませんでした")]
    public void An_empty_translation_shows_the_english_text(string device, string expected)
    {
        // The Korean cell is empty and the Japanese one is filled, so the same row shows both the
        // fallback to English and the normal case.
        using var f = Fixture("""[3,"Delete Failed","删除失败","刪除失敗","削除できませんでした",""]""");

        Assert.Equal(expected, Module(f, LanguageCode.None, device).Translate("Delete Failed"));
    }

    /// <summary>
    /// The lookup is by exact text: "loading" differs from the row's "Loading" in case only and
    /// still finds nothing.
    /// </summary>
    [Theory]
    [InlineData("1234")]
    [InlineData("Player One")]
    [InlineData("loading")]
    [InlineData("")]
    public void A_text_without_a_row_is_returned_unchanged(string text)
    {
        using var f = Fixture("""[1,"Loading","加载中","載入中","読み込み中","불러오는 중"]""");

        Assert.Equal(text, Module(f, LanguageCode.Japanese, "ja-JP").Translate(text));
    }

    [Fact]
    public void A_repeated_english_text_keeps_the_first_row_and_logs_the_second()
    {
        using var f = Fixture(
            """[1,"Loading","加载中","載入中","読み込み中","불러오는 중"]""",
            """[2,"Loading","错误","錯誤","間違い","오류"]""",
            """[3,"","空","空","空","공"]""",
            """[4,"Solved","已完成","已完成","クリア済み","완료"]""");

        var module = Module(f, LanguageCode.Japanese, "en-US");

        Assert.Equal("読み込み中", module.Translate("Loading"));
        Assert.Equal("クリア済み", module.Translate("Solved"));
        // Row 3 does hold a Japanese text, so an empty result shows that the row was not stored
        // under the empty key.
        Assert.Equal("", module.Translate(""));
        // Of four rows the repeated one and the one without English text are left out, which
        // leaves Loading and Solved.
        Assert.Equal(2, module.Count);
        Assert.Equal(
            [
                "Table \"LocalizationData\" row Id 2 repeats the English text \"Loading\" of row Id 1; the row is skipped",
                "Table \"LocalizationData\" row Id 3 has no English text; the row is skipped",
            ],
            f.Errors);
    }

    [Fact]
    public void A_missing_table_leaves_every_text_untranslated()
    {
        using var f = new TableFixture();

        var module = Module(f, LanguageCode.Korean, "ko-KR");

        Assert.Equal("Loading", module.Translate("Loading"));
        // Exactly one error is logged for the missing file; the lookup then finds no row and hands
        // back its argument.
        Assert.Contains("no file Tables/LocalizationData.json", Assert.Single(f.Errors));
    }

    [Fact]
    public void The_language_is_read_at_every_translation()
    {
        using var f = Fixture("""[1,"Loading","加载中","載入中","読み込み中","불러오는 중"]""");
        var language = LanguageCode.None;
        var module = Module(f, LanguageCode.None, "en-US");
        // The source reads the local variable at each call, so changing that variable below
        // switches the language without loading the table again.
        module.FixedLanguageSource = () => language;

        Assert.Equal("Loading", module.Translate("Loading"));
        language = LanguageCode.Korean;
        Assert.Equal("불러오는 중", module.Translate("Loading"));
        Assert.Equal(LanguageCode.Korean, module.CurrentLanguage);
    }

    [Fact]
    public void The_shipped_table_translates_every_text_into_every_language_and_keeps_its_placeholders()
    {
        using var world = new TableFixture(); // only for its recording log
        var rows = new TableReader(Engine.Storage.ResourceStore.Default()).Select<LocalizationData>(TableReader.All);
        var module = new LocalizationModule();
        module.LoadRows(rows);

        Assert.Empty(world.Errors);
        // Skipped rows are not counted, so equal counts mean that no shipped row repeats an
        // English text or lacks one.
        Assert.Equal(rows.Count, module.Count);
        Assert.Contains(rows, r => r.EN == "Loading");
        Assert.Contains(rows, r => r.EN == "December");
        foreach (var row in rows)
        {
            var placeholders = Placeholders(row.EN);
            foreach (var text in new[] { row.ZH, row.ZHT, row.JP, row.KR })
            {
                Assert.False(string.IsNullOrWhiteSpace(text), $"row Id {row.Id} lacks a translation");
                // Both lists are sorted, so a translation may put {1} before {0}, but it may not
                // drop, add or repeat a placeholder.
                Assert.Equal(placeholders, Placeholders(text));
                Assert.Equal(row.EN.Count(c => c == '\n'), text.Count(c => c == '\n'));
            }
        }

        // Finds number placeholders only: "{1} of {0}" gives ["{0}", "{1}"], while a name in
        // braces is not matched.
        static string[] Placeholders(string text) => Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Order().ToArray();
    }

    [Fact]
    public void The_whole_client_starts_with_the_shipped_table_and_translates_through_it()
    {
        using var game = TestGame.Create(withMainScreen: false);
        game.Client.PreLoad();
        var localization = game.Client.Localization;
        // Set after PreLoad and before InitStart, so the texts are Japanese whatever language the
        // local configuration or the device asks for.
        localization.FixedLanguageSource = () => LanguageCode.Japanese;

        var done = false;
        game.Client.InitStart(() => done = true, null);
        // Start-up finishes over several frames, so the game is stepped until the callback has
        // run.
        game.RunUntil(() => done);

        Assert.True(done);
        Assert.Empty(game.Errors);
        Assert.Equal("読み込み中", localization.Translate("Loading"));
        Assert.Equal("12月", localization.Translate("December"));
    }
}
