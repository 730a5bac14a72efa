namespace Spider.Tests;

/// <summary>
/// The tests that open a real window (in this process or in a game they start) or take over a
/// process-wide resource run one after another, apart from the rest.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
