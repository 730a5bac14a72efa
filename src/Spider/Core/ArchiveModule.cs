using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Engine.Scene;
using Spider.Foundation.Json;
using Spider.Foundation.Security;

namespace Spider.Core;

/// <summary>
/// Stores the save document: the main file, written at every save, and a backup kept a recent
/// good copy: written with the first save of a run, then at most every 30 s of saving, and
/// with the save after a new game, a win or a quit, always from a document that passes the load
/// checks. Both are encrypted; reading also accepts plain JSON.
/// </summary>
public sealed partial class ArchiveModule : ModBase
{
    public const string ArchiveName = "AllModInfo";
    public const string BackupName = "AllModInfo_BackUp";
    /// <summary>Seconds between two backups while saves keep coming.</summary>
    public const double BackupInterval = 30;
    public const string CorruptSuffix = ".corrupt-";
    public const int KeptCorruptCopies = 3;
    private const string EmptyFault = "is empty";

    public const float RetryDelay = 5f;
    public const string DiskFullText = "Your progress cannot be saved: the disk is full";

    /// <summary>The longest a quit waits for the save to reach the disk.</summary>
    public static readonly TimeSpan FlushWait = TimeSpan.FromSeconds(5);

    private double lastBackupAt = double.NegativeInfinity;
    private SaveWriter? writer;
    private bool atOnce;
    private bool backupDue = true;
    private Routine? retryRoutine;
    private bool toldFull;
    private bool loggedFull;

    /// <summary>The stored copies were deleted; nothing is written any more.</summary>
    public bool Deleted { get; private set; }

    /// <summary>A cloud download is awaited; ordinary writes are skipped.</summary>
    public bool DownloadPending { get; private set; }

    /// <summary>
    /// A save file is there but cannot be read: nothing is written over it, and the start ends
    /// with this line (null while all is well).
    /// </summary>
    public string? Blocked { get; private set; }

    /// <summary>Checks a document before it becomes the backup; the fault in one line, or null when it is sound.</summary>
    public Func<JObject, string?>? BackupCheck { get; set; }

    /// <summary>
    /// Heard with the document's text just before the main file is written, on the writer's
    /// thread when it has one; the soak harness keeps what the game last saved from it.
    /// </summary>
    public event Action<string>? Writing;

    public string GetArchiveName() => UserFolder() + ArchiveName;

    public string GetBackupName() => UserFolder() + BackupName;

    public string GetArchivePath() => Data.PathOf(GetArchiveName());

    public string GetBackupPath() => Data.PathOf(GetBackupName());

    /// <summary>
    /// Writes the document, off the frame loop when the writer has its own thread; a failed write
    /// is logged and tried again. A download is on disk when this returns, and so is every save once
    /// <see cref="WriteAtOnce"/> was called.
    /// </summary>
    public void SaveArchive(string text, bool isDownload)
    {
        if (Deleted || Blocked is not null || (DownloadPending && !isDownload))
        {
            return;
        }

        // A newer document takes the place of one waiting to be written again.
        StopRetry();
        Submit(text, null, isDownload, announce: true);
        if (isDownload || atOnce)
        {
            Flush();
        }
    }

    /// <summary>Writes the save; tests hold it to run its jobs one by one.</summary>
    public SaveWriter Writer => writer ??= new SaveWriter(Client?.BackgroundSaves ?? false);

    /// <summary>Every save from now on is on disk before the call returns: the game is quitting.</summary>
    public void WriteAtOnce()
    {
        atOnce = true;
        Flush();
    }

    /// <summary>Waits, at most a few seconds, until what was handed to the writer is on disk.</summary>
    public bool Flush() => writer is null || writer.Flush(FlushWait);

    /// <summary>The last write reaches the disk and the writer's thread ends.</summary>
    public void CloseWriter()
    {
        Flush();
        writer?.Dispose();
    }

    /// <summary>A save waits to be written again after a failed write.</summary>
    public bool RetryPending => retryRoutine is { IsDone: false };

    public string PathOfFile(string name) => Data.PathOf(name);

    /// <summary>When a save file was last written, on the game's clock; null when that cannot be told.</summary>
    public DateTime? WrittenAt(string name)
    {
        try
        {
            var path = Data.PathOf(name);
            return File.Exists(path) ? File.GetLastWriteTimeUtc(path) + World.Require().WallClock.UtcOffset : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static string UnreadableFault(string? error) => "cannot be read (" + error + ")";

    /// <summary>The one line that ends a start on a save file that cannot be read.</summary>
    public static string UnreadableLine(string path, string? fault) =>
        $"The save {path} {fault}; the game does not start, so it is not written over: make it readable for your user (for example sudo chown $USER \"{path}\"), then start again";

    /// <summary>
    /// The backup waits a whole interval before it is refreshed: a start that had to restore or
    /// mend leaves the last good backup alone for a while.
    /// </summary>
    public void DeferBackup()
    {
        backupDue = false;
        lastBackupAt = World.Require().Clock.RealTimeSinceStartup;
    }

    /// <summary>The next write refreshes the backup too, however recent it is.</summary>
    public void RequestBackup() => backupDue = true;

    /// <summary>No save is written from now on: a file that cannot be read would be lost under it.</summary>
    public void Block(string line)
    {
        Blocked = line;
        Client.LogError(line);
    }

    // Once a start, and again after a reload: the bus drops the modules' handlers when it reloads.
    public override void InitEnd()
    {
        foreach (var e in new[] { GameEvent.NewGame, GameEvent.GameWin, GameEvent.DailyChallengeWin })
        {
            Listen((_, _) => RequestBackup(), e);
        }

        base.InitEnd();
    }

    // What the writer finished is told on the game's thread.
    public override void OnUpdate()
    {
        writer?.Deliver();
        base.OnUpdate();
    }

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
        var login = Client?.Login;
        if (login is not null && login.HasUserID() && !Data.Exists(GetArchiveName()))
        {
            login.SetUserID("");
        }

        var name = backup ? GetBackupName() : GetArchiveName();
        if (!Data.Exists(name))
        {
            return new ArchiveRead(name, false, null, null);
        }

        var text = Data.TryReadText(name, out var error);
        if (text is null)
        {
            return new ArchiveRead(name, true, null, UnreadableFault(error)) { Unreadable = true };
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
        Flush();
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
    private string UserFolder()
    {
        var id = Client?.Login?.GetUserID() ?? "";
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

    /// <summary>
    /// Hands a document to the writer. What the backup needs is settled here, on the game's
    /// thread, where the load checks can read the modules; the writer only encrypts and writes.
    /// </summary>
    private void Submit(string text, string? content, bool isDownload, bool announce)
    {
        var at = World.Require().Clock.RealTimeSinceStartup;
        var backupFault = (string?)null;
        var backup = !isDownload && (backupDue || at - lastBackupAt >= BackupInterval);
        if (backup)
        {
            backupFault = BackupFault(text);
            backup = backupFault is null;
        }

        var data = Data;
        var mainName = GetArchiveName();
        var backupName = GetBackupName();
        Writer.Submit(() =>
        {
            var written = content ?? (isDownload ? text : AESUtil.DefaultEncrypt(text));
            if (written is null)
            {
                return () => Client.LogError("[ArchiveModule] The save could not be encrypted; the file on disk is left as it was");
            }

            if (announce)
            {
                Writing?.Invoke(text);
            }

            var mainFailure = data.TryWrite(mainName, written);
            var backupFailure = mainFailure is null && backup ? data.TryWrite(backupName, written) : null;
            return () => Finished(new ArchiveWrite(text, written, isDownload, at, mainName, mainFailure, backup ? backupName : null, backupFailure, backupFault));
        });
    }

    private string? BackupFault(string text)
    {
        try
        {
            return JObject.Parse(text) is { } doc ? BackupCheck?.Invoke(doc) : "it is not a JSON object";
        }
        catch (JsonException e)
        {
            return e.Message;
        }
    }

    private void Finished(ArchiveWrite r)
    {
        if (!Data.Tell(r.MainName, r.MainFailure))
        {
            // The backup keeps the last good save until the main file can be written again.
            if (Client is { IsDestroyed: false } client && client.GameObject.ActiveInHierarchy)
            {
                TellIfFull();
                if (!Writer.Busy)
                {
                    StopRetry();
                    retryRoutine = client.StartRoutine(RetryLater(r.Text, r.Content, r.IsDownload));
                }
            }

            return;
        }

        toldFull = loggedFull = false;
        if (r.BackupFault is not null)
        {
            // The last good backup stays; the next write tries again.
            Client.LogError("[ArchiveModule] The backup is not refreshed, the save does not pass the load checks: " + r.BackupFault);
        }
        else if (r.BackupName is not null && Data.Tell(r.BackupName, r.BackupFailure))
        {
            lastBackupAt = r.At;
            backupDue = false;
        }
    }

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

        if (Client is { } client)
        {
            client.Notices.Queue(GameUtil.Localize(DiskFullText));
            toldFull = true;
        }
    }

    // Quiet: each failure is told once by the data folder and the notice above.
    private IEnumerator RetryLater(string text, string content, bool isDownload)
    {
        yield return new WaitForSecondsRealtime(RetryDelay);
        retryRoutine = null;
        Submit(text, content, isDownload, announce: false);
    }
}
