/*
 * Plays effects by resource path: the path is resolved to a builder, the pool spawns an object
 * from it, and the object is placed in the world. Objects with an AutoDespawn return through
 * DeSpawn on their own timer; the others, such as collect flight pictures, must be handed back by
 * the code that moves them. Awake creates the pool, so it has to run before any effect is played.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Scene;
using Spider.Core;
using Spider.Foundation.Util;

namespace Spider.Game.Effect;

/// <summary>Spawns pooled effect objects by path, places them and returns them after their time.</summary>
public sealed partial class EffectManager : Singleton<EffectManager>
{
    /// <summary>
    /// Also keeps null for a path without a template, so its lookup and error happen once; a
    /// TemplateLoader set later does not change paths already here.
    /// </summary>
    private readonly Dictionary<string, Func<GameObject>?> templates = new(StringComparer.Ordinal);

    public Pool Pool { get; private set; } = null!;

    public string[] PreLoadEffects { get; set; } = [];

    /// <summary>Finds the template of a path; the effect library by default.</summary>
    public Func<string, Func<GameObject>?>? TemplateLoader { get; set; }

    public static EffectManager Create(World world, Transform? parent = null)
    {
        var go = GameObject.CreateUI("EffectManager", parent);
        return go.AddComponent<EffectManager>();
    }

    /// <summary>The spawned object, or null when the path names no effect (logged once).</summary>
    public GameObject? PlayEffect(string path, Vector2 worldPosition, Transform? parent = null)
    {
        AskForFrames();
        if (!templates.TryGetValue(path, out var template))
        {
            template = (TemplateLoader ?? (p => EffectLibrary.Find(World, p)))(path);
            templates[path] = template;
            if (template is null)
            {
                Log.Error($"No effect at {path}");
            }
        }

        return template is null ? null : PlayEffect(template, worldPosition, parent);
    }

    public GameObject PlayEffect(Func<GameObject> template, Vector2 worldPosition, Transform? parent = null)
    {
        AskForFrames();
        var instance = Pool.Spawn(template);
        // Init stops any earlier countdown, so a reused object gets its full DestroyTime.
        instance.GetComponent<AutoDespawn>()?.Init();
        if (parent is not null)
        {
            instance.Transform.SetParent(parent, keepWorld: false);
            instance.Transform.LocalRotation = 0f;
        }

        // Set after parenting, since SetParent with keepWorld false can shift the world position.
        instance.Transform.Position = worldPosition;
        return instance;
    }

    public void DeSpawn(GameObject instance) => Pool.Despawn(instance);

    public void PreLoad()
    {
        foreach (var path in PreLoadEffects)
        {
            // An unknown path yields null and is skipped, so the remaining paths still load.
            if (PlayEffect(path, new Vector2(1000f, 1000f)) is { } go)
            {
                DeSpawn(go);
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Pool = AddComponent<Pool>();
    }

    private static void AskForFrames() => Client.Inst?.System?.SetFrameRate(1, 5);
}
