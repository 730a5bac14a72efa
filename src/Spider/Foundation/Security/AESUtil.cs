using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;

namespace Spider.Foundation.Security;

/// <summary>
/// AES-CBC with zero padding, ciphertext carried as Base64 text. Every failure is logged and gives
/// null, never an exception: callers must treat null as "nothing to write / nothing read", not as
/// an empty text. Key and IV texts never reach the log.
/// </summary>
public static class AESUtil
{
    public const int BlockSize = 16;

    // A wrong key yields bytes that are not UTF-8; failing there keeps garbage out of the game.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The UTF-8 bytes of the Base64 ciphertext of the data; null (logged) when key or IV are unusable.</summary>
    public static byte[]? Encrypt(byte[] data, string key, string iv)
    {
        var cipher = EncryptToBase64(data, key, iv);
        return cipher is null ? null : Encoding.UTF8.GetBytes(cipher);
    }

    /// <summary>The Base64 ciphertext of the text's UTF-8 bytes; the empty text gives the empty text.</summary>
    public static string? Encrypt(string text, string key, string iv) => EncryptToBase64(Encoding.UTF8.GetBytes(text), key, iv);

    /// <summary>Decrypts UTF-8 Base64 text; null (logged) on any failure.</summary>
    public static byte[]? Decrypt(byte[] data, string key, string iv)
    {
        string text;
        try
        {
            text = StrictUtf8.GetString(data);
        }
        catch (ArgumentException e)
        {
            Log.Exception("Decryption failed: the ciphertext is not text", e);
            return null;
        }

        return DecryptBase64(text, key, iv);
    }

    /// <summary>Decrypts Base64 text to the UTF-8 plaintext; null (logged) on any failure.</summary>
    public static string? Decrypt(string text, string key, string iv)
    {
        var plain = DecryptBase64(text, key, iv);
        if (plain is null)
        {
            return null;
        }

        try
        {
            return StrictUtf8.GetString(plain);
        }
        catch (ArgumentException e)
        {
            Log.Exception("Decryption failed: the plaintext is not UTF-8 (wrong key?)", e);
            return null;
        }
    }

    /// <summary>Encrypt with the key asset "AESKey"; null (logged) when the asset is unusable.</summary>
    public static string? DefaultEncrypt(string text)
    {
        var asset = AESKey.Load(AESKey.DEFAULT_NAME);
        return asset is null ? null : Encrypt(text, asset.KeyText, asset.IVText);
    }

    /// <summary>Decrypt with the key asset "AESKey"; null (logged) when the asset is unusable or decryption fails.</summary>
    public static string? DefaultDecrypt(string text)
    {
        var asset = AESKey.Load(AESKey.DEFAULT_NAME);
        return asset is null ? null : Decrypt(text, asset.KeyText, asset.IVText);
    }

    private static string? EncryptToBase64(byte[] data, string key, string iv)
    {
        using var aes = CreateAes(key, iv, out var ivBytes, "Encryption");
        if (aes is null)
        {
            return null;
        }

        // Zero padding adds nothing to block-sized input, so the empty input stays empty.
        return Convert.ToBase64String(aes.EncryptCbc(data, ivBytes, PaddingMode.Zeros));
    }

    private static byte[]? DecryptBase64(string text, string key, string iv)
    {
        using var aes = CreateAes(key, iv, out var ivBytes, "Decryption");
        if (aes is null)
        {
            return null;
        }

        try
        {
            var cipher = Convert.FromBase64String(text);
            var plain = aes.DecryptCbc(cipher, ivBytes, PaddingMode.None);
            var length = plain.Length;
            while (length > 0 && plain[length - 1] == 0)
            {
                length--;
            }

            if (length == 0)
            {
                throw new CryptographicException("The plaintext is empty");
            }

            return plain.AsSpan(0, length).ToArray();
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            Log.Exception("Decryption failed", e);
            return null;
        }
    }

    private static Aes? CreateAes(string key, string iv, out byte[] ivBytes, string operation)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        ivBytes = Encoding.UTF8.GetBytes(iv);
        if (!AESKey.IsKeySize(keyBytes.Length) || ivBytes.Length != BlockSize)
        {
            Log.Error($"{operation} failed: the key must be 16, 24 or 32 bytes and the IV 16 bytes");
            return null;
        }

        var aes = Aes.Create();
        aes.Key = keyBytes;
        return aes;
    }
}
