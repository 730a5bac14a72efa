namespace Spider.Foundation.Util;

/// <summary>A component of a pooled object that wants to hear when it is handed out and given back.</summary>
public interface IPoolObject
{
    void OnPoolSpawn();

    void OnPoolDespawn();
}
