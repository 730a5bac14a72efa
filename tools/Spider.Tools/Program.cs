using Spider.Tools.Deals;
using Spider.Tools.Sounds;

namespace Spider.Tools;

/// <summary>The generators run by hand: each writes files that are committed with the game.</summary>
public static class Program
{
    private static readonly Dictionary<string, (Func<string[], int> Run, string What)> Commands = new()
    {
        ["deals"] = (DealsCommand.Run, "the deal tables of every suit count and mode"),
        ["sounds"] = (SoundsCommand.Run, "every sound and the music, as WAV files"),
    };

    public static int Main(string[] args)
    {
        if (args.Length == 0 || !Commands.TryGetValue(args[0], out var command))
        {
            Console.Error.WriteLine("usage: Spider.Tools <command> [options]");
            foreach (var (name, (_, what)) in Commands)
            {
                Console.Error.WriteLine($"  {name,-8} {what}");
            }

            return args.Length == 0 ? 2 : 1;
        }

        return command.Run(args[1..]);
    }
}
