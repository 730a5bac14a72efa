namespace Engine.Diagnostics;

/// <summary>
/// One world's log. The switch silences info lines only: warnings and errors always show, one
/// line each, because a player's report is useless without them.
/// </summary>
public sealed class Logger
{
    private readonly List<LogLine> recorded = new();

    /// <summary>The game's log switch: info lines reach the console only while it is on.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Info lines show whatever the game's switch says (the command line's --log).</summary>
    public bool AlwaysOn { get; set; }

    /// <summary>Writes lines to the console as well (off in tests, which read <see cref="Lines"/>).</summary>
    public bool EchoToConsole { get; set; } = true;

    /// <summary>Keeps every line in memory, switched off or not, for tests and the crash report.</summary>
    public bool Record { get; set; }

    public IReadOnlyList<LogLine> Lines => recorded;

    /// <summary>Raised for every line written out (info lines only while they show).</summary>
    public event Action<LogLine>? LineWritten;

    /// <summary>True when info lines are written out.</summary>
    public bool ShowsInfo => Enabled || AlwaysOn;

    /// <summary>True when an info line goes anywhere: a costly one need not be built otherwise.</summary>
    public bool WantsInfo => ShowsInfo || Record;

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>An error with the exception: its stack while the log is on, else its message on the one line.</summary>
    public void Exception(string context, Exception e)
    {
        var full = $"{context}: {e}";
        if (Record)
        {
            recorded.Add(new LogLine(LogLevel.Error, full));
        }

        Emit(new LogLine(LogLevel.Error, ShowsInfo ? full : $"{context}: {e.GetType().Name}: {OneLine(e.Message)}"));
    }

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        if (Record)
        {
            recorded.Add(line);
        }

        if (level == LogLevel.Info && !ShowsInfo)
        {
            return;
        }

        Emit(line);
    }

    public void ClearRecorded() => recorded.Clear();

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");

    private void Emit(LogLine line)
    {
        if (EchoToConsole)
        {
            var writer = line.Level == LogLevel.Info ? Console.Out : Console.Error;
            writer.WriteLine(line.Level switch
            {
                LogLevel.Warning => "[Warning] " + line.Text,
                LogLevel.Error => "[Error] " + line.Text,
                _ => line.Text,
            });
        }

        LineWritten?.Invoke(line);
    }
}
