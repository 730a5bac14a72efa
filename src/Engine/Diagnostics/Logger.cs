namespace Engine.Diagnostics;

/// <summary>
/// One world's log. The switch silences info and warning lines only: errors always show,
/// because a player's report is useless without them.
/// </summary>
public sealed class Logger
{
    private readonly List<LogLine> recorded = new();

    public bool Enabled { get; set; } = true;

    /// <summary>Writes lines to the console as well (off in tests, which read <see cref="Lines"/>).</summary>
    public bool EchoToConsole { get; set; } = true;

    /// <summary>Keeps every line in memory for tests and the crash report.</summary>
    public bool Record { get; set; }

    public IReadOnlyList<LogLine> Lines => recorded;

    public event Action<LogLine>? LineWritten;

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Exception(string context, Exception e) => Write(LogLevel.Error, $"{context}: {e}");

    public void Write(LogLevel level, string text)
    {
        if (!Enabled && level != LogLevel.Error)
        {
            return;
        }

        var line = new LogLine(level, text);
        if (Record)
        {
            recorded.Add(line);
        }

        if (EchoToConsole)
        {
            var writer = level == LogLevel.Error ? Console.Error : Console.Out;
            writer.WriteLine(level switch
            {
                LogLevel.Warning => "[Warning] " + text,
                LogLevel.Error => "[Error] " + text,
                _ => text,
            });
        }

        LineWritten?.Invoke(line);
    }

    public void ClearRecorded() => recorded.Clear();
}
