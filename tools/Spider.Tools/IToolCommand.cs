namespace Spider.Tools;

/// <summary>One verb of the tools program: <c>dotnet run --project tools/Spider.Tools -- NAME [args]</c>.</summary>
public interface IToolCommand
{
    string Name { get; }

    /// <summary>One line for the usage text.</summary>
    string Summary { get; }

    /// <summary>Runs the command with the arguments after its name; returns the process exit code.</summary>
    int Run(IReadOnlyList<string> args);
}
