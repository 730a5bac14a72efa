namespace Engine.Windows;

/// <summary>Gives a component class a layout path other than "Windows/" and its class name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UIComponentAttribute(string layout) : Attribute
{
    public string Layout { get; } = layout;
}
