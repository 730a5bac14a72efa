namespace Engine.Native;

/// <summary>The opener of headless runs and tests: it opens nothing and keeps the addresses.</summary>
public sealed class RecordingAddressOpener : IAddressOpener
{
    private readonly List<string> opened = new();

    /// <summary>The addresses handed over, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <summary>What the pretended program answers.</summary>
    public bool Succeeds { get; set; } = true;

    public Task<bool> Open(string address)
    {
        opened.Add(address);
        return Task.FromResult(Succeeds);
    }
}
