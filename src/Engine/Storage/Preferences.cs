/*
 * Holds settings in memory as strings and mirrors them to a JSON object on disk. The constructor
 * loads the file once; after that the getters read the dictionary, and the typed setters go
 * through SetString, which raises dirty on a real change. Changes reach the disk when Save is
 * called, and Save returns early while dirty is false.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Key-value preferences kept in one file of the data folder. Values are text; numbers are
/// written and read in the invariant culture. Changes are written by <see cref="Save"/>.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    private readonly DataFolder folder;
    private readonly Logger log;
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    /// <summary>
    /// Load leaves this false, so reading the file does not by itself cause a write.
    /// </summary>
    private bool dirty;

    public Preferences(DataFolder folder, Logger log)
    {
        this.folder = folder;
        this.log = log;
        Load();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>
    /// A missing key and text that does not parse both give the fallback: a stored "1.5" read as an
    /// int gives 0 by default.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        values.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) ? n : fallback;

    public void SetString(string key, string value)
    {
        // Storing an equal value leaves dirty alone, so repeated sets cost no write.
        if (!values.TryGetValue(key, out var old) || old != value)
        {
            values[key] = value;
            dirty = true;
        }
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The "R" format keeps enough digits for GetFloat to read back the same float.
    /// </summary>
    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void DeleteKey(string key) => dirty |= values.Remove(key);

    public void DeleteAll()
    {
        dirty |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes the file when something changed.</summary>
    public void Save()
    {
        if (!dirty)
        {
            return;
        }

        var obj = new JsonObject();
        // Ordinal key order gives the same text for the same values, whatever order they were set
        // in.
        foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            obj[k] = v;
        }

        // A failed write leaves dirty set, so the next Save tries again.
        if (folder.WriteText(FileName, obj.ToJsonString(new JsonSerializerOptions { WriteIndented = true })))
        {
            dirty = false;
        }
    }

    private void Load()
    {
        var text = folder.ReadText(FileName);
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        try
        {
            if (JsonNode.Parse(text) is not JsonObject obj)
            {
                // Valid JSON of another shape, such as an array or null, is handled like broken
                // JSON.
                throw new JsonException("not an object");
            }

            foreach (var (k, v) in obj)
            {
                // Values that are not JSON strings are skipped: a bare 5 is dropped, "5" is kept.
                if (v is JsonValue value && value.TryGetValue<string>(out var s))
                {
                    values[k] = s;
                }
            }
        }
        catch (JsonException e)
        {
            // Keep the unreadable file for inspection and start from defaults.
            log.Error($"Preferences file {folder.PathOf(FileName)} is corrupt ({e.Message}); starting from defaults");
            try
            {
                File.Copy(folder.PathOf(FileName), folder.PathOf(FileName + ".corrupt"), overwrite: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
