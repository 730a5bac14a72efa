namespace Spider.Tests.Services.Login;

public class LoginModuleTests
{
    [Fact]
    public void Identity_is_kept_encrypted_and_cleaned_of_blanks_where_it_must_be()
    {
        using var game = TestGame.Boot();
        var login = game.Client.Login;
        Assert.Equal("", login.GetUserID());
        Assert.False(login.HasUserID());

        login.SetUserID(" a b c ");
        login.SetEmail(" me @ example.com ");
        login.SetNickName("Lucky Spider");
        Assert.Equal("abc", login.GetUserID());
        Assert.True(login.HasUserID());

        var prefs = File.ReadAllText(Path.Combine(game.DataDir, Engine.Storage.Preferences.FileName));
        Assert.DoesNotContain("abc", prefs);
        Assert.DoesNotContain("UserID", prefs);

        // Quitting saves into the user's folder, so the next start keeps the id.
        using var again = game.Restart();
        Assert.Equal("abc", again.Client.Login.GetUserID());
        Assert.True(File.Exists(Path.Combine(game.DataDir, "abc", "AllModInfo")));
        Assert.Equal("me@example.com", again.Client.Login.GetEmail());
        Assert.Equal("Lucky Spider", again.Client.Login.GetNickName());

        // Without a save in the user's folder the id is cleared at the first read.
        again.Host.Quit();
        Directory.Delete(Path.Combine(game.DataDir, "abc"), recursive: true);
        using var third = again.Restart();
        Assert.Equal("", third.Client.Login.GetUserID());
    }
}
