using Engine.Scene;

namespace Engine.Tests.Windows;
/// <summary>A behaviour to run a test's routine on.</summary>
public sealed class RoutineHost : Behaviour;
