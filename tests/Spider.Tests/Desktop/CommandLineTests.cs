using Spider.Desktop;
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

        var (plain, _) = CommandLine.Parse([]);
        Assert.Equal((null, null, false, false), (plain!.Open, plain.Now, plain.Log, plain.SizeGiven));
    }

    [Theory]
    [InlineData("--open", "Bogus", "--open needs a window name")]
    [InlineData("--open", "1002", "--open needs a window name")]
    [InlineData("--open", "options", "--open needs a window name")]
    [InlineData("--now", "2027-13-15T12:00:00", "--now needs a local date and time")]
    [InlineData("--now", "tomorrow", "--now needs a local date and time")]
    public void A_wrong_value_is_named_with_what_it_needs(string option, string value, string error)
    {
        var (o, text) = CommandLine.Parse([option, value]);
        Assert.Null(o);
        Assert.StartsWith(error, text);
    }
}
