using System.Globalization;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.Storage;

namespace Spider.Foundation.Security;

/// <summary>
/// Typed preferences stored in the engine's preferences under the MD5 of the key, the value
/// encrypted with the default key. Number text is invariant, so a value reads back on any locale.
/// </summary>
public static class PrefsAES
{
    private static Preferences Prefs => World.Require().Preferences;

    /// <summary>Stores the value and saves the preferences at once. When it cannot be encrypted
    /// the stored value is left as it was (logged).</summary>
    public static void SetString(string key, string value)
    {
        var cipher = AESUtil.DefaultEncrypt(value);
        if (cipher is null)
        {
            Log.Error($"Encrypted preference \"{key}\" was not stored: encryption is unavailable");
            return;
        }

        var prefs = Prefs;
        prefs.SetString(MD5Util.GetMD5(key), cipher);
        prefs.Save();
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public static void SetDouble(string key, double value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public static void SetBool(string key, bool value) => SetString(key, value ? bool.TrueString : bool.FalseString);

    /// <summary>The stored text; the fallback when nothing or an empty text is stored; null when
    /// the stored text cannot be decrypted (logged).</summary>
    public static string? GetString(string key, string? fallback)
    {
        var stored = Prefs.GetString(MD5Util.GetMD5(key), "");
        return stored.Length == 0 ? fallback : AESUtil.DefaultDecrypt(stored);
    }

    public static int GetInt(string key, int fallback) =>
        int.TryParse(GetString(key, null), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public static long GetLong(string key, long fallback) =>
        long.TryParse(GetString(key, null), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public static float GetFloat(string key, float fallback) =>
        float.TryParse(GetString(key, null), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public static double GetDouble(string key, double fallback) =>
        double.TryParse(GetString(key, null), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    /// <summary>Accepts "True" and "False" in any letter case.</summary>
    public static bool GetBool(string key, bool fallback) => bool.TryParse(GetString(key, null), out var v) ? v : fallback;
}
