using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;
using Engine.Scene;
using Spider.Foundation.Json;
using Spider.Foundation.Security;

namespace Spider.Core;

/// <summary>
/// Stores the save document: the main file, written at every save, and a backup written after
/// five quiet seconds. Both are encrypted; reading also accepts plain JSON.
/// </summary>
public sealed class ArchiveModule : ModBase
{
    public const string ArchiveName = "AllModInfo";
    public const string BackupName = "AllModInfo_BackUp";
    public const float BackupDelay = 5f;

    private Routine? backupRoutine;

    /// <summary>The stored copies were deleted; nothing is written any more.</summary>
    public bool Deleted { get; private set; }

    /// <summary>A cloud download is awaited; ordinary writes are skipped.</summary>
    public bool DownloadPending { get; private set; }

    public bool BackupPending => backupRoutine is { IsDone: false };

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

        Data.WriteText(GetArchiveName(), content);
        if (backupRoutine is not null)
        {
            backupRoutine.Stop();
            backupRoutine = null;
        }

        if (Client.Inst is { IsDestroyed: false } client && client.GameObject.ActiveInHierarchy)
        {
            backupRoutine = client.StartRoutine(WriteBackupLater(content));
        }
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
        var login = Client.Inst?.Login;
        if (login is not null && login.HasUserID() && !Data.Exists(GetArchiveName()))
        {
            login.SetUserID("");
        }

        var text = Data.ReadText(backup ? GetBackupName() : GetArchiveName());
        if (!backup && string.IsNullOrWhiteSpace(text))
        {
            // A main file lost or emptied by a crash: the backup still holds the last quiet save.
            var fallback = Data.ReadText(GetBackupName());
            if (!string.IsNullOrWhiteSpace(fallback))
            {
                Client.Log("[ArchiveModule] The main save is missing or empty; reading the backup");
                text = fallback;
            }
        }

        if (string.IsNullOrEmpty(text))
        {
            return "{}";
        }

        return text.StartsWith('{') || text.EndsWith('}') ? text : AESUtil.DefaultDecrypt(text);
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

    private IEnumerator WriteBackupLater(string content)
    {
        yield return new WaitForSecondsRealtime(BackupDelay);
        Data.WriteText(GetBackupName(), content);
        backupRoutine = null;
    }
}
