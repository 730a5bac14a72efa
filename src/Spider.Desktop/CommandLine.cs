using System.Globalization;

namespace Spider.Desktop;

/// <summary>The options ./play understands.</summary>
public sealed class CommandLine
{
    public bool Headless { get; private set; }

    public int? Frames { get; private set; }

    public string? Screenshot { get; private set; }

    public string? DataFolder { get; private set; }

    /// <summary>A deal string to play instead of the saved game.</summary>
    public string? Deal { get; private set; }

    /// <summary>Shows the frame-rate meter whatever the configuration says.</summary>
    public bool Fps { get; private set; }

    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    public static string Usage =>
        "usage: play [--headless] [--frames N] [--screenshot FILE] [--data DIR] [--size WxH] [--deal \"DEAL STRING\"] [--fps]";

    /// <summary>The parsed options, or an error text for the player.</summary>
    public static (CommandLine? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (a)
            {
                case "--headless":
                    o.Headless = true;
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                    {
                        return (null, "--frames needs a positive whole number");
                    }

                    o.Frames = n;
                    break;
                case "--screenshot":
                    o.Screenshot = Value() ?? "";
                    if (o.Screenshot.Length == 0)
                    {
                        return (null, "--screenshot needs a file name");
                    }

                    break;
                case "--data":
                    o.DataFolder = Value() ?? "";
                    if (o.DataFolder.Length == 0)
                    {
                        return (null, "--data needs a folder");
                    }

                    break;
                case "--size":
                    var size = (Value() ?? "").Split('x', 'X');
                    if (size.Length != 2 ||
                        !int.TryParse(size[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) ||
                        !int.TryParse(size[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) ||
                        w < 200 || h < 200 || w > 8192 || h > 8192)
                    {
                        return (null, "--size needs WIDTHxHEIGHT, for example 1080x1920");
                    }

                    (o.Width, o.Height) = (w, h);
                    break;
                case "--deal":
                    o.Deal = Value() ?? "";
                    if (o.Deal.Length == 0)
                    {
                        return (null, "--deal needs a deal string, for example \"RYXOXP,1;...;XYUT...,0\"");
                    }

                    break;
                case "--fps":
                    o.Fps = true;
                    break;
                case "--help" or "-h":
                    return (null, Usage);
                default:
                    return (null, $"unknown option {a}\n{Usage}");
            }
        }

        return (o, null);
    }
}
