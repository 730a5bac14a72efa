using Engine.Effects;
using Engine.Rendering;
using Engine.Scene;

namespace Spider.Game.Effect;

/// <summary>The effect templates, by resource path: the scene objects the effect manager spawns.</summary>
public static class EffectLibrary
{
    public const string GameWin = "Effect/Eff_GameWin";
    public const string CardSalute = "Effect/Eff_CardSalute";
    public const string Coin = "Effect/Eff_Coin";
    public const string Star = "Effect/Eff_Star";
    public const string Live = "Effect/Eff_Live";

    /// <summary>The size of a collect flight's coin, star or heart, in canvas units.</summary>
    public const float FlightSize = 72f;

    /// <summary>A builder of the effect at this path, or null for a path the game has no effect for.</summary>
    public static Func<GameObject>? Find(World world, string path) => path switch
    {
        GameWin => () => Burst(world, "Eff_GameWin", count: 120, life: 2.5f, speed: new FloatRange(500f, 1100f), duration: 3f),
        CardSalute => () => Burst(world, "Eff_CardSalute", count: 24, life: 0.7f, speed: new FloatRange(150f, 380f), duration: 1f),
        Coin or Star or Live => () => Flyer(world, path),
        _ => null,
    };

    // A picture that a collect flight moves and gives back itself (it has no time of its own).
    private static GameObject Flyer(World world, string path)
    {
        string name = path["Effect/".Length..];
        var go = new GameObject(world, name, new RectTransform());
        go.RectTransform!.SizeDelta = new System.Numerics.Vector2(FlightSize, FlightSize);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Sprite = world.Sprites.LoadSprite("Image/Effect/" + name);
        return go;
    }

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
