using Engine.Windows;

namespace Engine.Shapes;

/// <summary>
/// What the build found out about one class of a game assembly, so the engine can make and bind
/// it without looking it up at run time: written by the shape generator, one per class.
/// </summary>
public sealed class TypeShape(Type type)
{
    public Type Type { get; } = type;

    /// <summary>Makes an instance with the public parameterless constructor; null for an abstract class or one without.</summary>
    public Func<object>? Create { get; init; }

    /// <summary>Makes an instance with its <see cref="Members"/> set from the values in the same order (rows, whose setters may be init-only).</summary>
    public Func<object?[], object>? CreateWith { get; init; }

    public WindowAttribute? Window { get; init; }

    public UIComponentAttribute? Component { get; init; }

    /// <summary>Whether this class itself declares an Update or LateUpdate method.</summary>
    public bool DeclaresUpdate { get; init; }

    public bool DeclaresLateUpdate { get; init; }

    /// <summary>The instance fields of scene types this class declares, in declaration order.</summary>
    public IReadOnlyList<ShapeField> SceneFields { get; init; } = [];

    /// <summary>The parameterless void Btn methods this class declares, in declaration order.</summary>
    public IReadOnlyList<ShapeMethod> Buttons { get; init; } = [];

    /// <summary>The public instance fields, then the public instance properties, of the class and its bases (most derived first).</summary>
    public IReadOnlyList<ShapeMember> Members { get; init; } = [];

    /// <summary>The message records the class handles through IMessageHandler, in the order it lists them.</summary>
    public IReadOnlyList<ShapeHandler> Handlers { get; init; } = [];
}
