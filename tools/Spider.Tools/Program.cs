/*
 * Runs one tool command chosen by name, and the command's return value becomes the process exit
 * code. Main builds the table of commands, matches the first argument against their names and
 * hands the remaining arguments to the match. Most entries wrap a static Run method in
 * DelegateCommand, so lookup and usage text see only IToolCommand. Without a match the table
 * itself is printed as help.
 */
using Spider.Tools.Art;
using Spider.Tools.Bench;
using Spider.Tools.Deals;
using Spider.Tools.Saves;
using Spider.Tools.Soak;
using Spider.Tools.Sounds;

namespace Spider.Tools;

/// <summary>The generators run by hand: each writes files that are committed with the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // A new command is one class implementing IToolCommand and one entry here.
        IToolCommand[] commands =
        [
            new ArtCommand(),
            new DelegateCommand("deals", "the deal tables of every suit count and mode [--tables DIR] [--solve]", DealsCommand.Run),
            new DelegateCommand("bench", "start, memory, idle CPU and frame times of the game [--peers: beside sol and kpat]", BenchCommand.Run),
            new DelegateCommand("tap-cost", "the main thread's work for one move early in a game and after 1,000 [--moves N] [--inline]", TapCostCommand.Run),
            new DelegateCommand("solve", "decides deals by the table's rules: won, proven lost or undecided, with a win's moves", Solver.SolveCommand.Run),
            new DelegateCommand("sounds", "every sound and the music, as WAV files [--resources DIR]", SoundsCommand.Run),
            new DelegateCommand("show-save", ShowSaveCommand.Summary, ShowSaveCommand.Run),
            new DelegateCommand("soak", "kills the playing game at random moments and checks its saves [--kills N] [--seed N]", SoakCommand.Run),
            new DelegateCommand("fuzz", "starts the game on broken saves and counts crashes, hangs and silent fallbacks [--random N] [--seed N]", FuzzCommand.Run),
            new DelegateCommand("soak-child", "one run of the game for soak and fuzz (not run by hand)", SoakChildCommand.Run),
        ];

        // Case is ignored, so "Bench" finds "bench"; if two entries shared a name, the earlier one
        // would win.
        var command = args.Length == 0
            ? null
            : commands.FirstOrDefault(c => string.Equals(c.Name, args[0], StringComparison.OrdinalIgnoreCase));
        if (command is null)
        {
            // A bare start gets only the usage text, without a complaint, yet it also ends with
            // exit code 2.
            if (args.Length > 0)
            {
                Console.Error.WriteLine($"Unknown command \"{args[0]}\".");
            }

            Console.Error.WriteLine("Usage: Spider.Tools COMMAND [args]");
            foreach (var c in commands)
            {
                // Names are padded to eight characters, not cut: "soak-child" has ten and pushes
                // its summary right.
                Console.Error.WriteLine($"  {c.Name,-8} {c.Summary}");
            }

            return 2;
        }

        // A match implies at least one argument, so the slice cannot fail; with only the name
        // given it is empty.
        return command.Run(args[1..]);
    }
}
