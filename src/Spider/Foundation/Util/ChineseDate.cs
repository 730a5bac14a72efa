/*
 * Converts between Gregorian dates and lunisolar year, month and day, and does arithmetic and
 * traditional formatting on the result. The factories and the Add methods check their arguments
 * and end in Build, which derives the ordinary month number and the leap data from the month's
 * place in the year. ToDate and the calendar queries go back through Year, MonthIndex and Day,
 * while Month and IsLeapMonth serve the texts and AddYears. All conversions rest on the one shared
 * calendar object.
 */
using System.Globalization;
using System.Text;
using Engine.Timing;

namespace Spider.Foundation.Util;

/// <summary>
/// A date of the Chinese lunisolar calendar (1901-02-19 to 2101-01-28 Gregorian) with its
/// traditional texts. A leap month carries the number of the month it repeats in <see cref="Month"/>
/// and its place in the year in <see cref="MonthIndex"/>. Out-of-range arguments throw
/// <see cref="ArgumentOutOfRangeException"/>.
/// </summary>
public struct ChineseDate : IEquatable<ChineseDate>
{
    public const string MONTHSTRING = "正二三四五六七八九十冬腊";
    /// <summary>
    /// Two characters per day, so day 21 starts at offset 40 and reads 廿一.
    /// </summary>
    public const string DAYSTRING = "初一初二初三初四初五初六初七初八初九初十十一十二十三十四十五十六十七十八十九二十廿一廿二廿三廿四廿五廿六廿七廿八廿九三十";
    public const string CELESTIAL_STEMS = "甲乙丙丁戊己庚辛壬癸";
    public const string TERRESTRIAL_BRANCHS = "子丑寅卯辰巳午未申酉戌亥";
    public const string ANIMAL_SIGNS = "鼠牛虎兔龙蛇马羊猴鸡狗猪";
    public const string DIGITALS = "〇一二三四五六七八九";

    private const int FirstYear = 1901;
    private const int LastYear = 2100;

    // Stateless arithmetic; sharing one instance saves rebuilding its tables.
    private static readonly ChineseLunisolarCalendar Calendar = new();

    /// <summary>
    /// The setters check nothing and recompute no other field; the factories are what keep Month,
    /// MonthIndex and the leap data in agreement.
    /// </summary>
    public int Year { get; set; }

    public int Month { get; set; }

    public int MonthIndex { get; set; }

    public int Day { get; set; }

    public bool IsLeapMonth { get; set; }

    /// <summary>
    /// Ordinary number of the month that is repeated this year, 0 when there is none; 2 for 2023.
    /// </summary>
    public int LeapMonthOfYear { get; set; }

    public static ChineseDate Today => From(Time.Now.Date);

    public static ChineseDate MinValue => From(Calendar.MinSupportedDateTime);

    public static ChineseDate MaxValue => From(Calendar.MaxSupportedDateTime.Date);

    /// <summary>
    /// Year 4 begins a cycle of both lists, hence the subtraction: 2024 gives 2020, remainders 0
    /// and 4, so 甲辰.
    /// </summary>
    public readonly string ChineseEra =>
        string.Concat(CELESTIAL_STEMS[Mod(Year - 4, 10)], TERRESTRIAL_BRANCHS[Mod(Year - 4, 12)]);

    public readonly string AnimalSign => ANIMAL_SIGNS[Mod(Year - 4, 12)].ToString();

    /// <summary>
    /// Needs Month in 1 to 12; the default struct has 0 and throws here.
    /// </summary>
    public readonly string MonthString => (IsLeapMonth ? "闰" : "") + MONTHSTRING[Month - 1];

    public readonly string DayString => DAYSTRING.Substring((Day - 1) * 2, 2);

    public readonly string YearString
    {
        get
        {
            var text = new StringBuilder();
            foreach (var digit in Year.ToString("D4", CultureInfo.InvariantCulture))
            {
                // Works because the digits '0' to '9' are consecutive characters: 2024 becomes
                // 二〇二四.
                text.Append(DIGITALS[digit - '0']);
            }

            return text.ToString();
        }
    }

    public readonly string CalendarName => "农历";

    public readonly DayOfWeek DayOfWeek => Calendar.GetDayOfWeek(ToDate());

    public readonly int DayOfYear => Calendar.GetDayOfYear(ToDate());

    public readonly int DayInMonth => Calendar.GetDaysInMonth(Year, MonthIndex);

    public readonly int DayInYear => Calendar.GetDaysInYear(Year);

    public readonly int MonthsInYear => Calendar.GetMonthsInYear(Year);

    public static bool operator ==(ChineseDate left, ChineseDate right) => left.Equals(right);

    public static bool operator !=(ChineseDate left, ChineseDate right) => !left.Equals(right);

    public static ChineseDate From(DateTime date)
    {
        if (date < Calendar.MinSupportedDateTime || date > Calendar.MaxSupportedDateTime)
        {
            throw new ArgumentOutOfRangeException(nameof(date), "日期超出范围 1901-02-19(公历) -- 2101-01-28(公历)");
        }

        // Only the calendar day counts; a time of day in the argument is dropped.
        return Build(Calendar.GetYear(date), Calendar.GetMonth(date), Calendar.GetDayOfMonth(date));
    }

    /// <summary>By position of the month in its year (1 … 12 or 13, leap month counted); negative
    /// month and day count back from the end (−1 the last).</summary>
    public static ChineseDate FromIndex(int year, int monthIndex, int day)
    {
        CheckYear(year);
        var months = Calendar.GetMonthsInYear(year);
        if (monthIndex == 0 || monthIndex > months)
        {
            throw OutOfRange(nameof(monthIndex), "{0}年，月份允许范围为 1 -- {1}", year, months);
        }

        if (monthIndex < -months)
        {
            throw OutOfRange(nameof(monthIndex), "{0}年，月份允许范围为 -1 -- {1}", year, -months);
        }

        if (monthIndex < 0)
        {
            // In a year of 13 months, −1 becomes 13 and −13 becomes 1.
            monthIndex += months + 1;
        }

        return Build(year, monthIndex, ResolveDay(year, monthIndex, day));
    }

    /// <summary>By ordinary month number (1 … 12, or −1 … −12 from the end), never the leap month.</summary>
    public static ChineseDate From(int year, int month, int day)
    {
        CheckYear(year);
        if (month == 0 || month > 12)
        {
            throw OutOfRange(nameof(month), "{0}年，月份允许范围为 1 -- 12", year);
        }

        if (month < -12)
        {
            throw OutOfRange(nameof(month), "{0}年，月份允许范围为 -1 -- -12", year);
        }

        if (month < 0)
        {
            // Maps −1 to 12 and −12 to 1; a leap month needs no allowance here because
            // IndexOfMonth adds it afterwards.
            month += 13;
        }

        var monthIndex = IndexOfMonth(year, month);
        return Build(year, monthIndex, ResolveDay(year, monthIndex, day));
    }

    public readonly DateTime ToDate() => Calendar.ToDateTime(Year, MonthIndex, Day, 0, 0, 0, 0);

    public readonly ChineseDate AddYears(int years)
    {
        if (years == 0)
        {
            return this;
        }

        var year = Year + years;
        CheckYear(year);
        // Looks the month up by its ordinary number, since its place can shift between years. A
        // leap month therefore lands on the ordinary month of the same number: leap month 2 of
        // 2023 plus one year is month 2 of 2024.
        var monthIndex = IndexOfMonth(year, Month);
        // Day 30 becomes 29 when the target month is short.
        return Build(year, monthIndex, Math.Min(Day, Calendar.GetDaysInMonth(year, monthIndex)));
    }

    public readonly ChineseDate AddMonths(int months)
    {
        if (months == 0)
        {
            return this;
        }

        var year = Year;
        // Widened to long so that a huge month count cannot wrap around before the loops see it.
        var index = (long)MonthIndex + months;
        // Years have 12 or 13 months, so the walk goes year by year: place 12 of 2023 plus 3 is
        // 15, less 13 leaves place 2 of 2024. CheckYear ends the walk at the edge of the range.
        while (index > Calendar.GetMonthsInYear(year))
        {
            index -= Calendar.GetMonthsInYear(year);
            year++;
            CheckYear(year);
        }

        while (index < 1)
        {
            year--;
            CheckYear(year);
            // The year is stepped back first because the months to add are those of the earlier
            // year.
            index += Calendar.GetMonthsInYear(year);
        }

        var monthIndex = (int)index;
        return Build(year, monthIndex, Math.Min(Day, Calendar.GetDaysInMonth(year, monthIndex)));
    }

    public readonly ChineseDate AddDays(int days)
    {
        if (days == 0)
        {
            return this;
        }

        var date = ToDate();
        var min = Calendar.MinSupportedDateTime.Date;
        var max = Calendar.MaxSupportedDateTime.Date;
        // Checked before adding, so the exception names this method's argument and
        // DateTime.AddDays never leaves its own range.
        if (days < (min - date).TotalDays || days > (max - date).TotalDays)
        {
            throw new ArgumentOutOfRangeException(nameof(days), "日期超出范围 1901-02-19(公历) -- 2101-01-28(公历)");
        }

        return From(date.AddDays(days));
    }

    /// <summary>Compares the month's place in the year, so a leap month's day differs from the same
    /// day of the month it repeats, consistently with the hash.</summary>
    public readonly bool Equals(ChineseDate other) =>
        Year == other.Year && MonthIndex == other.MonthIndex && Day == other.Day;

    public override readonly bool Equals(object? obj) => obj is ChineseDate other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Year, MonthIndex, Day);

    public override readonly string ToString() => $"{ChineseEra}[{AnimalSign}]年{MonthString}月{DayString}";

    private static ChineseDate Build(int year, int monthIndex, int day)
    {
        // The calendar returns the leap month's place, not the number it repeats, and 0 for none.
        // For 2023 it returns 3: place 2 is month 2, place 3 is leap month 2, and place 4 is month
        // 3.
        var leap = Calendar.GetLeapMonth(year);
        return new ChineseDate
        {
            Year = year,
            MonthIndex = monthIndex,
            Day = day,
            IsLeapMonth = leap > 0 && monthIndex == leap,
            Month = leap > 0 && monthIndex >= leap ? monthIndex - 1 : monthIndex,
            LeapMonthOfYear = Math.Max(0, leap - 1),
        };
    }

    // An ordinary month at or after the leap month sits one place later in the year.
    private static int IndexOfMonth(int year, int month)
    {
        var leap = Calendar.GetLeapMonth(year);
        // Inverse of the numbering in Build: with the leap month at place 3, month 2 stays at 2
        // and month 3 moves to 4.
        return leap > 0 && month >= leap ? month + 1 : month;
    }

    private static int ResolveDay(int year, int monthIndex, int day)
    {
        var days = Calendar.GetDaysInMonth(year, monthIndex);
        if (day == 0 || day > days)
        {
            throw OutOfRange(nameof(day), "日期允许范围为 1 -- {0}", days);
        }

        if (day < -days)
        {
            throw OutOfRange(nameof(day), "日期允许范围为 -1 -- {0}", -days);
        }

        // In a 29-day month −1 gives 29 and −29 gives 1.
        return day < 0 ? day + days + 1 : day;
    }

    private static void CheckYear(int year)
    {
        // These are lunisolar years, so 2100 still covers the first weeks of Gregorian 2101.
        if (year < FirstYear || year > LastYear)
        {
            throw new ArgumentOutOfRangeException(nameof(year), "年份超出范围 1901 -- 2100");
        }
    }

    private static ArgumentOutOfRangeException OutOfRange(string param, string format, params object[] args) =>
        new(param, string.Format(CultureInfo.InvariantCulture, format, args));

    /// <summary>
    /// The remainder in C# takes the sign of the dividend; adding the divisor keeps the index in
    /// range for years before 4: −3 by 10 gives 7.
    /// </summary>
    private static int Mod(int value, int divisor) => ((value % divisor) + divisor) % divisor;
}
