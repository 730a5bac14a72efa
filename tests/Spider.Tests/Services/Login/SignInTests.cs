/*
 * Plays sign-in and sign-out against scripted SDK answers and checks what the login module then
 * remembers. The request goes out at once and the answer arrives some frames later, so each test
 * runs three frames before looking at the result. Only an answer with a true Status may change the
 * account; every other outcome reports false and leaves it as it was.
 */
using Spider.Platform;
using Spider.Services.Login;

namespace Spider.Tests.Services.Login;

/// <summary>Signing in and out through the SDK's answers, scripted as the desktop stand-in cannot give them.</summary>
public class SignInTests
{
    [Fact]
    public void A_sign_in_keeps_the_account_of_the_answer_and_skips_the_next_interstitial()
    {
        using var game = TestGame.Boot();
        var calls = new List<string>();
        game.Host.World.Sdk().Called += (method, args) => calls.Add($"{method} {args[0]}");
        // The blanks are deliberate: they must vanish from the id and the address, while the
        // double blank in the name must survive.
        game.Host.World.Sdk().ScriptedAnswers["signIn"] = "{\"Status\":true,\"UserID\":\" p 1 \",\"Email\":\"me @x.org\",\"Name\":\"Lucky  Spider\"}";
        bool? result = null;

        game.Client.Login.SignIn(LoginType.Google, ok => result = ok);
        // Checked before any frame has run: the flag is set by the request itself, not by the
        // answer.
        Assert.True(game.Client.Ad.SkipNextInterstitial);
        game.Frames(3);

        var login = game.Client.Login;
        Assert.True(result);
        Assert.Contains("signIn Google", calls);
        Assert.Equal(("p1", "me@x.org", "Lucky  Spider", LoginType.Google), (login.GetUserID(), login.GetEmail(), login.GetNickName(), login.GetLoginType()));
    }

    /// <summary>
    /// No scripted answer, a refusal that still carries a user id, and an empty answer must all end
    /// the same way.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"Status\":false,\"UserID\":\"p1\"}")]
    [InlineData("")]
    public void A_refused_sign_in_keeps_no_account(string? answer)
    {
        using var game = TestGame.Boot();
        if (answer is not null)
        {
            game.Host.World.Sdk().ScriptedAnswers["signIn"] = answer;
        }

        bool? result = null;
        game.Client.Login.SignIn(LoginType.Apple, ok => result = ok);
        game.Frames(3);

        Assert.False(result);
        Assert.False(game.Client.Login.HasUserID());
    }

    [Fact]
    public void A_sign_out_runs_its_last_step_while_the_account_is_known_then_forgets_it()
    {
        using var game = TestGame.Boot();
        var login = game.Client.Login;
        login.SetUserID("p1");
        login.SetEmail("me@x.org");
        login.SetLoginType(LoginType.Facebook);
        game.Host.World.Sdk().ScriptedAnswers["signOut"] = "{\"Status\":true}";
        string? seenBefore = null;
        bool? result = null;

        // The second callback records the id at the moment it runs. Were the account cleared
        // first, it would see an empty text.
        login.SignOut(ok => result = ok, () => seenBefore = login.GetUserID());
        game.Frames(3);

        Assert.True(result);
        Assert.Equal("p1", seenBefore);
        // The nickname was not set here; it is compared so that all four parts are known to be
        // empty.
        Assert.Equal(("", "", "", LoginType.None), (login.GetUserID(), login.GetEmail(), login.GetNickName(), login.GetLoginType()));
    }

    [Fact]
    public void A_refused_sign_out_keeps_the_account()
    {
        using var game = TestGame.Boot();
        game.Client.Login.SetUserID("p1");
        bool? result = null;

        // The last step belongs to a successful sign-out only, so it throws if it is reached.
        game.Client.Login.SignOut(ok => result = ok, () => throw new InvalidOperationException("not signed out"));
        game.Frames(3);

        Assert.False(result);
        Assert.Equal("p1", game.Client.Login.GetUserID());
    }
}
