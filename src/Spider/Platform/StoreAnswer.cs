namespace Spider.Platform;

/// <summary>How the player left the simulated store dialog.</summary>
public enum StoreAnswer
{
    Buy,
    Cancel,
    Fail,
}
