/*
 * Exercises the address rules on their own through AddressCheck, then in a running game. The
 * theories feed single strings to IsAllowed and SecureWebRefusal, while the game test goes through
 * KAV.OpenWebPage and reads back the answers, the recorded openings and the log. A last theory
 * fixes the network answer with a settings file written before start-up.
 */
using Engine.Native;
using Spider.Core;
using Spider.Platform;

namespace Spider.Tests.Core;

public class AddressCheckTests
{
    [Theory]
    [InlineData("https://example.com/terms", true)]
    [InlineData("http://example.com/privacy?lang=en", true)]
    [InlineData("mailto:help@example.com", true)]
    [InlineData("mailto:help@example.com?subject=Spider%20Solitaire(1000000,desktop)", true)]
    [InlineData("mailto:help@example.com?subject=a&body=b", true)]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/share/applications/evil.desktop", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/x", false)]
    [InlineData("https://user:pw@example.com/", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\n--help", false)]
    [InlineData("--help", false)]
    [InlineData("mailto:a@example.com,b@example.com", false)]
    [InlineData("mailto:a@example.com%2Cb@example.com", false)]
    [InlineData("mailto:a@example.com?cc=b@example.com", false)]
    [InlineData("mailto:a@example.com?subject=x&subject=y", false)]
    [InlineData("mailto:a@example.com?bcc=b@example.com&subject=x", false)]
    [InlineData("mailto:?to=a@example.com", false)]
    [InlineData("mailto:not-an-address", false)]
    public void Only_web_pages_and_a_mail_to_one_plain_address_are_let_through(string address, bool allowed)
    {
        Assert.Equal(allowed, AddressCheck.IsAllowed(address));
    }

    /// <summary>
    /// The last two rows pass IsAllowed above, so this check is narrower than the general one.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/terms", true)]
    [InlineData("http://example.com/terms", false)]
    [InlineData("mailto:help@example.com", false)]
    public void Legal_pages_open_only_over_https(string address, bool allowed)
    {
        // SecureWebRefusal returns null for an accepted address, so null stands for allowed.
        Assert.Equal(allowed, AddressCheck.SecureWebRefusal(address) is null);
    }

    [Fact]
    public void The_game_opens_an_allowed_address_on_the_desktop_and_refuses_the_rest_with_a_log_line()
    {
        using var game = TestGame.Boot();
        var opener = (RecordingAddressOpener)game.Host.World.Sdk().Opener;
        var answers = new List<bool>();

        game.Client.KAV.OpenWebPage("file:///etc/passwd", answers.Add);
        game.Client.KAV.OpenWebPage("https://example.com/terms", answers.Add);
        Assert.Equal([false], answers); // a refusal answers at once, an opening on a later frame
        game.Frames(1);
        Assert.Equal([false, true], answers);
        Assert.Equal(["https://example.com/terms"], opener.Opened);
        Assert.Contains(game.Lines, l => l.Contains("OpenWebPage refused", StringComparison.Ordinal) && l.Contains("file:///etc/passwd", StringComparison.Ordinal));

        // An allowed address can still answer false: here the check passes but the opener reports
        // failure, and that answer also arrives a frame later.
        opener.Succeeds = false;
        game.Client.KAV.OpenWebPage("mailto:help@example.com", answers.Add);
        game.Frames(1);
        Assert.Equal([false, true, false], answers);
    }

    [Theory]
    [InlineData("online", true)]
    [InlineData("offline", false)]
    public void The_network_answer_can_be_fixed_in_the_settings(string mode, bool reachable)
    {
        using var game = TestGame.Create();
        // The file has to be in place before RunUntilReady, which is why the game is made with
        // Create instead of Boot.
        File.WriteAllText(Path.Combine(game.DataDir, "native-sdk.json"), $"{{\"network\": \"{mode}\"}}");
        game.RunUntilReady();
        Assert.Equal(reachable, game.Client.Player.IsNetworkReachable());
    }
}
