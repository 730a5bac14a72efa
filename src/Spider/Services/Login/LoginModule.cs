using Spider.Core;
using Spider.Foundation.Security;

namespace Spider.Services.Login;

/// <summary>
/// The player's account identity, kept in the encrypted preferences. The user id decides the
/// folder the save files live in.
/// </summary>
public sealed class LoginModule : ModBase
{
    private const string UserIdKey = "UserID";
    private const string EmailKey = "Email";
    private const string NickNameKey = "NickName";
    private const string LoginTypeKey = "LoginType";

    private LoginType? loginType;
    private string userId = "";
    private string? email;
    private string? nickName;

    public string GetUserID()
    {
        if (userId.Length == 0)
        {
            userId = PrefsAES.GetString(UserIdKey, null) ?? "";
        }

        return userId;
    }

    public void SetUserID(string id)
    {
        userId = id.Replace(" ", "", StringComparison.Ordinal);
        PrefsAES.SetString(UserIdKey, userId);
    }

    public bool HasUserID() => GetUserID().Length > 0;

    public string GetEmail() => email ??= PrefsAES.GetString(EmailKey, null) ?? "";

    public void SetEmail(string text)
    {
        email = text.Replace(" ", "", StringComparison.Ordinal);
        PrefsAES.SetString(EmailKey, email);
    }

    public string GetNickName() => nickName ??= PrefsAES.GetString(NickNameKey, null) ?? "";

    public void SetNickName(string text)
    {
        nickName = text;
        PrefsAES.SetString(NickNameKey, text);
    }

    public LoginType GetLoginType() => loginType ??= (LoginType)PrefsAES.GetInt(LoginTypeKey, 0);

    public void SetLoginType(LoginType type)
    {
        loginType = type;
        PrefsAES.SetInt(LoginTypeKey, (int)type);
    }
}
