using Engine.Storage;
using Spider.Foundation.Json;
using Spider.Foundation.Security;

namespace Spider.Tools.Soak;

/// <summary>Reads and writes save files the way the game does, with the key file of the game's resources.</summary>
public sealed class SaveFileReader
{
    private readonly AESKey key;

    private SaveFileReader(AESKey key) => this.key = key;

    /// <summary>The reader, or null when the key file cannot be read (the reason is on stderr).</summary>
    public static SaveFileReader? Open()
    {
        var key = AESKey.Load(AESKey.DEFAULT_NAME, ResourceStore.Default());
        if (key is null)
        {
            Console.Error.WriteLine("the cipher key file Resources/AESKey.json cannot be read");
            return null;
        }

        return new SaveFileReader(key);
    }

    /// <summary>The document a file holds, or null with the reason when it is missing or does not decrypt to one.</summary>
    public JObject? Read(string path, out string? fault)
    {
        fault = null;
        if (!File.Exists(path))
        {
            fault = "missing";
            return null;
        }

        return Parse(File.ReadAllText(path), out fault);
    }

    public JObject? Parse(string text, out string? fault)
    {
        fault = null;
        string? plain = Plain(text);
        if (plain is null)
        {
            fault = "does not decrypt";
            return null;
        }

        try
        {
            if (JToken.Parse(plain) is JObject doc)
            {
                return doc;
            }
        }
        catch (JsonException)
        {
        }

        fault = "is not a JSON object";
        return null;
    }

    /// <summary>The plain text of a file as the game would decrypt it; null when it does not decrypt.</summary>
    public string? Plain(string text) => text.StartsWith('{') || text.EndsWith('}') ? text : Decrypt(text);

    // Text that is no Base64 is refused here: the cipher would log its failure to the console.
    private string? Decrypt(string text) =>
        text.Length % 4 == 0 && Convert.TryFromBase64String(text, new byte[text.Length], out var n) && n > 0 && n % 16 == 0
            ? AESUtil.Decrypt(text, key.KeyText, key.IVText)
            : null;

    public string Encrypt(string text) => AESUtil.Encrypt(text, key.KeyText, key.IVText)!;
}
