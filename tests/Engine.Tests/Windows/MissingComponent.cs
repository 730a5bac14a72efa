using Engine.Windows;

namespace Engine.Tests.Windows;
/// <summary>A component whose layout ("Windows/MissingComponent") does not exist.</summary>
public sealed class MissingComponent : UIComponent<NoProps>;
