using Engine.Effects;
using Engine.Rendering;
using Engine.Scene;

namespace Spider.Game.Effect;

/// <summary>The effect templates, by resource path: the scene objects the effect manager spawns.</summary>
public static class EffectLibrary
{
    public const string GameWin = "Effect/Eff_GameWin";
    public const string CardSalute = "Effect/Eff_CardSalute";

    /// <summary>A builder of the effect at this path, or null for a path the game has no effect for.</summary>
    public static Func<GameObject>? Find(World world, string path) => path switch
    {
        GameWin => () => Burst(world, "Eff_GameWin", count: 120, life: 2.5f, speed: new FloatRange(500f, 1100f), duration: 3f),
        CardSalute => () => Burst(world, "Eff_CardSalute", count: 24, life: 0.7f, speed: new FloatRange(150f, 380f), duration: 1f),
        _ => null,
    };

    private static GameObject Burst(World world, string name, int count, float life, FloatRange speed, float duration)
    {
        var go = new GameObject(world, name, new RectTransform());
        var burst = go.AddComponent<ParticleBurst>();
        burst.Count = count;
        burst.Lifetime = new FloatRange(life * 0.6f, life);
        burst.Speed = speed;
        burst.StartScale = new FloatRange(0.4f, 0.9f);
        burst.EndScale = 0.2f;
        burst.StartColor = new Color(1f, 0.86f, 0.35f, 1f);
        burst.PlayOnEnable = true;
        go.AddComponent<AutoDespawn>().DestroyTime = duration;
        return go;
    }
}
