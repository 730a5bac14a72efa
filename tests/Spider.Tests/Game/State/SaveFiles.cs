using Spider.Core;
using Spider.Foundation.Json;

namespace Spider.Tests.Game.State;

/// <summary>Boots the client over a save document written beforehand, as an older run would have left it.</summary>
public static class SaveFiles
{
    public static TestGame BootWith(JObject document)
    {
        var game = TestGame.Create();
        Directory.CreateDirectory(game.DataDir);
        // The archive reads a plain JSON object as it stands.
        File.WriteAllText(Path.Combine(game.DataDir, ArchiveModule.ArchiveName), document.ToString());
        game.RunUntilReady();
        return game;
    }

    /// <summary>The document on disk now, decrypted.</summary>
    public static JObject OnDisk(TestGame game) => JObject.Parse(game.Client.Archive.LoadArchive(false)) ?? new JObject();
}
