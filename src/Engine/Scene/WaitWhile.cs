namespace Engine.Scene;

/// <summary>Waits while the condition holds; it is checked once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait
{
    internal override bool KeepWaiting(World world) => condition();
}
