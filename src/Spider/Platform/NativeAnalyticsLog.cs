using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Native;
using Engine.Storage;
using Engine.Timing;

namespace Spider.Platform;

/// <summary>
/// Where "reportEvent" goes on the desktop: one JSON line per event in analytics.jsonl, with the
/// local time, the name and the parameters. Values of secret-looking parameters are replaced.
/// Past <see cref="DefaultLimit"/> bytes the file is cut to its newest half, whole lines only,
/// so a long play does not fill the player's disk.
/// </summary>
internal sealed class NativeAnalyticsLog(DataFolder data, IWallClock clock, Logger log, long limit = NativeAnalyticsLog.DefaultLimit)
{
    // Weeks of ordinary play (fast play wrote about 100 KB in 13 minutes).
    public const long DefaultLimit = 1 << 20;

    public void Append(string name, string json)
    {
        var parameters = NativeJson.ParseObject(json);
        if (parameters is null)
        {
            if (!string.IsNullOrWhiteSpace(json))
            {
                log.Warning($"Native: reportEvent {name}: the parameters are not a JSON object; recorded without them");
            }

            parameters = new JsonObject();
        }

        Redact(parameters);
        var time = new DateTimeOffset(DateTime.SpecifyKind(clock.Now, DateTimeKind.Unspecified), clock.UtcOffset);
        var line = new JsonObject
        {
            ["time"] = time.ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", CultureInfo.InvariantCulture),
            ["name"] = name,
            ["params"] = parameters,
        };
        if (data.AppendLine(NativeFiles.Analytics, line.ToJsonString(NativeJson.Compact)))
        {
            TrimIfLong();
        }
    }

    private void TrimIfLong()
    {
        var path = data.PathOf(NativeFiles.Analytics);
        if (new FileInfo(path).Length <= limit || data.ReadText(NativeFiles.Analytics) is not { } text)
        {
            return;
        }

        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        long kept = 0;
        var first = lines.Length;
        while (first > 0 && kept + Encoding.UTF8.GetByteCount(lines[first - 1]) + 1 <= limit / 2)
        {
            kept += Encoding.UTF8.GetByteCount(lines[--first]) + 1;
        }

        data.WriteText(NativeFiles.Analytics, string.Concat(lines[first..].Select(l => l + "\n")));
    }

    private static void Redact(JsonObject obj)
    {
        foreach (var key in obj.Select(p => p.Key).ToList())
        {
            if (SecretKeys.IsSecret(key))
            {
                obj[key] = SecretKeys.Redacted;
            }
            else if (obj[key] is JsonObject inner)
            {
                Redact(inner);
            }
        }
    }
}
