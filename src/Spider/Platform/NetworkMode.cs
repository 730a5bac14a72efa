namespace Spider.Platform;

/// <summary>What the stand-in reports about the network: the machine's own state, or a fixed answer.</summary>
public enum NetworkMode
{
    Auto,
    Online,
    Offline,
}
