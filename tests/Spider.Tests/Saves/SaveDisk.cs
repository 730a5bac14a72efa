using Engine.Storage;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Foundation.Security;
using Spider.Game.Deal;
using Spider.Tests.Game.Table;

namespace Spider.Tests.Saves;

/// <summary>The two save files of a test's data folder: a played game to break, and what is on disk.</summary>
public static class SaveDisk
{
    public const int MainWins = 7;
    public const int BackupWins = 6;

    public static string MainFile(TestGame g) => Path.Combine(g.DataDir, ArchiveModule.ArchiveName);

    public static string BackupFile(TestGame g) => Path.Combine(g.DataDir, ArchiveModule.BackupName);

    /// <summary>
    /// The document of a game with one move made: the main file's version says <see cref="MainWins"/>
    /// wins, the backup's <see cref="BackupWins"/>, so a test can tell which one was read.
    /// </summary>
    public static JObject PlayedDocument()
    {
        lock (Gate)
        {
            if (played is null)
            {
                using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
                game.Drag(4, 0, 3);
                game.Host.Quit();
                played = Decrypt(File.ReadAllText(MainFile(game)));
            }

            return (JObject)played.Copy();
        }
    }

    public static JObject WithWins(JObject doc, int wins)
    {
        var copy = (JObject)doc.Copy();
        copy["ModGame"]["WinCount"] = wins;
        return copy;
    }

    /// <summary>
    /// A client over a folder whose files are written first: a document is written encrypted, a
    /// text as it stands, null leaves the file out.
    /// </summary>
    public static TestGame BootOn(object? main, object? backup, Action<string>? prepare = null)
    {
        var game = TestGame.Create();
        Directory.CreateDirectory(game.DataDir);
        Write(MainFile(game), main);
        Write(BackupFile(game), backup);

        prepare?.Invoke(game.DataDir);
        game.RunUntilReady();
        return game;
    }

    public static string Encrypt(JObject doc) => Encrypt(doc.ToString());

    private static void Write(string path, object? content)
    {
        if (content is not null)
        {
            File.WriteAllText(path, content as string ?? Encrypt((JObject)content));
        }
    }

    public static string Encrypt(string text) => AESUtil.Encrypt(text, Key.KeyText, Key.IVText)!;

    public static JObject Decrypt(string text) => JObject.Parse(text.StartsWith('{') ? text : AESUtil.Decrypt(text, Key.KeyText, Key.IVText))!;

    private static AESKey Key { get; } = AESKey.Load(AESKey.DEFAULT_NAME, ResourceStore.Default())!;

    public static JObject OnDisk(TestGame g) => Decrypt(File.ReadAllText(MainFile(g)));

    /// <summary>Every card id on a saved board (the places that head their piles left out).</summary>
    public static List<int> CardIds(JToken board) =>
        board.OptArray().SelectMany(p => p["cards"].OptArray()).Select(c => c["id"].OptInt(0)).Where(id => id > 0).ToList();

    public static IEnumerable<int> AllIds(DealShape shape) => Enumerable.Range(1, shape.CardCount);

    private static readonly object Gate = new();
    private static JObject? played;
}
