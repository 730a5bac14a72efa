namespace Spider.Tools;

/// <summary>A command whose work is one static entry point.</summary>
public sealed class DelegateCommand(string name, string summary, Func<string[], int> run) : IToolCommand
{
    public string Name => name;

    public string Summary => summary;

    public int Run(IReadOnlyList<string> args) => run(args.ToArray());
}
