namespace Engine.Native;

/// <summary>How the player left the simulated store dialog.</summary>
internal enum StoreAnswer
{
    Buy,
    Cancel,
    Fail,
}
