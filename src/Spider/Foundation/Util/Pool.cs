/*
 * Hands out scene objects and takes them back, reusing a returned one before asking its template
 * for another. Spawn files each instance under its template's PoolObjList and records it in
 * insToList, which lets Despawn find that list without being told the template. Between the two
 * calls an instance sits in Spawned; afterwards it waits, inactive, in Despawned. DespawnAll
 * returns the instances of one template, and Clean forgets every list.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Scene;

namespace Spider.Foundation.Util;

/// <summary>
/// Recycles scene objects made from templates. A template is any factory of objects; instances
/// are grouped by it, and a despawned instance is deactivated and kept for its next spawn. The
/// log texts are the library's own, in its maker's language.
/// </summary>
public class Pool : Behaviour
{
    /// <summary>
    /// Delegates are equal when their method and target are, so passing the same method again finds
    /// its list, while a lambda over newly captured variables starts a new one.
    /// </summary>
    private readonly Dictionary<Func<GameObject>, PoolObjList> templateToList = new();
    private readonly Dictionary<GameObject, PoolObjList> insToList = new();

    public bool AsParentWhenSpawn { get; set; } = true;

    public bool AsParentAfterDespawn { get; set; } = true;

    public bool SendPoolMsg { get; set; }

    public GameObject Spawn(Func<GameObject> template) => Spawn(template, Vector2.Zero, 0f);

    public GameObject Spawn(Func<GameObject> template, Vector2 position) => Spawn(template, position, 0f);

    public GameObject Spawn(Func<GameObject> template, Vector2 position, float rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!templateToList.TryGetValue(template, out var list))
        {
            list = new PoolObjList();
            templateToList[template] = list;
        }

        GameObject? instance = null;
        // Discards kept instances that were destroyed meanwhile, logging each, until a live one
        // turns up; if none does, the template is called below.
        while (instance is null && list.Despawned.Count > 0)
        {
            var first = list.Despawned.First();
            list.Despawned.Remove(first);
            if (first.IsDestroyed)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "生成物体:{0}时出错，回收池中的一个实例为空，你是否手动的销毁了该物体", NameOf(template)));
                continue;
            }

            instance = first;
        }

        instance ??= template();
        instance.Transform.Position = position;
        instance.Transform.LocalRotation = rotation;
        list.Spawned.Add(instance);
        // Add throws on a key already present, so a template must not return an object that is
        // still handed out.
        insToList.Add(instance, list);
        if (AsParentWhenSpawn)
        {
            instance.Transform.SetParent(Transform, keepWorld: true);
        }

        // A reused object is placed and parented while still inactive, then activated, and only
        // then told of its spawn.
        instance.SetActive(true);
        if (SendPoolMsg)
        {
            instance.GetComponent<IPoolObject>()?.OnPoolSpawn();
        }

        return instance;
    }

    /// <summary>Gives an instance back; one this pool does not hold out is destroyed, with a logged error.</summary>
    public void Despawn(GameObject instance)
    {
        if (instance is null)
        {
            throw new ArgumentNullException(nameof(instance), "ins回收实例不能为空");
        }

        if (!insToList.TryGetValue(instance, out var list))
        {
            Log.Error(instance + " 没有找到回收实例对应的列表,将会直接销毁该物体" + RuntimeHelpers.GetHashCode(instance).ToString(CultureInfo.InvariantCulture));
            GameObject.Destroy(instance);
            return;
        }

        list.Spawned.Remove(instance);
        list.Despawned.Add(instance);
        instance.SetActive(false);
        if (SendPoolMsg)
        {
            instance.GetComponent<IPoolObject>()?.OnPoolDespawn();
        }

        insToList.Remove(instance);
        // The object may have been destroyed by its own OnPoolDespawn.
        if (AsParentAfterDespawn && !instance.IsDestroyed)
        {
            instance.Transform.SetParent(Transform, keepWorld: true);
        }
    }

    public void DespawnAll(Func<GameObject> template)
    {
        if (!templateToList.TryGetValue(template, out var list))
        {
            throw new ArgumentNullException(nameof(template), "没有找到模板对应的实例池:" + NameOf(template));
        }

        // Loops over a copy because Despawn removes each instance from Spawned.
        foreach (var instance in list.Spawned.ToArray())
        {
            Despawn(instance);
        }
    }

    /// <summary>
    /// With destroy false the objects stay in the scene but are unknown here: despawning one later
    /// logs an error and destroys it, and DespawnAll throws for its template until that is spawned
    /// again.
    /// </summary>
    public void Clean(bool destroy)
    {
        foreach (var list in templateToList.Values)
        {
            if (destroy)
            {
                foreach (var instance in list.Spawned.Concat(list.Despawned))
                {
                    GameObject.Destroy(instance);
                }
            }

            list.Spawned.Clear();
            list.Despawned.Clear();
        }

        templateToList.Clear();
        insToList.Clear();
    }

    // A template is a factory: its name is the method that makes the objects.
    private static string NameOf(Func<GameObject> template) => template.Method.Name;
}
