/*
 * Keeps no list in memory: each change reads the whole file, alters the array and writes it back.
 * Read decides whether writing is allowed, and both Add and Clear leave the file alone when it
 * returns null.
 */
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Storage;

namespace Spider.Platform;

/// <summary>The pending local notifications, kept in notifications.json (a JSON array of {"title", "text", "time", "flag"}).</summary>
internal sealed class NativeNotificationList(DataFolder data, Logger log)
{
    public void Add(string title, string text, long timeMilliseconds, bool flag)
    {
        var list = Read();
        if (list is null)
        {
            return;
        }

        list.Add((JsonNode)new JsonObject
        {
            ["title"] = title,
            ["text"] = text,
            ["time"] = timeMilliseconds,
            ["flag"] = flag,
        });
        Write(list);
    }

    public void Clear()
    {
        // Reading first lets unreadable content be moved aside before the empty array is written
        // over it.
        if (Read() is not null)
        {
            Write(new JsonArray());
        }
    }

    /// <summary>The list; null when the file is unreadable and could not be moved aside, so it must not be overwritten.</summary>
    public JsonArray? Read()
    {
        var text = data.ReadText(NativeFiles.Notifications);
        // Blank content counts as an empty list and is not moved aside.
        if (string.IsNullOrWhiteSpace(text))
        {
            return new JsonArray();
        }

        try
        {
            // Valid JSON of another kind, such as {}, falls through to the same handling as
            // malformed text.
            if (JsonNode.Parse(text, documentOptions: NativeJson.ReadOptions) is JsonArray list)
            {
                return list;
            }
        }
        catch (System.Text.Json.JsonException)
        {
        }

        // Once the old file has its new name, the next write can create a fresh one without losing
        // it.
        var aside = NativeFiles.KeepAside(data, NativeFiles.Notifications, log);
        if (aside is null)
        {
            log.Error($"Native: {data.PathOf(NativeFiles.Notifications)} is not a JSON array and stays as it is");
            return null;
        }

        log.Error($"Native: {data.PathOf(NativeFiles.Notifications)} was not a JSON array: kept as {data.PathOf(aside)}, starting an empty list");
        return new JsonArray();
    }

    private void Write(JsonArray list) => data.WriteText(NativeFiles.Notifications, list.ToJsonString(NativeJson.Indented) + "\n");
}
