using System.Collections;
using Engine.Scene;

namespace Spider.Game.Effect;

/// <summary>Gives its effect object back to the effect manager's pool after a fixed time of game time.</summary>
public sealed class AutoDespawn : Behaviour
{
    public float DestroyTime { get; set; } = 1f;

    public void Init() => Play(DestroyTime);

    public void Play(float duration)
    {
        StopAllRoutines();
        StartRoutine(ReturnAfter(duration));
    }

    private IEnumerator ReturnAfter(float duration)
    {
        yield return new WaitForSeconds(duration);
        EffectManager.Inst?.DeSpawn(GameObject);
    }
}
