/*
 * Hashes bytes or text to MD5 hex, text by way of its UTF-8 bytes, and compares strings without
 * regard to letter case.
 */
using System.Security.Cryptography;
using System.Text;

namespace Spider.Foundation.Security;

public static class MD5Util
{
    /// <summary>The MD5 digest as 32 lower-case hexadecimal characters.</summary>
    public static string GetMD5(byte[] data) => Convert.ToHexStringLower(MD5.HashData(data));

    public static string GetMD5(string text) => GetMD5(Encoding.UTF8.GetBytes(text));

    public static bool EqualIgnoreCase(string? a, string? b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
