/*
 * Checks GameUtil's helpers for durations, month names, store prices, short numbers, day bounds
 * and the orientation setting. The text helpers need only their arguments, while the day and
 * orientation tests create a game first, for its clock, screen size and stored setting.
 */
using Spider.Core;

namespace Spider.Tests.Core;

public class GameUtilTests
{
    /// <summary>
    /// Fractions of a second are cut, not rounded: 59.9 stays 00:59. The hour part appears from
    /// 3600 on, and 36061 is 10 hours, 1 minute and 1 second.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(61f, "01:01")]
    [InlineData(3599f, "59:59")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(36061f, "10:01:01")]
    public void Durations(float seconds, string text) => Assert.Equal(text, GameUtil.FormatDuration(seconds));

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "January")]
    [InlineData(12, "December")]
    [InlineData(13, "")]
    public void Month_names(int month, string name) => Assert.Equal(name, GameUtil.MonthName(month));

    /// <summary>
    /// The last separator decides the style of the answer. In "Rp 15.000" the point groups
    /// thousands, so twice the price is 30000, written in the same style with two decimals. A text
    /// without a number comes back as it is.
    /// </summary>
    [Theory]
    [InlineData("$4.99", 2, "$9.98")]
    [InlineData("¥1200", 2, "¥2,400.00")]
    [InlineData("1,200", 0.5, "600.00")]
    [InlineData("1.234,56 €", 2, "2.469,12 €")]
    [InlineData("€ 12,50", 2, "€ 25,00")]
    [InlineData("US$1,234.50", 1, "US$1,234.50")]
    [InlineData("Rp 15.000", 2, "Rp 30.000,00")]
    [InlineData("KWD 1.500", 2, "KWD 3.000")]      // dinars have three decimals: 1.500 is one and a half
    [InlineData("1,250 BHD", 2, "2,500 BHD")]
    [InlineData("KWD 1,234.500", 1, "KWD 1,234.500")]
    [InlineData("free", 2, "free")]
    public void Store_prices_keep_their_real_amounts(string price, double factor, string expected) =>
        Assert.Equal(expected, GameUtil.ParseStorePrice(price, factor));

    /// <summary>
    /// With no decimals 2.5 million becomes 2M, not 3M.
    /// </summary>
    [Theory]
    [InlineData(999.0, 0, "999")]
    [InlineData(1500.0, 1, "1.5K")]
    [InlineData(2_500_000.0, 0, "2M")]
    public void Big_numbers(double value, int decimals, string text) => Assert.Equal(text, GameUtil.FormatNumber(value, decimals));

    [Fact]
    public void Day_bounds_are_local_midnight_and_the_last_second()
    {
        using var game = TestGame.Create(new DateTime(2026, 7, 4, 15, 30, 0));
        Assert.Equal(GameUtil.ToUnixSeconds(new DateTime(2026, 7, 4)), GameUtil.TodayStartUnixSeconds());
        // A day has 86400 seconds, so its last one is 86399 after midnight.
        Assert.Equal(GameUtil.TodayStartUnixSeconds() + 86399, GameUtil.TodayEndUnixSeconds());
        Assert.Equal(new DateTime(2026, 7, 4, 15, 30, 0), GameUtil.FromUnixSeconds(GameUtil.NowUnixSeconds()));
    }

    [Theory]
    [InlineData(1080, 1920, 1)]
    [InlineData(1536, 2048, 3)]
    [InlineData(1920, 1080, 1)]
    public void Orientation_setting_defaults_by_the_screen_shape_and_keeps_the_choice(int w, int h, int expected)
    {
        using var game = TestGame.Create();
        game.Host.Resize(w, h);
        // Read before any choice is stored, so this is the default: the 3:4 screen gives 3, the
        // 9:16 and 16:9 screens give 1.
        Assert.Equal(expected, GameUtil.GetOrientationSetting());
        GameUtil.SetOrientationSetting(GameUtil.OrientationLandscape);
        Assert.Equal(GameUtil.OrientationLandscape, GameUtil.GetOrientationSetting());
    }
}
