using Engine.Scene;

namespace Engine.Diagnostics;

/// <summary>The log of the world running on this thread; before any world exists, a console log.</summary>
public static class Log
{
    private static readonly Logger Fallback = new();

    public static Logger Current => World.Current?.Logger ?? Fallback;

    public static void Info(string text) => Current.Info(text);

    public static void Warning(string text) => Current.Warning(text);

    public static void Error(string text) => Current.Error(text);

    public static void Exception(string context, Exception e) => Current.Exception(context, e);
}
