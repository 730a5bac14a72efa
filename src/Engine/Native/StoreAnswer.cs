namespace Engine.Native;

/// <summary>How the player left the simulated store dialog.</summary>
public enum StoreAnswer
{
    Buy,
    Cancel,
    Fail,
}
