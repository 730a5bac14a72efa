using Engine.Windows;

namespace Engine.Shapes;

/// <summary>One IMessageHandler a class implements: the message type and the call of its OnMessage.</summary>
public sealed record ShapeHandler(Type MessageType, Action<object, WindowMessage> Invoke);
