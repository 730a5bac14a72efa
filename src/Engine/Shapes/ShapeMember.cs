using System.Collections;

namespace Engine.Shapes;

/// <summary>
/// A public instance field or property. <see cref="Get"/> is null without a getter, <see cref="Set"/>
/// without a setter; <see cref="PublicSet"/> tells whether the setter is public. For a list or array
/// member, <see cref="NewList"/> makes an empty list of its element type and <see cref="ToArray"/>
/// turns one into the member's array.
/// </summary>
public sealed record ShapeMember(string Name, Type Type, Type DeclaringType, bool IsField, bool PublicSet, Func<object, object?>? Get, Action<object, object?>? Set)
{
    public Func<IList>? NewList { get; init; }

    public Func<IList, Array>? ToArray { get; init; }
}
