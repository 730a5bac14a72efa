namespace Engine.Tests.Windows;

/// <summary>Props with one member, for the binding mistakes.</summary>
public sealed class WrongActProps
{
    public int actBadge;
}
