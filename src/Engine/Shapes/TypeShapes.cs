using System.Collections.Concurrent;

namespace Engine.Shapes;

/// <summary>
/// The shapes of every class the generator described, added by each assembly as it loads. A class
/// is described once; a second description of it (two assemblies naming the same record) is the same.
/// </summary>
public static class TypeShapes
{
    private static readonly ConcurrentDictionary<Type, TypeShape> Known = new();

    public static void Add(TypeShape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        Known.TryAdd(shape.Type, shape);
    }

    /// <summary>The shape of the class, or of its generic definition; null when the build did not describe it.</summary>
    public static TypeShape? Of(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return Known.GetValueOrDefault(type) ?? (type.IsConstructedGenericType ? Known.GetValueOrDefault(type.GetGenericTypeDefinition()) : null);
    }

    /// <summary>The described classes of one assembly.</summary>
    public static IEnumerable<TypeShape> In(System.Reflection.Assembly assembly) => Known.Values.Where(s => s.Type.Assembly == assembly);
}
