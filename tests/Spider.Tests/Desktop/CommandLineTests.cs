/*
 * Checks how command line arguments become options or an error text, and which exit code a failed
 * start returns. CommandLine.Parse gives a pair: on a bad value the options are null and the text
 * says what was needed. The Deal helper expands short placeholders into whole deal strings, so the
 * test data stays readable. The last tests go through Program.Main to see the exit codes 2 for a
 * bad command line and 1 for a screenshot that cannot be written.
 */
using Spider.Desktop;
using Spider.Game.Deal;
using Spider.UI.Windows;

namespace Spider.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void The_tools_options_are_read()
    {
        var (o, error) = CommandLine.Parse(["--open", "GameStart", "--now", "2027-01-15T12:00:00", "--log", "--size", "800x600"]);
        Assert.Null(error);
        Assert.Equal(WindowEnum.GameStart, o!.Open);
        Assert.Equal(new DateTime(2027, 1, 15, 12, 0, 0), o.Now);
        Assert.True(o.Log);
        Assert.True(o.SizeGiven);

        // An empty command line is valid and leaves the options at their defaults.
        var (plain, _) = CommandLine.Parse([]);
        Assert.Equal((null, null, false, false), (plain!.Open, plain.Now, plain.Log, plain.SizeGiven));
    }

    /// <summary>
    /// Values are taken strictly. "1002" is refused although Enum.TryParse alone would accept a
    /// number, and the flags " 1 ", "+1" and "01" are refused although int.Parse reads each as 1.
    /// Groups count from 1: the standard deal has 11, so a trailing ';' opens an empty group 12.
    /// </summary>
    [Theory]
    [InlineData("--open", "Bogus", "--open needs a window name")]
    [InlineData("--open", "1002", "--open needs a window name")]
    [InlineData("--open", "options", "--open needs a window name")]
    [InlineData("--now", "2027-13-15T12:00:00", "--now needs a local date and time")]
    [InlineData("--now", "tomorrow", "--now needs a local date and time")]
    // The ends of the calendar overflow a day's sum: such a start once hung on its loading screen.
    [InlineData("--now", "9999-12-31T23:59:59", "--now needs a local date and time from 2000-01-01 to 2199-12-31")]
    [InlineData("--now", "0001-01-01", "--now needs a local date and time from 2000-01-01 to 2199-12-31")]
    [InlineData("--now", "1999-12-31T23:59:59", "--now needs a local date and time from 2000-01-01 to 2199-12-31")]
    // An option where a value belongs is a forgotten value: it once made a folder named "--log".
    [InlineData("--data", "--log", "--data needs a folder")]
    [InlineData("--screenshot", "--headless", "--screenshot needs a file name")]
    [InlineData("--deal", "--log", "--deal needs a deal string")]
    [InlineData("--deal", "RYXOXP,1", "--deal is not a deal string of a Standard or Easy game: Standard deals have 10 columns")]
    [InlineData("--deal", "{standard};", "--deal is not a deal string of a Standard or Easy game: group 12")]
    [InlineData("--deal", "{standard};XX,7", "--deal is not a deal string of a Standard or Easy game: group 12 has the flag \"7\"")]
    [InlineData("--deal", "{standard}\u0020", "--deal is not a deal string of a Standard or Easy game: group 11 has the flag \"0 \"")]
    [InlineData("--deal", "{flag: 1 }", "--deal is not a deal string of a Standard or Easy game: group 1 has the flag \" 1 \"")]
    [InlineData("--deal", "{flag:+1}", "--deal is not a deal string of a Standard or Easy game: group 1 has the flag \"+1\"")]
    [InlineData("--deal", "{flag:01}", "--deal is not a deal string of a Standard or Easy game: group 1 has the flag \"01\"")]
    public void A_wrong_value_is_named_with_what_it_needs(string option, string value, string error)
    {
        // Deal leaves a value without a placeholder as it is, so the same call serves the other
        // options too.
        var (o, text) = CommandLine.Parse([option, Deal(value)]);
        Assert.Null(o);
        Assert.StartsWith(error, text);
        // The error has to fit on one line of the terminal.
        Assert.DoesNotContain('\n', text!);
    }

    [Theory]
    [InlineData("{standard}")]
    [InlineData("{easy}")]
    public void A_whole_deal_of_either_mode_is_taken_as_given(string deal)
    {
        // The deal must come back character for character, not in a rewritten form.
        var (o, error) = CommandLine.Parse(["--deal", Deal(deal)]);
        Assert.Null(error);
        Assert.Equal(Deal(deal), o!.Deal);
    }

    [Theory]
    [InlineData("--deal", "RYXOXP,1;TNRSQW,+1")]
    [InlineData("--now", "9999-12-31T23:59:59")]
    [InlineData("--data", "--log")]
    public void A_bad_command_line_ends_the_start_with_exit_2(string option, string value)
    {
        // The headless run of one frame keeps the test short even if the bad value were accepted.
        Assert.Equal(2, Program.Main([option, value, "--headless", "--frames", "1"]));
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_ends_the_start_with_exit_1()
    {
        var data = Path.Combine(Path.GetTempPath(), "spider-cmd-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Not even root may make a file below /proc/self.
            Assert.Equal(1, Program.Main(["--data", data, "--screenshot", "/proc/self/shot.png", "--headless", "--frames", "1"]));
        }
        finally
        {
            // Delete throws when the folder is missing, so this relies on the start having made
            // the data folder before the screenshot fails.
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Turns "{flag:01}" into the standard deal with "RYXOXP,01" as its first group, and swaps
    /// "{standard}" and "{easy}" for the whole deals.
    /// </summary>
    private static string Deal(string value)
    {
        const string flag = "{flag:";
        if (value.StartsWith(flag, StringComparison.Ordinal))
        {
            // The first column's flag replaced, the rest of the default deal as it is.
            var rest = DefaultDeals.Standard[DefaultDeals.Standard.IndexOf(';')..];
            // The slice drops the prefix and the closing brace but keeps spaces, so "{flag: 1 }"
            // yields " 1 ".
            return "RYXOXP," + value[flag.Length..^1] + rest;
        }

        return value.Replace("{standard}", DefaultDeals.Standard).Replace("{easy}", DefaultDeals.Easy);
    }
}
