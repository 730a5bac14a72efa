/*
 * Turns a reported event into one compact JSON line and appends it through the data folder. Append
 * parses the parameters, has Redact mask them in place, and only then builds the line, so masking
 * must stay ahead of writing.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Native;

/// <summary>
/// Where "reportEvent" goes on the desktop: one JSON line per event in analytics.jsonl, with the
/// local time, the name and the parameters. Values of secret-looking parameters are replaced.
/// </summary>
internal sealed class NativeAnalyticsLog(DataFolder data, IWallClock clock, Logger log)
{
    public void Append(string name, string json)
    {
        var parameters = NativeJson.ParseObject(json);
        if (parameters is null)
        {
            // Blank text means no parameters and is recorded without a warning.
            if (!string.IsNullOrWhiteSpace(json))
            {
                log.Warning($"Native: reportEvent {name}: the parameters are not a JSON object; recorded without them");
            }

            parameters = new JsonObject();
        }

        Redact(parameters);
        // DateTimeOffset rejects a local or UTC time whose offset doesn't match its kind; an
        // unspecified kind accepts the clock's own offset.
        var time = new DateTimeOffset(DateTime.SpecifyKind(clock.Now, DateTimeKind.Unspecified), clock.UtcOffset);
        var line = new JsonObject
        {
            ["time"] = time.ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", CultureInfo.InvariantCulture),
            ["name"] = name,
            ["params"] = parameters,
        };
        data.AppendLine(NativeFiles.Analytics, line.ToJsonString(NativeJson.Compact));
    }

    private static void Redact(JsonObject obj)
    {
        // The keys are copied first because the loop replaces values in the object it walks.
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
