using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;
using Engine.Scene;
using Spider.Foundation.Json;
using Spider.Foundation.Security;
using Spider.UI.Components;

namespace Spider.Core;

/// <summary>
/// Stores the save document: the main file, written at every save, and a backup written after
/// five quiet seconds. Both are encrypted; reading also accepts plain JSON.
/// </summary>
public sealed partial class ArchiveModule : ModBase
{
    public const string ArchiveName = "AllModInfo";
    public const string BackupName = "AllModInfo_BackUp";
    public const float BackupDelay = 5f;
    public const string CorruptSuffix = ".corrupt-";
    public const int KeptCorruptCopies = 3;
    private const string EmptyFault = "is empty";

    public const float RetryDelay = 5f;
    public const string DiskFullText = "Your progress cannot be saved: the disk is full";

    private Routine? backupRoutine;
    private Routine? retryRoutine;
    private bool toldFull;
    private bool loggedFull;

    /// <summary>The stored copies were deleted; nothing is written any more.</summary>
    public bool Deleted { get; private set; }

    /// <summary>A cloud download is awaited; ordinary writes are skipped.</summary>
    public bool DownloadPending { get; private set; }

    public bool BackupPending => backupRoutine is { IsDone: false };

    /// <summary>
    /// Heard with the document's text just before the main file is written; the soak harness
    /// keeps what the game last saved from it.
    /// </summary>
    public event Action<string>? Writing;

    public string GetArchiveName() => UserFolder() + ArchiveName;

    public string GetBackupName() => UserFolder() + BackupName;

    public string GetArchivePath() => Data.PathOf(GetArchiveName());

    public string GetBackupPath() => Data.PathOf(GetBackupName());

    /// <summary>Writes the document; a failed write is logged and the next save tries again.</summary>
    public void SaveArchive(string text, bool isDownload)
    {
        if (Deleted || (DownloadPending && !isDownload))
        {
            return;
        }

        var content = isDownload ? text : AESUtil.DefaultEncrypt(text);
        if (content is null)
        {
            Client.LogError("[ArchiveModule] The save could not be encrypted; the file on disk is left as it was");
            return;
        }

        Writing?.Invoke(text);
        var written = Data.WriteText(GetArchiveName(), content);
        StopBackup();
        StopRetry();
        if (Client.Inst is not { IsDestroyed: false } client || !client.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (written)
        {
            toldFull = loggedFull = false;
            backupRoutine = client.StartRoutine(WriteBackupLater(content));
            return;
        }

        // The backup keeps the last good save until the main file can be written again.
        TellIfFull();
        retryRoutine = client.StartRoutine(RetryLater(content));
    }

    /// <summary>A save waits to be written again after a failed write.</summary>
    public bool RetryPending => retryRoutine is { IsDone: false };

    /// <summary>Stores a document fetched from the cloud, but only a JSON object: anything else would wipe the save.</summary>
    public bool StoreDownloadedDocument(string text)
    {
        JObject? doc = null;
        try
        {
            doc = JObject.Parse(text);
        }
        catch (JsonException)
        {
        }

        if (doc is null)
        {
            Client.LogError("[ArchiveModule] The downloaded save is not a JSON object and was not stored");
            return false;
        }

        SaveArchive(text, true);
        return true;
    }

    /// <summary>The main (false) or backup (true) file's text, decrypted; "{}" when there is none.</summary>
    public string? LoadArchive(bool backup)
    {
        var read = ReadArchive(backup);
        return read.Text ?? (read.Fault is null || read.Fault == EmptyFault ? "{}" : null);
    }

    /// <summary>Reads one save file and says what was wrong with it when it gives no text.</summary>
    public ArchiveRead ReadArchive(bool backup)
    {
        var login = Client.Inst?.Login;
        if (login is not null && login.HasUserID() && !Data.Exists(GetArchiveName()))
        {
            login.SetUserID("");
        }

        var name = backup ? GetBackupName() : GetArchiveName();
        if (!Data.Exists(name))
        {
            return new ArchiveRead(name, false, null, null);
        }

        var text = Data.ReadText(name);
        if (text is null)
        {
            return new ArchiveRead(name, true, null, "cannot be read");
        }

        if (string.IsNullOrWhiteSpace(text))
        {
            return new ArchiveRead(name, true, null, EmptyFault);
        }

        if (text.StartsWith('{') || text.EndsWith('}'))
        {
            return new ArchiveRead(name, true, text, null);
        }

        var plain = AESUtil.DefaultDecrypt(text);
        return new ArchiveRead(name, true, plain, plain is null ? "cannot be decrypted" : null);
    }

    /// <summary>
    /// Keeps a save file that could not be loaded whole beside it, as NAME.corrupt-SECONDS, before
    /// anything overwrites it; only the three newest such copies of a file stay.
    /// </summary>
    public void KeepCorruptCopy(bool backup)
    {
        var name = backup ? GetBackupName() : GetArchiveName();
        var path = Data.PathOf(name);
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            var clock = World.Require().WallClock;
            var seconds = new DateTimeOffset(DateTime.SpecifyKind(clock.Now, DateTimeKind.Unspecified), clock.UtcOffset).ToUnixTimeSeconds();
            var copy = path + CorruptSuffix + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            for (var n = 2; File.Exists(copy) && !SameBytes(copy, path); n++)
            {
                copy = path + CorruptSuffix + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            File.Copy(path, copy, overwrite: true);
            Client.LogError($"[ArchiveModule] The broken {Path.GetFileName(name)} is kept as {Path.GetFileName(copy)}");
            foreach (var old in CorruptCopies(path).Skip(KeptCorruptCopies))
            {
                File.Delete(old);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Client.LogError($"[ArchiveModule] The broken {Path.GetFileName(name)} could not be kept beside it: {e.Message}");
        }
    }

    /// <summary>The kept copies of a broken file, newest first.</summary>
    public static IEnumerable<string> CorruptCopies(string path)
    {
        var dir = Path.GetDirectoryName(path)!;
        var prefix = Path.GetFileName(path) + CorruptSuffix;
        if (!Directory.Exists(dir))
        {
            return [];
        }

        return Directory.GetFiles(dir, prefix + "*")
            .Select(f => (File: f, Key: CopyOrder(Path.GetFileName(f)[prefix.Length..])))
            .OrderByDescending(c => c.Key.Seconds)
            .ThenByDescending(c => c.Key.Number)
            .Select(c => c.File)
            .ToList();
    }

    /// <summary>Deletes the save files; only files inside the data folder are ever touched.</summary>
    public void DeleteArchives()
    {
        Data.Delete(GetArchiveName());
        Data.Delete(GetBackupName());
        Data.Delete(ArchiveName);
        Data.Delete(BackupName);
        Deleted = true;
    }

    private static Engine.Storage.DataFolder Data => World.Require().Data;

    /// <summary>
    /// The user's folder: the id itself when it is a plain name (letters, digits, '-', '_'), else a
    /// hash of it, so an id from outside can never point the save somewhere else.
    /// </summary>
    private static string UserFolder()
    {
        var id = Client.Inst?.Login?.GetUserID() ?? "";
        if (id.Length == 0)
        {
            return "";
        }

        var plain = id.Length <= 64 && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
        return (plain ? id : "u" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)))[..32]) + "/";
    }

    private static (long Seconds, int Number) CopyOrder(string stamp)
    {
        var parts = stamp.Split('-');
        long.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var seconds);
        var number = 1;
        if (parts.Length > 1)
        {
            int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out number);
        }

        return (seconds, number);
    }

    private static bool SameBytes(string a, string b) => File.ReadAllBytes(a).AsSpan().SequenceEqual(File.ReadAllBytes(b));

    private void StopRetry()
    {
        retryRoutine?.Stop();
        retryRoutine = null;
    }

    /// <summary>Once a disk fills up the player hears it once, in the window, until a save gets through again.</summary>
    private void TellIfFull()
    {
        if (toldFull || !Data.IsFull)
        {
            return;
        }

        if (!loggedFull)
        {
            loggedFull = true;
            Client.LogError("[ArchiveModule] The disk is full: the save is kept in memory and written again every few seconds");
        }

        // Before the windows are up there is no toast: the next failed try tells it.
        toldFull = Component_CommonTip.Show(GameUtil.Localize(DiskFullText)) is not null;
    }

    // Quiet: each failure is told once by the data folder and the tip above.
    private IEnumerator RetryLater(string content)
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(RetryDelay);
            if (Data.WriteText(GetArchiveName(), content))
            {
                retryRoutine = null;
                toldFull = loggedFull = false;
                StopBackup();
                backupRoutine = Client.Inst?.StartRoutine(WriteBackupLater(content));
                yield break;
            }

            TellIfFull();
        }
    }

    private IEnumerator WriteBackupLater(string content)
    {
        yield return new WaitForSecondsRealtime(BackupDelay);
        Data.WriteText(GetBackupName(), content);
        backupRoutine = null;
    }
}
