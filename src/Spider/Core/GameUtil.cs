using System.Globalization;
using System.Text.RegularExpressions;
using Spider.Foundation.Util;

namespace Spider.Core;

/// <summary>Shared helpers: translation, local-time Unix seconds, duration, month and price texts.</summary>
public static partial class GameUtil
{
    private static readonly string[] Months =
    [
        "January", "February", "March", "April", "May", "June",
        "July", "August", "September", "October", "November", "December",
    ];

    /// <summary>The translation of an English text; the text itself before the client has its translations.</summary>
    public static string Localize(string text)
    {
        var loc = Client.Inst?.Localization;
        return loc is null ? text : loc.Translate(text);
    }

    public static long NowUnixSeconds() => DateTimeExt.ToTimeStamp(Engine.Timing.Time.Now);

    public static long ToUnixSeconds(DateTime local) => DateTimeExt.ToTimeStamp(local);

    public static DateTime FromUnixSeconds(long seconds) => DateTimeExt.ToDateTime(seconds);

    public static long TodayStartUnixSeconds() => ToUnixSeconds(Engine.Timing.Time.Now.Date);

    public static long TodayEndUnixSeconds() => DayEndUnixSeconds(Engine.Timing.Time.Now);

    public static long DayEndUnixSeconds(DateTime day) => ToUnixSeconds(day.Date.AddDays(1).AddSeconds(-1));

    /// <summary>mm:ss below an hour, hh:mm:ss from an hour on; "00:00" for nothing.</summary>
    public static string FormatDuration(float seconds)
    {
        if (seconds == 0 || float.IsNaN(seconds))
        {
            return "00:00";
        }

        var a = (long)seconds;
        var inv = CultureInfo.InvariantCulture;
        return a < 3600
            ? string.Format(inv, "{0:00}:{1:00}", a / 60, a % 60)
            : string.Format(inv, "{0:00}:{1:00}:{2:00}", a / 3600, a % 3600 / 60, a % 60);
    }

    public static string FormatDurationLong(long seconds) => FormatDuration(seconds);

    public static string MonthName(int month) => month is >= 1 and <= 12 ? Months[month - 1] : "";

    /// <summary>
    /// The store's price text with its amount multiplied by <paramref name="factor"/>, written with the
    /// same symbol and separators. Group and decimal marks are told apart by their positions, so
    /// "¥1200", "1,200" and "1.234,56 €" keep their real amounts; a currency of three decimals
    /// ("KWD 1.500") keeps all three.
    /// </summary>
    public static string ParseStorePrice(string price, double factor)
    {
        var match = PriceNumber().Match(price);
        if (!match.Success)
        {
            return price;
        }

        var number = match.Value;
        bool threeDecimals = ThreeDecimalCurrency().IsMatch(price.Remove(match.Index, match.Length));
        var (decimalMark, groupMark) = Marks(number, threeDecimals);
        var digits = number.Replace(groupMark.ToString(), "", StringComparison.Ordinal);
        if (decimalMark != '.')
        {
            digits = digits.Replace(decimalMark, '.');
        }

        if (!decimal.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount))
        {
            return price;
        }

        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.NumberDecimalSeparator = decimalMark.ToString();
        format.NumberGroupSeparator = groupMark.ToString();
        var text = (amount * (decimal)factor).ToString(threeDecimals ? "N3" : "N2", format);
        return price.Replace(number, text, StringComparison.Ordinal);
    }

    /// <summary>Large numbers with a suffix (1.5K, 2M ...); halves round to even.</summary>
    public static string FormatNumber(double value, int decimals)
    {
        (double Divisor, string Suffix)[] steps =
        [
            (1e26, "AE"), (1e24, "AD"), (1e21, "AC"), (1e18, "AB"), (1e15, "AA"),
            (1e12, "T"), (1e9, "B"), (1e6, "M"), (1e3, "K"),
        ];
        foreach (var (divisor, suffix) in steps)
        {
            if (value >= divisor)
            {
                return Math.Round(value / divisor, decimals, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + suffix;
            }
        }

        return Math.Round(value, 0, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Which mark is the decimal one: with both, the last one; with one kind used once and not
    /// followed by exactly three digits (or by three in a currency of three decimals), that one;
    /// otherwise the marks group thousands.
    /// </summary>
    private static (char Decimal, char Group) Marks(string number, bool threeDecimals)
    {
        var lastDot = number.LastIndexOf('.');
        var lastComma = number.LastIndexOf(',');
        if (lastDot >= 0 && lastComma >= 0)
        {
            return lastComma > lastDot ? (',', '.') : ('.', ',');
        }

        var last = Math.Max(lastDot, lastComma);
        if (last < 0)
        {
            return ('.', ',');
        }

        var mark = number[last];
        var once = number.IndexOf(mark) == last;
        var tail = number.Length - last - 1;
        var isDecimal = once && (tail != 3 || threeDecimals);
        var other = mark == '.' ? ',' : '.';
        return isDecimal ? (mark, other) : (other, mark);
    }

    [GeneratedRegex(@"\d+(?:[.,]\d+)*")]
    private static partial Regex PriceNumber();

    // Dinars and the like are divided into a thousand: "KWD 1.500" is one and a half.
    [GeneratedRegex(@"\b(?:KWD|BHD|OMR|JOD|TND|LYD|IQD)\b", RegexOptions.IgnoreCase)]
    private static partial Regex ThreeDecimalCurrency();
}
