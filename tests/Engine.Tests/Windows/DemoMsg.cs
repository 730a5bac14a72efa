/*
 * Carries the title DemoWindow logs when opened or messaged.
 */
using Engine.Windows;

namespace Engine.Tests.Windows;

public sealed record DemoMsg(string Title) : WindowMessage;
