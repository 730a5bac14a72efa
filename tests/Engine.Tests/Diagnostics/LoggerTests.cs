/*
 * Checks which lines Logger passes to LineWritten under its two switches, and that Lines keeps all
 * four entries with the full stack trace in every case. Either switch alone is enough to show info
 * lines and stacks.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public class LoggerTests
{
    [Theory]
    [InlineData(false, false, new[] { "Warning w", "Error e", "Error boom: InvalidOperationException: bad state in two lines" })]
    [InlineData(true, false, new[] { "Info i", "Warning w", "Error e", "Error boom: stack" })]
    [InlineData(false, true, new[] { "Info i", "Warning w", "Error e", "Error boom: stack" })]
    public void Switched_off_the_log_shows_warnings_and_errors_one_line_each_and_still_records_everything(bool enabled, bool alwaysOn, string[] shown)
    {
        var logger = new Logger { Enabled = enabled, AlwaysOn = alwaysOn, EchoToConsole = false, Record = true };
        var written = new List<string>();
        // A stack trace differs between machines, so text holding one is shortened to a fixed word
        // before comparing.
        logger.LineWritten += line => written.Add($"{line.Level} {(line.Text.Contains("   at ") ? "boom: stack" : line.Text)}");

        logger.Info("i");
        logger.Warning("w");
        logger.Error("e");
        try
        {
            // Really thrown, because an exception that is only constructed has no stack trace.
            throw new InvalidOperationException("bad state\nin two lines");
        }
        catch (InvalidOperationException e)
        {
            logger.Exception("boom", e);
        }

        Assert.Equal(shown, written);
        Assert.Equal(4, logger.Lines.Count);
        Assert.Contains("   at ", logger.Lines[3].Text);
    }
}
