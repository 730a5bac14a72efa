namespace Engine.Tests.Windows;

using Engine.Windows;

public sealed record ToastMsg(string Info) : WindowMessage;
