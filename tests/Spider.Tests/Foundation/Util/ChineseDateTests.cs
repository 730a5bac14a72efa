/*
 * Tests the conversion between Gregorian dates and the Chinese lunar calendar for lunar years 1901
 * to 2100, along with its texts, arithmetic and range checks. A year with a leap month has 13
 * months, so a month has two numbers: Month, which the leap month shares with the one before it,
 * and MonthIndex, its position in the year. From takes the first and FromIndex the second, and
 * both accept negative numbers counted from the end. Most expectations use 2023, whose leap month
 * follows the second, and 2024, which has none.
 */
using Engine.Timing;
using Spider.Foundation.Util;

namespace Spider.Tests.Foundation.Util;

public class ChineseDateTests
{
    // Well-known new years and leap months (2023: leap 2nd month; 2020: leap 4th month).
    [Theory]
    [InlineData("2023-01-22", 2023, 1, 1, 1, false, 2)]
    [InlineData("2023-03-21", 2023, 2, 2, 30, false, 2)]
    [InlineData("2023-03-22", 2023, 2, 3, 1, true, 2)]
    [InlineData("2023-04-20", 2023, 3, 4, 1, false, 2)]
    [InlineData("2024-02-09", 2023, 12, 13, 30, false, 2)]
    [InlineData("2024-03-10", 2024, 2, 2, 1, false, 0)]
    [InlineData("2024-02-10", 2024, 1, 1, 1, false, 0)]
    [InlineData("2025-01-29", 2025, 1, 1, 1, false, 6)]
    [InlineData("2020-05-23", 2020, 4, 5, 1, true, 4)]
    [InlineData("1901-02-19", 1901, 1, 1, 1, false, 0)]
    public void Gregorian_dates_map_to_known_lunar_dates(string gregorian, int year, int month, int monthIndex, int day, bool leap, int leapOfYear)
    {
        var date = DateTime.Parse(gregorian, System.Globalization.CultureInfo.InvariantCulture);
        var lunar = ChineseDate.From(date);
        // From the leap month on, MonthIndex runs one ahead of Month: 2023-03-22 is month 2 at
        // index 3, and the twelfth month sits at index 13. LeapMonthOfYear describes the whole
        // year, so it is 2 even for dates before the leap month, and 0 where there is none.
        Assert.Equal(
            (year, month, monthIndex, day, leap, leapOfYear),
            (lunar.Year, lunar.Month, lunar.MonthIndex, lunar.Day, lunar.IsLeapMonth, lunar.LeapMonthOfYear));
        Assert.Equal(date, lunar.ToDate());
    }

    /// <summary>
    /// The year name follows the lunar year: 2024-02-09 still belongs to 2023. A leap month carries
    /// 闰 before its name, and the first and twelfth months have names of their own, 正 and 腊.
    /// </summary>
    [Theory]
    [InlineData("2024-02-10", "甲辰[龙]年正月初一", "甲辰", "二〇二四")]
    [InlineData("2023-03-22", "癸卯[兔]年闰二月初一", "癸卯", "二〇二三")]
    [InlineData("2024-02-09", "癸卯[兔]年腊月三十", "癸卯", "二〇二三")]
    [InlineData("2025-01-28", "甲辰[龙]年腊月廿九", "甲辰", "二〇二四")]
    [InlineData("2024-03-11", "甲辰[龙]年二月初二", "甲辰", "二〇二四")]
    public void Texts_use_the_traditional_names(string gregorian, string text, string era, string yearText)
    {
        var lunar = ChineseDate.From(DateTime.Parse(gregorian, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(text, lunar.ToString());
        Assert.Equal(era, lunar.ChineseEra);
        Assert.Equal(yearText, lunar.YearString);
        Assert.Equal("农历", lunar.CalendarName);
    }

    /// <summary>
    /// Negative numbers count back from the end: month -1 is the twelfth and day -1 its last day,
    /// here the 30th. Month -12 is therefore the first.
    /// </summary>
    [Theory]
    [InlineData(2023, 2, 1, "2023-02-20")]
    [InlineData(2023, 3, 1, "2023-04-20")] // the ordinary month, never the leap month before it
    [InlineData(2023, -1, -1, "2024-02-09")]
    [InlineData(2023, -12, 1, "2023-01-22")]
    public void Ordinary_month_numbers_skip_the_leap_month(int year, int month, int day, string gregorian) =>
        Assert.Equal(DateTime.Parse(gregorian, System.Globalization.CultureInfo.InvariantCulture), ChineseDate.From(year, month, day).ToDate());

    /// <summary>
    /// 2023 has 13 indexes, so -1 is index 13 and -11 is index 3, the leap month. Its day -1 is the
    /// 29th, the day before the ordinary third month starts on 2023-04-20.
    /// </summary>
    [Theory]
    [InlineData(2023, 3, 1, "2023-03-22", true)]
    [InlineData(2023, 13, 30, "2024-02-09", false)]
    [InlineData(2023, -1, 1, "2024-01-11", false)]
    [InlineData(2023, -11, -1, "2023-04-19", true)]
    public void Month_indexes_count_the_leap_month(int year, int monthIndex, int day, string gregorian, bool leap)
    {
        var lunar = ChineseDate.FromIndex(year, monthIndex, day);
        Assert.Equal(DateTime.Parse(gregorian, System.Globalization.CultureInfo.InvariantCulture), lunar.ToDate());
        Assert.Equal(leap, lunar.IsLeapMonth);
    }

    /// <summary>
    /// The message states the range that applied: 13 indexes for 2023 but 12 for 2024, days by the
    /// length of the month, and a negative range for negative arguments. Arithmetic leaving the
    /// calendar raises the same messages as construction. The delegates delay each call, so it
    /// throws inside the test and not while the rows are built.
    /// </summary>
    public static TheoryData<string, Func<ChineseDate>, string> OutOfRange => new()
    {
        { "year", () => ChineseDate.From(1900, 1, 1), "年份超出范围 1901 -- 2100" },
        { "year", () => ChineseDate.FromIndex(2101, 1, 1), "年份超出范围 1901 -- 2100" },
        { "month 13", () => ChineseDate.From(2023, 13, 1), "2023年，月份允许范围为 1 -- 12" },
        { "month 0", () => ChineseDate.From(2023, 0, 1), "2023年，月份允许范围为 1 -- 12" },
        { "month -13", () => ChineseDate.From(2023, -13, 1), "2023年，月份允许范围为 -1 -- -12" },
        { "index 14", () => ChineseDate.FromIndex(2023, 14, 1), "2023年，月份允许范围为 1 -- 13" },
        { "index -13", () => ChineseDate.FromIndex(2024, -13, 1), "2024年，月份允许范围为 -1 -- -12" },
        { "day 30 of a short month", () => ChineseDate.FromIndex(2023, 3, 30), "日期允许范围为 1 -- 29" },
        { "day 0", () => ChineseDate.From(2023, 2, 0), "日期允许范围为 1 -- 30" },
        { "day -31", () => ChineseDate.From(2023, 2, -31), "日期允许范围为 -1 -- -30" },
        { "before the calendar", () => ChineseDate.From(new DateTime(1901, 2, 18)), "日期超出范围 1901-02-19(公历) -- 2101-01-28(公历)" },
        { "after the calendar", () => ChineseDate.From(new DateTime(2101, 1, 29)), "日期超出范围 1901-02-19(公历) -- 2101-01-28(公历)" },
        { "months past 2100", () => ChineseDate.From(2100, 12, 1).AddMonths(1), "年份超出范围 1901 -- 2100" },
        { "months before 1901", () => ChineseDate.MinValue.AddMonths(-1), "年份超出范围 1901 -- 2100" },
        { "years past 2100", () => ChineseDate.From(2099, 1, 1).AddYears(2), "年份超出范围 1901 -- 2100" },
        { "days past the calendar", () => ChineseDate.MaxValue.AddDays(1), "日期超出范围 1901-02-19(公历) -- 2101-01-28(公历)" },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Out_of_range_arguments_raise_with_their_message(string name, Func<ChineseDate> make, string message)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => make());
        // Only the start is compared, because ArgumentOutOfRangeException can append the parameter
        // name and value to the message.
        Assert.True(e.Message.StartsWith(message, StringComparison.Ordinal), $"{name}: {e.Message}");
    }

    [Fact]
    public void Adding_months_walks_through_the_leap_month_and_caps_the_day()
    {
        var lastOfSecond = ChineseDate.From(2023, 2, 30);
        var leap = lastOfSecond.AddMonths(1);
        // The next month is the leap second month, which has 29 days, so day 30 becomes 29.
        Assert.Equal((2, true, 29), (leap.Month, leap.IsLeapMonth, leap.Day));
        // Twelve months from index 2 make 14. 2023 has 13 months, so this is the first month of
        // 2024, which has 29 days.
        Assert.Equal(ChineseDate.From(2024, 1, 29), lastOfSecond.AddMonths(12));
        Assert.Equal(ChineseDate.FromIndex(2023, 13, 1), ChineseDate.From(2024, 1, 1).AddMonths(-1));
        // Going back to the start of 2020 crosses 12 months each for 2022 and 2021 and 13 for 2020
        // with its leap month.
        Assert.Equal(ChineseDate.From(2020, 1, 1), ChineseDate.From(2023, 1, 1).AddMonths(-13 - 12 - 12));
        Assert.Equal(lastOfSecond, lastOfSecond.AddMonths(0));
    }

    [Fact]
    public void Adding_years_keeps_the_ordinary_month_and_caps_the_day()
    {
        var leapDay = ChineseDate.From(new DateTime(2020, 5, 23)); // leap 4th month, day 1
        var later = leapDay.AddYears(3);
        // 2023 has no leap fourth month, so the ordinary one is taken. Its index is 5 because the
        // leap second month comes before it.
        Assert.Equal((2023, 4, 5, false), (later.Year, later.Month, later.MonthIndex, later.IsLeapMonth));

        var thirtieth = ChineseDate.From(2023, 12, 30);
        // The twelfth month has 30 days in 2023 but 29 in 2024, so the day is capped.
        Assert.Equal(ChineseDate.From(2024, 12, 29), thirtieth.AddYears(1));
        Assert.Equal(thirtieth, thirtieth.AddYears(0));
    }

    [Fact]
    public void Adding_days_goes_through_the_gregorian_date()
    {
        Assert.Equal(ChineseDate.From(2024, 1, 1), ChineseDate.From(new DateTime(2024, 2, 9)).AddDays(1));
        // 2023 has 384 days because of its leap month, so this leads from one new year to the
        // previous one.
        Assert.Equal(ChineseDate.From(2023, 1, 1), ChineseDate.From(2024, 1, 1).AddDays(-384));
    }

    [Fact]
    public void Leap_month_day_is_a_different_date_from_the_month_it_repeats()
    {
        var ordinary = ChineseDate.From(2023, 2, 1);
        var leap = ChineseDate.FromIndex(2023, 3, 1);
        // Year, month number and day agree here; only the leap month tells the two apart, so
        // equality must take it into account.
        Assert.NotEqual(ordinary, leap);
        Assert.Equal(ordinary, ChineseDate.From(new DateTime(2023, 2, 20)));
        // Equal dates need equal hash codes, or they would be lost as dictionary keys.
        Assert.Equal(ordinary.GetHashCode(), ChineseDate.From(new DateTime(2023, 2, 20)).GetHashCode());
    }

    [Fact]
    public void Year_and_month_facts_come_from_the_calendar()
    {
        var lunar = ChineseDate.From(new DateTime(2023, 3, 22));
        // DayInMonth and DayInYear are lengths, here of the leap month and of the whole year,
        // whereas DayOfYear below is a position.
        Assert.Equal((13, 29, 384), (lunar.MonthsInYear, lunar.DayInMonth, lunar.DayInYear));
        Assert.Equal(DayOfWeek.Wednesday, lunar.DayOfWeek);
        Assert.Equal(60, lunar.DayOfYear); // 29 + 30 days of the first two months, then day 1
        Assert.Equal(ChineseDate.From(1901, 1, 1), ChineseDate.MinValue);
        // The last day falls in Gregorian 2101 because lunar year 2100 runs on into January.
        Assert.Equal(new DateTime(2101, 1, 28), ChineseDate.MaxValue.ToDate());
    }

    [Fact]
    public void Today_follows_the_wall_clock()
    {
        using var t = new FoundationHost(clock: new ManualWallClock(new DateTime(2024, 2, 10, 23, 30, 0)));
        // At 23:30 it is still new year's day: the time must be dropped, or the value would not
        // equal the plain date.
        Assert.Equal(ChineseDate.From(2024, 1, 1), ChineseDate.Today);
    }
}
