using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;

namespace Spider.Platform;

/// <summary>The stand-in's files in the data folder.</summary>
internal static class NativeFiles
{
    public const string Settings = "native-sdk.json";
    public const string Analytics = "analytics.jsonl";
    public const string Notifications = "notifications.json";
    public const string Purchases = "purchases.json";

    /// <summary>Moves an unreadable file out of the way under a name not yet taken; the new name, or null when it could not be moved.</summary>
    public static string? KeepAside(DataFolder data, string name, Logger log)
    {
        var target = name + ".corrupt";
        for (var n = 2; data.Exists(target); n++)
        {
            target = name + ".corrupt-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(data.PathOf(name), data.PathOf(target));
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Native: Cannot move {data.PathOf(name)} aside: {e.Message}");
            return null;
        }
    }
}
