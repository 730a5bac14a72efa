using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Hosting;

/// <summary>
/// The window's placement in the data folder ("window.json"), read at start and written at quit.
/// A missing file means the default window; a broken one is logged once and ignored, and the
/// next quit writes a good one over it.
/// </summary>
public sealed class WindowPlacementFile(DataFolder data, Logger logger)
{
    public const string FileName = "window.json";

    public WindowPlacement? Read()
    {
        var text = data.ReadText(FileName);
        if (text is null)
        {
            return null;
        }

        try
        {
            if (JsonNode.Parse(text) is JsonObject o &&
                Int(o, "x") is { } x && Int(o, "y") is { } y && Int(o, "width") is { } w && Int(o, "height") is { } h &&
                o["maximised"] is JsonValue m && m.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
            {
                var placement = new WindowPlacement(x, y, w, h, m.GetValue<bool>());
                if (placement.IsSane)
                {
                    return placement;
                }
            }
        }
        catch (JsonException)
        {
        }

        logger.Warning($"The window placement {data.PathOf(FileName)} is not readable; the window opens at its default size");
        return null;
    }

    public bool Write(WindowPlacement placement) =>
        data.WriteText(FileName, new JsonObject
        {
            ["x"] = placement.X,
            ["y"] = placement.Y,
            ["width"] = placement.Width,
            ["height"] = placement.Height,
            ["maximised"] = placement.Maximised,
        }.ToJsonString());

    private static int? Int(JsonObject o, string key) =>
        o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number &&
        long.TryParse(v.ToJsonString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) &&
        n is >= int.MinValue and <= int.MaxValue
            ? (int)n
            : null;
}
