namespace Engine.Tests.Windows;

/// <summary>Props with one member, for the binding mistakes.</summary>
public sealed class NumberTextProps
{
    public float txtTitle;
}
