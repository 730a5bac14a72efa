using Engine.Diagnostics;

namespace Spider.Foundation.Security;

/// <summary>
/// Fields of a web form sent encrypted with the default key (the game itself sends no form). A
/// value that cannot be encrypted is left out, never sent in clear.
/// </summary>
public static class WebFormAESExtension
{
    /// <summary>Adds the field with its value encrypted.</summary>
    public static void AddFieldAES(this MultipartFormDataContent form, string field, string value)
    {
        if (Encrypted(field, value) is { } secret)
        {
            form.Add(new StringContent(secret), field);
        }
    }

    /// <summary>Adds the field with its name and its value encrypted.</summary>
    public static void AddFieldAESAll(this MultipartFormDataContent form, string field, string value)
    {
        if (Encrypted(field, field) is { } name && Encrypted(field, value) is { } secret)
        {
            form.Add(new StringContent(secret), name);
        }
    }

    private static string? Encrypted(string field, string text)
    {
        var secret = AESUtil.DefaultEncrypt(text);
        if (secret is null)
        {
            Log.Error($"The form field \"{field}\" cannot be encrypted and is left out");
        }

        return secret;
    }
}
