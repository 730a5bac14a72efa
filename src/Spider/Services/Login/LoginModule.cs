using Spider.Core;
using Spider.Foundation.Security;

namespace Spider.Services.Login;

/// <summary>
/// The player's account identity, kept in the encrypted preferences. The user id decides the
/// folder the save files live in. Signing in and out goes through the native SDK; nothing in the
/// game offers it yet.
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

    /// <summary>
    /// Signs in with an account of the given kind; on success the account's id, e-mail and name
    /// are kept. <paramref name="done"/> hears whether it worked.
    /// </summary>
    public void SignIn(LoginType type, Action<bool>? done)
    {
        if (type == LoginType.None || Client is not { } client)
        {
            Client.LogError($"[{GetName()}] Sign in needs a kind of account, not {type}");
            done?.Invoke(false);
            return;
        }

        client.Ad.SkipNextInterstitial = true;
        client.Screens?.ShowWaiting(WaitText());
        client.KAV.SignIn(type.ToString(), answer =>
        {
            client.Screens?.HideWaiting();
            bool ok = answer is not null && answer["Status"].OptBool(false);
            if (ok)
            {
                SetLoginType(type);
                SetUserID(answer!["UserID"].OptString());
                SetEmail(answer["Email"].OptString());
                SetNickName(answer["Name"].OptString());
            }

            client.Screens?.ShowTip(GameUtil.Localize(ok ? "Sign In Success" : "Sign In Failed"));
            done?.Invoke(ok);
        });
    }

    /// <summary>
    /// Signs out; on success <paramref name="beforeDone"/> runs while the account is still known,
    /// then the account is forgotten. <paramref name="done"/> hears whether it worked.
    /// </summary>
    public void SignOut(Action<bool>? done, Action? beforeDone)
    {
        if (Client is not { } client)
        {
            done?.Invoke(false);
            return;
        }

        client.Screens?.ShowWaiting(WaitText());
        client.KAV.SignOut(answer =>
        {
            client.Screens?.HideWaiting();
            bool ok = answer is not null && answer["Status"].OptBool(false);
            if (ok)
            {
                beforeDone?.Invoke();
                SetLoginType(LoginType.None);
                SetUserID("");
                SetEmail("");
                SetNickName("");
            }

            client.Screens?.ShowTip(GameUtil.Localize(ok ? "Sign Out Success" : "Sign Out Failed"));
            done?.Invoke(ok);
        });
    }

    private static string WaitText() => GameUtil.Localize("Loading") + "...";
}
