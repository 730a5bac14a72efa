namespace Engine.Shapes;

/// <summary>A parameterless void method, as a delegate on a given instance (an override is what it calls).</summary>
public sealed record ShapeMethod(string Name, Func<object, Action> Bind);
