namespace Engine.Tests.Windows;

/// <summary>Props with one member, for the binding mistakes.</summary>
public sealed class WrongColourProps
{
    public string colTint = string.Empty;
}
