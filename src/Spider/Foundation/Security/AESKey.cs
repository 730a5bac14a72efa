using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Scene;

namespace Spider.Foundation.Security;

/// <summary>
/// The cipher key and IV, read from a resource file with the fields "key" and "iv". They live only
/// in that file: changing them makes every save written with the old pair unreadable. The texts are
/// never written to the log.
/// </summary>
public sealed class AESKey
{
    public const string DEFAULT_NAME = "AESKey";

    private AESKey(string keyText, string ivText)
    {
        KeyText = keyText;
        IVText = ivText;
    }

    /// <summary>The "key" field; its UTF-8 bytes (16, 24 or 32) are the AES key.</summary>
    public string KeyText { get; }

    /// <summary>The "iv" field; its UTF-8 bytes (16) are the initialisation vector.</summary>
    public string IVText { get; }

    public static string? DefaultKey => Key(DEFAULT_NAME);

    public static string? DefaultIV => IV(DEFAULT_NAME);

    /// <summary>The key of the asset, or null (logged) when the asset is missing or malformed.</summary>
    public static string? Key(string name) => Load(name)?.KeyText;

    /// <summary>The IV of the asset, or null (logged) when the asset is missing or malformed.</summary>
    public static string? IV(string name) => Load(name)?.IVText;

    /// <summary>
    /// Reads the asset on every call, so a fixed file is picked up without a restart. Null, with a
    /// logged error, when it is missing, not a JSON object, or its texts are not AES-sized. The
    /// resources are the running world's unless given (tools that read saves have no world).
    /// </summary>
    public static AESKey? Load(string name, Engine.Storage.ResourceStore? resources = null)
    {
        string? text;
        try
        {
            text = (resources ?? World.Require().Resources).LoadText(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"Cipher key asset \"{name}\" cannot be read ({e.GetType().Name}); encryption is unavailable");
            return null;
        }

        if (text is null)
        {
            Log.Error($"Cipher key asset \"{name}\" is missing; encryption is unavailable");
            return null;
        }

        return Parse(text, name);
    }

    /// <summary>The pair in a key file's text; null (logged under the name) when it is malformed.</summary>
    public static AESKey? Parse(string text, string name)
    {
        string? keyText;
        string? ivText;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"Cipher key asset \"{name}\" is not a JSON object; encryption is unavailable");
                return null;
            }

            keyText = ReadText(doc.RootElement, "key");
            ivText = ReadText(doc.RootElement, "iv");
        }
        catch (JsonException)
        {
            // The parser's message may quote the file's text, so it stays out of the log.
            Log.Error($"Cipher key asset \"{name}\" is not valid JSON; encryption is unavailable");
            return null;
        }

        if (keyText is null || ivText is null)
        {
            Log.Error($"Cipher key asset \"{name}\" lacks a text \"key\" or \"iv\"; encryption is unavailable");
            return null;
        }

        if (!IsKeySize(Encoding.UTF8.GetByteCount(keyText)))
        {
            Log.Error($"Cipher key asset \"{name}\": \"key\" must be 16, 24 or 32 bytes; encryption is unavailable");
            return null;
        }

        if (Encoding.UTF8.GetByteCount(ivText) != AESUtil.BlockSize)
        {
            Log.Error($"Cipher key asset \"{name}\": \"iv\" must be 16 bytes; encryption is unavailable");
            return null;
        }

        return new AESKey(keyText, ivText);
    }

    internal static bool IsKeySize(int bytes) => bytes is 16 or 24 or 32;

    private static string? ReadText(JsonElement obj, string field) =>
        obj.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
