using Engine.Scene;
using Engine.Shapes;

namespace Engine.UI.Layouts;

/// <summary>The game's own behaviours a layout may place by class name ("Item_LeftHand"), registered by the launcher.</summary>
public sealed class LayoutTypes
{
    private readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);
    private readonly HashSet<string> ambiguous = new(StringComparer.Ordinal);

    public void Register(Type type)
    {
        if (!typeof(Behaviour).IsAssignableFrom(type) || type.IsAbstract || TypeShapes.Of(type)?.Create is null)
        {
            return;
        }

        byName[type.FullName ?? type.Name] = type;
        if (byName.TryGetValue(type.Name, out var other) && other != type)
        {
            ambiguous.Add(type.Name);
        }
        else
        {
            byName[type.Name] = type;
        }
    }

    /// <summary>The type by simple or full name; null when unknown, or when a simple name fits two types.</summary>
    public Type? Find(string name, out string? problem)
    {
        problem = null;
        if (ambiguous.Contains(name))
        {
            problem = $"\"{name}\" names more than one class; use its full name";
            return null;
        }

        return byName.GetValueOrDefault(name);
    }
}
