using Spider.Core;
using Spider.Foundation.Json;
using Spider.Foundation.Security;

namespace Spider.Tools.Saves;

/// <summary>
/// Prints a data folder's save document, decrypted, as indented JSON. The key pair is read from the
/// game's own key file in the checkout, so it is written nowhere else.
/// </summary>
public static class ShowSaveCommand
{
    public const string Summary = "the decrypted save document of a data folder, as indented JSON [DIR or FILE]";

    public static int Run(string[] args)
    {
        if (args.Length > 1)
        {
            Console.Error.WriteLine("usage: show-save [DIR or FILE]");
            return 2;
        }

        var target = Path.GetFullPath(args.Length == 1 ? args[0] : GameIdentity.DefaultDataRoot());
        var keyFile = Path.Combine(RepositoryRoot.Find(), "src", "Spider", "Resources", AESKey.DEFAULT_NAME + ".json");
        if (!File.Exists(keyFile) || AESKey.Parse(File.ReadAllText(keyFile), keyFile) is not { } key)
        {
            Console.Error.WriteLine($"show-save: the key file {keyFile} is missing or unusable");
            return 1;
        }

        var files = File.Exists(target)
            ? [target]
            : new[] { ArchiveModule.ArchiveName, ArchiveModule.BackupName }.Select(n => Path.Combine(target, n)).ToArray();
        foreach (var file in files.Where(File.Exists))
        {
            if (Decode(File.ReadAllText(file), key) is { } doc)
            {
                if (file != files[0])
                {
                    Console.Error.WriteLine($"show-save: {files[0]} is missing or unreadable; this is the backup {file}");
                }

                Console.WriteLine(doc.ToFormatString());
                return 0;
            }

            Console.Error.WriteLine($"show-save: {file} is not a save this key opens");
        }

        if (!files.Any(File.Exists))
        {
            Console.Error.WriteLine($"show-save: there is no save in {target}");
        }

        return 1;
    }

    /// <summary>The document of a save file's text (encrypted, or plain JSON as the game also reads it).</summary>
    private static JToken? Decode(string text, AESKey key)
    {
        var plain = text.TrimStart().StartsWith('{') ? text : AESUtil.Decrypt(text.Trim(), key.KeyText, key.IVText);
        try
        {
            return JToken.Parse(plain) as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
