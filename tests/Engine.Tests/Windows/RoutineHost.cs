namespace Engine.Tests.Windows;

using Engine.Scene;

/// <summary>A behaviour to run a test's routine on.</summary>
public sealed class RoutineHost : Behaviour;
