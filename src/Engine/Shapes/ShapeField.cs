namespace Engine.Shapes;

/// <summary>An instance field a view declares, read and written whatever its access or readonly-ness.</summary>
public sealed record ShapeField(string Name, Type FieldType, Func<object, object?> Get, Action<object, object?> Set);
