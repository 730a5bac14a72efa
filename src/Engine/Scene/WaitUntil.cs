namespace Engine.Scene;

/// <summary>Waits until the condition holds; it is checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool KeepWaiting(World world) => !condition();
}
