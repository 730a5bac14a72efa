/*
 * Carries a toast's text as a window message, compared by value.
 */
using Engine.Windows;

namespace Engine.Tests.Windows;

public sealed record ToastMsg(string Info) : WindowMessage;
