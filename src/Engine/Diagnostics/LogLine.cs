/*
 * Carries one log entry by value; Text lacks the console's severity prefix.
 */
namespace Engine.Diagnostics;

public readonly record struct LogLine(LogLevel Level, string Text);
