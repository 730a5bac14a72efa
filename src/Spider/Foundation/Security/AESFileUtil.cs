/*
 * Joins AESUtil, which does the encryption, with whole-file reading and writing. Writes encrypt
 * first and touch the file only when that gave a result; reads load the whole file and then
 * decrypt it. The text and byte methods store different forms, so a file is read back by the
 * counterpart of the method that wrote it, with the same key and IV.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.Storage;

namespace Spider.Foundation.Security;

/// <summary>Whole files kept encrypted. Reads give null and writes false on failure, logged.</summary>
public static class AESFileUtil
{
    public static string? ReadAllText(string path, string key, string iv)
    {
        var text = Read(path, File.ReadAllText);
        return text is null ? null : AESUtil.Decrypt(text, key, iv);
    }

    public static bool WriteAllText(string path, string text, string key, string iv)
    {
        var cipher = AESUtil.Encrypt(text, key, iv);
        // The cipher text is itself a string and is stored as UTF-8, which File.ReadAllText
        // decodes by default.
        return cipher is not null && Write(path, Encoding.UTF8.GetBytes(cipher));
    }

    public static byte[]? ReadAllBytes(string path, string key, string iv)
    {
        var data = Read(path, File.ReadAllBytes);
        return data is null ? null : AESUtil.Decrypt(data, key, iv);
    }

    public static bool WriteAllBytes(string path, byte[] data, string key, string iv)
    {
        var cipher = AESUtil.Encrypt(data, key, iv);
        return cipher is not null && Write(path, cipher);
    }

    private static T? Read<T>(string path, Func<string, T> read) where T : class
    {
        try
        {
            return read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception($"Reading encrypted file {path}", e);
            return null;
        }
    }

    private static bool Write(string path, byte[] data)
    {
        try
        {
            // Whole or not at all: a crash mid-write must not leave half a ciphertext.
            AtomicFile.WriteAllBytes(path, data);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception($"Writing encrypted file {path}", e);
            return false;
        }
    }
}
