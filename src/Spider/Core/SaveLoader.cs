using Spider.Foundation.Json;

namespace Spider.Core;

/// <summary>
/// Reads the save document at start-up. The main file is used unless it is not a JSON object;
/// then the backup is. Each module's section is checked for its shape, its numbers' ranges and
/// (the game's) its board: a broken one is taken from the backup when the backup's is sound,
/// else its broken keys start from their defaults; a number out of range is clamped. Every
/// fallback is logged, and a file not loaded whole is kept beside it before anything can
/// overwrite it. A file that is there but cannot be read is never read past.
/// </summary>
public sealed class SaveLoader
{
    private readonly ArchiveModule archive;
    private readonly IReadOnlyList<ModBase> modules;
    private JObject? backup;
    private bool fromBackupSections;
    private ArchiveRead? backupFile;
    private string? backupFault;

    public SaveLoader(ArchiveModule archive, IReadOnlyList<ModBase> modules)
    {
        this.archive = archive;
        this.modules = modules;
    }

    /// <summary>What the start had to do to a damaged save, for the player's notice.</summary>
    public SaveRecovery Recovery { get; private set; }

    /// <summary>When the backup that was read was written; null when none was read.</summary>
    public DateTime? BackupWrittenAt { get; private set; }

    /// <summary>
    /// The document to start from. A save file that is there but cannot be read blocks the
    /// archive instead (see <see cref="ArchiveModule.Blocked"/>): the start must end, not
    /// go on over it.
    /// </summary>
    public JObject Load()
    {
        var main = archive.ReadArchive(false);
        // The backup is refreshed at the first save, so it is looked at even when the main file is sound.
        Backup(out var backupRead, out _);
        if (new[] { main, backupRead }.FirstOrDefault(r => r.Unreadable) is { } unreadable)
        {
            archive.Block(ArchiveModule.UnreadableLine(archive.PathOfFile(unreadable.Name), unreadable.Fault));
            return new JObject();
        }

        var doc = Parse(main, out var fault);
        if (doc is null)
        {
            return FromBackup(main, fault);
        }

        var mainWhole = true;
        foreach (var module in modules)
        {
            mainWhole &= CheckSection(module, doc);
        }

        if (!mainWhole)
        {
            archive.KeepCorruptCopy(false);
            Recovery = fromBackupSections ? SaveRecovery.Restored : SaveRecovery.Repaired;
        }

        return doc;
    }

    /// <summary>The first fault of a document in one line, or null when every section is sound and in range.</summary>
    public string? FindFault(JObject doc)
    {
        foreach (var module in modules)
        {
            if (doc[module.GetName()].GetObject() is not { } section)
            {
                continue;
            }

            var check = Check(module, (JObject)section.Copy());
            if (!check.IsSound || check.Fixes.Count > 0)
            {
                return $"[{module.GetName()}] " + string.Join("; ", check.Faults.Select(f => f.Text).Concat(check.Fixes.Select(f => f.Describe())));
            }
        }

        return null;
    }

    private JObject FromBackup(ArchiveRead main, string? mainFault)
    {
        var doc = Backup(out var backupRead, out var backupFault);
        if (!main.Exists)
        {
            if (doc is not null)
            {
                Client.LogError($"[ArchiveModule] The save {main.Name} is missing; the backup {backupRead.Name} is read instead");
                UsedBackup(backupRead);
            }
            else if (backupRead.Exists)
            {
                Client.LogError($"[ArchiveModule] The save {main.Name} is missing and the backup {backupRead.Name} {backupFault}; the game starts from its defaults");
                Recovery = SaveRecovery.StartedOver;
            }

            // Neither file: a fresh install, nothing to say.
            return doc ?? new JObject();
        }

        archive.KeepCorruptCopy(false);
        if (doc is not null)
        {
            Client.LogError($"[ArchiveModule] The save {main.Name} {mainFault}; the backup {backupRead.Name} is read instead");
            UsedBackup(backupRead);
            return doc;
        }

        var why = backupRead.Exists ? $"the backup {backupRead.Name} {backupFault}" : $"there is no backup {backupRead.Name}";
        Client.LogError($"[ArchiveModule] The save {main.Name} {mainFault} and {why}; the game starts from its defaults");
        Recovery = SaveRecovery.StartedOver;
        return new JObject();
    }

    private void UsedBackup(ArchiveRead read)
    {
        Recovery = SaveRecovery.Restored;
        BackupWrittenAt = archive.WrittenAt(read.Name);
    }

    /// <summary>Checks one module's section in place; false when it was not sound.</summary>
    private bool CheckSection(ModBase module, JObject doc)
    {
        var name = module.GetName();
        var section = doc[name];
        string fault;
        SectionCheck? check = null;
        if (section.IsNone)
        {
            // A section only goes missing from a file this game wrote when the file was damaged.
            if (BackupSection(module) is not { } fromBackup)
            {
                return true;
            }

            fault = "is missing";
            doc[name] = fromBackup;
            SectionFromBackup();
            Client.LogError($"[{name}] The saved section {fault}; the backup's section is used");
            return false;
        }

        if (section.GetObject() is not { } obj)
        {
            fault = $"is {SectionCheck.KindName(section)}, not an object";
        }
        else
        {
            check = Check(module, obj);
            if (check.IsSound)
            {
                return Mend(module, check, []);
            }

            fault = "is broken: " + check.Describe();
        }

        if (BackupSection(module) is { } sound)
        {
            doc[name] = sound;
            SectionFromBackup();
            Client.LogError($"[{name}] The saved section {fault}; the backup's section is used");
            return false;
        }

        if (check is null)
        {
            doc.Remove(name);
            Client.LogError($"[{name}] The saved section {fault} and the backup has no sound one; the module starts from its defaults");
            return false;
        }

        var broken = check.BrokenKeys.ToList();
        foreach (var key in broken)
        {
            ((JObject)section).Remove(key);
        }

        Client.LogError($"[{name}] The saved section {fault}, and the backup has no sound one; {string.Join(", ", broken.Select(k => "\"" + k + "\""))} start from their defaults");
        Mend(module, check, broken);
        return false;
    }

    private void SectionFromBackup()
    {
        fromBackupSections = true;
        BackupWrittenAt = archive.WrittenAt(backupFile!.Name);
    }

    /// <summary>
    /// Mends the numbers outside their range, one warning each: a top-level one takes the backup's
    /// value when that is in range, any other is clamped. True when there were none.
    /// </summary>
    private bool Mend(ModBase module, SectionCheck check, IReadOnlyCollection<string> dropped)
    {
        var name = module.GetName();
        foreach (var fix in check.Fixes.Where(f => !dropped.Contains(f.Key)))
        {
            var kept = fix.Path == fix.Key ? BackupSection(module)?[fix.Key] : null;
            if (kept is { IsNumber: true } && kept.GetDouble() is { } value && value >= fix.Min && value <= fix.Max)
            {
                fix.Apply(kept);
                Engine.Diagnostics.Log.Warning($"[{name}] The saved \"{fix.Path}\" {fix.Saved} is outside {fix.Range}; the backup's {kept} is used");
                continue;
            }

            fix.Apply();
            Engine.Diagnostics.Log.Warning($"[{name}] The saved {fix.Describe()}");
        }

        return check.Fixes.Count == 0;
    }

    /// <summary>The backup's section when its shape is sound, its numbers brought into range.</summary>
    private JObject? BackupSection(ModBase module)
    {
        if (Backup(out _, out _)?[module.GetName()].GetObject() is not { } section)
        {
            return null;
        }

        var copy = (JObject)section.Copy();
        var check = Check(module, copy);
        if (!check.IsSound)
        {
            return null;
        }

        foreach (var fix in check.Fixes)
        {
            fix.Apply();
        }

        return copy;
    }

    private static SectionCheck Check(ModBase module, JObject section)
    {
        var check = new SectionCheck();
        try
        {
            module.CheckSection(section, check);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or InvalidCastException or ArgumentException)
        {
            check.Add("", $"cannot be checked: {e.Message}");
        }

        return check;
    }

    private JObject? Backup(out ArchiveRead read, out string? fault)
    {
        if (backupFile is null)
        {
            backupFile = archive.ReadArchive(true);
            backup = Parse(backupFile, out backupFault);
            if (backup is null && backupFile.Exists && !backupFile.Unreadable)
            {
                // It may be overwritten five seconds after the next save.
                archive.KeepCorruptCopy(true);
            }
        }

        read = backupFile;
        fault = backupFault;
        return backup;
    }

    private static JObject? Parse(ArchiveRead read, out string? fault)
    {
        fault = read.Fault;
        if (read.Text is null)
        {
            return null;
        }

        JToken? token;
        try
        {
            token = JToken.Parse(read.Text);
        }
        catch (JsonException e)
        {
            fault = "is not JSON (" + e.Message + ")";
            return null;
        }

        if (token is JObject doc)
        {
            return doc;
        }

        fault = token is null ? "is empty" : $"holds {SectionCheck.KindName(token)}, not a JSON object";
        return null;
    }
}
