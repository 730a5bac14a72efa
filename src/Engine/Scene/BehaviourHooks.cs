using System.Collections.Concurrent;
using Engine.Shapes;

namespace Engine.Scene;

/// <summary>
/// Which per-frame callbacks a behaviour type overrides. Most behaviours (every image and text)
/// have none, and a frame that skips them costs a fraction of one that calls them all.
/// </summary>
internal static class BehaviourHooks
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Known = new();

    public static (bool Update, bool LateUpdate) Of(Type type) => Known.GetOrAdd(type, static t => (Overrides(t, true), Overrides(t, false)));

    private static bool Overrides(Type type, bool update)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            // A class the build did not describe is called every frame, as an override would be.
            if (TypeShapes.Of(t) is not { } shape || (update ? shape.DeclaresUpdate : shape.DeclaresLateUpdate))
            {
                return true;
            }
        }

        return false;
    }
}
