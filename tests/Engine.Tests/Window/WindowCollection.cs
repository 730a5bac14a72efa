namespace Engine.Tests.Window;

/// <summary>
/// Raylib allows one window per process: the tests that open one run one after another, apart from
/// the rest, and so do those that take over another process-wide resource.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
