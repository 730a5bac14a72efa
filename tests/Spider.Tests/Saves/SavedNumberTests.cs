/*
 * Starts the game on saves holding numbers outside their range and checks the mended values, the
 * warnings and the copies kept aside. The table gives each bad value with the place to read it
 * back and the result expected, and one theory runs all its rows without a backup. The other tests
 * cover a sound backup, counters already at their maximum, and a sound save that must pass
 * untouched. All take their documents from SaveDisk.PlayedDocument, which returns a copy, so a
 * test can damage its own freely.
 */
using Engine.Diagnostics;
using Spider.Core;
using Spider.Foundation.Json;

namespace Spider.Tests.Saves;

/// <summary>Saved numbers that wrap, overflow or cannot be: each is brought into its range with one warning.</summary>
public class SavedNumberTests
{
    /// <summary>
    /// Kept as a double because the table compares every value as one; a double holds each int
    /// exactly.
    /// </summary>
    private const double Most = int.MaxValue;

    // 9999-12-31 23:59:59 and 0001-01-01 00:00:00 in seconds.
    private const long NineThousandNineHundredNinetyNine = 253402300799L;
    private const long YearOne = -62135596800L;

    /// <summary>
    /// The bounds come from SaneTime, so the expected times follow if those limits are changed.
    /// </summary>
    private static readonly double Earliest = GameUtil.ToUnixSeconds(Engine.Timing.SaneTime.Earliest);
    private static readonly double Latest = GameUtil.ToUnixSeconds(Engine.Timing.SaneTime.Latest);

    /// <summary>
    /// Amounts are held to the nearest end of their range: 2147483648, one above the largest int,
    /// becomes 2147483647, and -6 moves become 0. A range may have its own top, such as 2 for
    /// LetterSize. Choices fall back to a default instead of the nearest value: 7 suits become 1,
    /// and an unknown language becomes None. The number given to OptDouble comes back when the
    /// value is missing, and it differs from the value expected so that a lost key fails.
    /// </summary>
    public static TheoryData<string, string, Func<JObject, JToken>, Func<JObject, double>, double> OutOfRange => new()
    {
        // name, section, saved value, where it is read back from the written save, the value expected
        { "WinCount", "ModGame", _ => new JLong(2147483648L), d => d["ModGame"]["WinCount"].OptDouble(-1), Most },
        { "Score", "ModGame", _ => new JLong(1L << 31), d => d["ModGame"]["Score"].OptDouble(-1), Most },
        { "CountDeckTurn", "ModGame", _ => new JLong(1L << 40), d => d["ModGame"]["CountDeckTurn"].OptDouble(-1), Most },
        { "Timer", "ModGame", _ => new JDouble(1e308), d => d["ModGame"]["Timer"].OptDouble(-1), Most },
        { "LetterSize", "ModGame", _ => new JDouble(1e300), d => d["ModGame"]["LetterSize"].OptDouble(-1), 2 },
        { "Move", "ModGame", _ => -6, d => d["ModGame"]["Move"].OptDouble(-1), 0 },
        { "UseHintTimes", "ModGame", _ => -1, d => d["ModGame"]["UseHintTimes"].OptDouble(-1), 0 },
        { "Mode", "ModGame", _ => 99, d => d["ModGame"]["Mode"].OptDouble(-1), 0 },
        { "NumberOfSuit", "ModGame", _ => 7, d => d["ModGame"]["NumberOfSuit"].OptDouble(-1), 1 },
        { "CurrentDataIndex", "ModGame", _ => 999999, d => d["ModGame"]["CurrentDataIndex"].OptDouble(-9), -1 },
        { "Stats", "ModGame", d => Stats(d, -7), d => d["ModGame"]["Stats"]["WinStreak"][2].OptDouble(-1), 0 },
        { "SeriesLoginDays", "ModAnalytics", _ => -2, d => d["ModAnalytics"]["SeriesLoginDays"].OptDouble(-1), 0 },
        { "TotalWinCount", "ModDailyChallenge", _ => -3, d => d["ModDailyChallenge"]["TotalWinCount"].OptDouble(-1), 0 },
        { "VideoFinishCount", "ModAd", _ => new JLong(long.MinValue), d => d["ModAd"]["VideoFinishCount"].OptDouble(-1), 0 },
        { "NativeFinishCount", "ModAd", _ => new JLong(1L << 40), d => d["ModAd"]["NativeFinishCount"].OptDouble(-1), Most },
        { "InterDailyFinishCount", "ModAd", _ => new JDouble(1e300), d => d["ModAd"]["InterDailyFinishCount"].OptDouble(-1), Most },
        { "LastShowPraiseLevel", "ModPlayer", _ => -5, d => d["ModPlayer"]["LastShowPraiseLevel"].OptDouble(-1), 0 },
        { "FreePropGetCount", "ModPlayer", _ => new JLong(long.MaxValue), d => d["ModPlayer"]["FreePropGetCount"].OptDouble(-1), Most },
        { "Balance", "ModBank", _ => new JLong(long.MinValue), d => d["ModBank"]["Balance"].OptDouble(-1), 0 },
        { "TotalPayAmount", "ModIAP", _ => new JDouble(1e300), d => d["ModIAP"]["TotalPayAmount"].OptDouble(-1), 1e9 },
        { "FixedLanguage", "ModConfig", _ => 99, d => d["ModConfig"]["FixedLanguage"].OptDouble(-1), LanguageCode.None },

        // Times in seconds at the ends of the calendar, held to the years it is meant for.
        { "OpenGameTime", "ModPlayer", _ => new JLong(long.MaxValue), d => d["ModPlayer"]["OpenGameTime"].OptDouble(-1), Latest },
        { "FirstPayTime", "ModIAP", _ => new JLong(NineThousandNineHundredNinetyNine), d => d["ModIAP"]["FirstPayTime"].OptDouble(-1), Latest },
        { "RegisterTime", "ModAnalytics", _ => new JLong(YearOne), d => d["ModAnalytics"]["RegisterTime"].OptDouble(-1), Earliest },
        { "FirstLoginTime", "ModAnalytics", _ => new JLong(long.MinValue), d => d["ModAnalytics"]["FirstLoginTime"].OptDouble(-1), Earliest },
        { "LastLoginDay", "ModAnalytics", _ => new JDouble(1e300), d => d["ModAnalytics"]["LastLoginDay"].OptDouble(-1), Latest },
        // Read as now at every start; the saved one is still told.
        { "LastLoginTime", "ModAnalytics", _ => new JLong(long.MaxValue), d => Day(d["ModAnalytics"]["LastLoginTime"]), Day(GameUtil.ToUnixSeconds(TestGame.DefaultStart)) },
        // The day turns at the next check instead of never again.
        { "DailyGapTime", "ModSystem", _ => new JLong(NineThousandNineHundredNinetyNine), d => d["ModSystem"]["DailyGapTime"].OptDouble(-1), GameUtil.DayEndUnixSeconds(TestGame.DefaultStart) },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_number_outside_its_range_is_mended_with_one_warning_and_the_original_kept(
        string key, string section, Func<JObject, JToken> saved, Func<JObject, double> readBack, double expected)
    {
        var main = SaveDisk.PlayedDocument();
        // The played document may lack a section, and the bad value needs an object to sit in.
        if (main[section].GetObject() is null)
        {
            main[section] = new JObject();
        }

        // The function is given the document because the Stats row builds on the statistics
        // already in it.
        main[section][key] = saved(main);
        // The encrypted text is kept so that the copy set aside can be compared with it character
        // by character.
        var mainText = SaveDisk.Encrypt(main);

        // Without a backup there is no sound value to borrow, so the number itself has to be
        // mended.
        using var game = SaveDisk.BootOn(mainText, null);

        var written = SaveDisk.OnDisk(game);
        // The tolerance is a millionth of the expected value, and at least 0.000001. For the
        // largest int that is about 2147, for 0 it is 0.000001.
        Assert.Equal(expected, readBack(written), Math.Max(1, Math.Abs(expected)) * 1e-6);
        // The key is matched with its opening quote only, so a warning that names a longer path
        // beginning with the key still counts.
        Assert.Single(game.Logger.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith($"[{section}]", StringComparison.Ordinal) && l.Text.Contains($"\"{key}", StringComparison.Ordinal));
        Assert.Equal(mainText, File.ReadAllText(Assert.Single(ArchiveModule.CorruptCopies(SaveDisk.MainFile(game)))));

        // Nothing is written back as null, into either file (the backup waits its interval after a mend).
        game.Frames(60 * 2);
        // The backup has to be asked for before the save, so that this save writes both files.
        game.Client.Archive.RequestBackup();
        game.Client.SaveAllInfo();
        Assert.DoesNotContain("null", SaveDisk.OnDisk(game).ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("null", SaveDisk.Decrypt(File.ReadAllText(SaveDisk.BackupFile(game))).ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_top_level_number_out_of_range_takes_the_backups_value_when_that_one_is_sound()
    {
        // The two files differ in the win count: -7 in the main file and 6 in the backup. Reading
        // 6 therefore shows the backup's value was taken, where mending alone would give 0.
        var main = SaveDisk.WithWins(SaveDisk.PlayedDocument(), -7);

        using var game = SaveDisk.BootOn(main, SaveDisk.WithWins(SaveDisk.PlayedDocument(), SaveDisk.BackupWins));

        Assert.Equal(SaveDisk.BackupWins, game.State.WinCount);
        Assert.Single(game.Logger.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"WinCount\" -7", StringComparison.Ordinal) && l.Text.Contains("backup's 6", StringComparison.Ordinal));
        Assert.Single(ArchiveModule.CorruptCopies(SaveDisk.MainFile(game)));
    }

    [Fact]
    public void Counters_at_their_largest_stay_there_instead_of_wrapping()
    {
        var main = SaveDisk.PlayedDocument();
        // Each counter is already at the largest int when something may add to it: the start for
        // logins, the drag for moves, AddWinStreak for the streak. A plain addition would wrap to
        // -2147483648.
        main["ModAnalytics"] = new JObject { ["AccLoginCount"] = int.MaxValue };
        main["ModGame"]["Move"] = int.MaxValue;

        using var game = SaveDisk.BootOn(main, null);
        game.RunUntilIdle();
        game.Drag(3, 0, 4);

        Assert.Equal(int.MaxValue, game.Client.Analytics.AccLoginCount);
        Assert.Equal(int.MaxValue, game.State.Move);
        game.Client.Game.Stats.Slots[0].WinStreak = int.MaxValue;
        game.Client.Game.Stats.AddWinStreak();
        Assert.Equal(int.MaxValue, game.Client.Game.Stats.Slots[0].WinStreak);
    }

    [Fact]
    public void A_sound_save_loads_without_a_line_and_is_written_back_as_it_was()
    {
        var doc = SaveDisk.PlayedDocument();

        using var game = SaveDisk.BootOn(doc, doc);

        Assert.Empty(game.Errors);
        Assert.DoesNotContain(game.Logger.Lines, l => l.Level == LogLevel.Warning);
        Assert.Empty(ArchiveModule.CorruptCopies(SaveDisk.MainFile(game)));
        // Only the game's section is compared, since a start may rightly change others, such as
        // login times.
        Assert.Equal(doc["ModGame"].ToString(), SaveDisk.OnDisk(game)["ModGame"].ToString());
    }

    /// <summary>
    /// Turns seconds into a whole day number: 86399 gives 0 and 86400 gives 1. The login time is
    /// read as now, so it can differ from the start time by seconds but not by day. A missing value
    /// gives -1, which matches no expected day.
    /// </summary>
    private static double Day(JToken seconds) => Math.Floor(seconds.OptDouble(-1) / 86400);

    /// <summary>
    /// Changes one entry in a copy of the statistics. The rest stays sound, so the single warning
    /// expected can only be about that entry.
    /// </summary>
    private static JToken Stats(JObject doc, int value)
    {
        var stats = (JObject)doc["ModGame"]["Stats"].Copy();
        stats["WinStreak"][2] = value;
        return stats;
    }
}
