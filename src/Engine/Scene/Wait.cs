namespace Engine.Scene;

/// <summary>Something a routine can yield to be resumed later. Yielding null waits one frame.</summary>
public abstract class Wait
{
    /// <summary>Called when the routine yields this; the wait starts counting here.</summary>
    internal virtual void Begin(World world)
    {
    }

    /// <summary>True while the routine must stay suspended.</summary>
    internal abstract bool KeepWaiting(World world);
}
