/*
 * Decides by name alone whether a parameter's value must be masked; NativeAnalyticsLog asks
 * IsSecret for each key and writes Redacted in place of a match.
 */
namespace Engine.Native;

/// <summary>Parameter names whose values never reach a log or the analytics file.</summary>
public static class SecretKeys
{
    public const string Redacted = "***";

    /// <summary>
    /// Entries must be lower case with letters and digits only, since IsSecret compares the reduced
    /// key.
    /// </summary>
    private static readonly HashSet<string> Names = new(StringComparer.Ordinal)
    {
        "password", "passwd", "pwd", "secret", "token", "email", "userid", "deviceid", "orderid",
        "iv", "aeskey", "aesiv", "savekey", "saveiv", "apikey", "signature", "receipt",
    };

    public static bool IsSecret(string key)
    {
        // Case and punctuation drop out: "User_ID" becomes "userid" and matches the set, while
        // "access-token" becomes "accesstoken" and matches by its ending.
        var k = new string(key.Where(char.IsLetterOrDigit).Select(char.ToLowerInvariant).ToArray());
        return Names.Contains(k) || k.EndsWith("token", StringComparison.Ordinal)
            || k.EndsWith("password", StringComparison.Ordinal) || k.EndsWith("secret", StringComparison.Ordinal);
    }
}
