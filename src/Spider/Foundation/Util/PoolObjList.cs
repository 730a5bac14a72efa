using Engine.Scene;

namespace Spider.Foundation.Util;

/// <summary>The instances of one template: those handed out and those kept for the next spawn.</summary>
public sealed class PoolObjList
{
    public HashSet<GameObject> Spawned { get; } = new();

    public HashSet<GameObject> Despawned { get; } = new();
}
