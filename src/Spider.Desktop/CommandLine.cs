using System.Globalization;
using Engine.Timing;
using Spider.Game.Deal;
using Spider.UI.Windows;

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

    /// <summary>True when --size was given: it wins over the remembered window.</summary>
    public bool SizeGiven { get; private set; }

    /// <summary>A window to show once the HUD is up.</summary>
    public WindowEnum? Open { get; private set; }

    /// <summary>The local time the game's wall clock starts at.</summary>
    public DateTime? Now { get; private set; }

    /// <summary>Prints the client's log, whatever the build's log switch says.</summary>
    public bool Log { get; private set; }

    public static string Usage =>
        "usage: play [--headless] [--frames N] [--screenshot FILE] [--data DIR] [--size WxH] [--deal \"DEAL STRING\"]" +
        " [--open WINDOW] [--now YYYY-MM-DDTHH:MM:SS] [--log] [--fps]";

    private static readonly string[] TimeFormats = ["yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd"];

    /// <summary>The parsed options, or an error text for the player.</summary>
    public static (CommandLine? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // An option where its value should be ("--data --log") is a forgotten value, not a name.
            string? Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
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
                    o.SizeGiven = true;
                    break;
                case "--deal":
                    o.Deal = Value() ?? "";
                    if (o.Deal.Length == 0)
                    {
                        return (null, "--deal needs a deal string, for example \"RYXOXP,1;...;XYUT...,0\"");
                    }

                    if (DealFault(o.Deal) is { } dealFault)
                    {
                        return (null, $"--deal is not a deal string of a Standard or Easy game: {dealFault}");
                    }

                    break;
                case "--fps":
                    o.Fps = true;
                    break;
                case "--open":
                    var name = Value() ?? "";
                    if (!Enum.TryParse<WindowEnum>(name, ignoreCase: false, out var window) || !Enum.IsDefined(window) ||
                        name.Any(char.IsDigit))
                    {
                        return (null, $"--open needs a window name, one of: {string.Join(", ", Enum.GetNames<WindowEnum>())}");
                    }

                    o.Open = window;
                    break;
                case "--now":
                    if (!DateTime.TryParseExact(Value(), TimeFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var now))
                    {
                        return (null, "--now needs a local date and time, for example 2027-01-15T12:00:00");
                    }

                    if (!SaneTime.Contains(now))
                    {
                        return (null, $"--now needs a local date and time from {SaneTime.Range}, for example 2027-01-15T12:00:00");
                    }

                    o.Now = now;
                    break;
                case "--log":
                    o.Log = true;
                    break;
                case "--help" or "-h":
                    return (null, Usage);
                default:
                    return (null, $"unknown option {a}\n{Usage}");
            }
        }

        return (o, null);
    }

    /// <summary>
    /// Why a deal string given to play is refused: a group flag must be exactly "0" or "1" (the
    /// saved game's reader is more lenient, but a typed deal that loses a group is a typo).
    /// </summary>
    private static string? DealFault(string deal)
    {
        var groups = DealGroup.Split(deal);
        for (var i = 0; i < groups.Count; i++)
        {
            var fields = groups[i].Text.Split(',');
            if (fields.Length == 2 && fields[1] is not ("0" or "1"))
            {
                return $"group {i + 1} has the flag \"{fields[1]}\"; a flag is 1 for a column or 0 for the stock";
            }
        }

        var easy = DealValidator.FindFault(deal, DealShape.Easy);
        var standard = DealValidator.FindFault(deal, DealShape.Standard);
        return easy is null || standard is null ? null : standard;
    }
}
