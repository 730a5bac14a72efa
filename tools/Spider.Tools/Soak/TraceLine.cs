using System.Globalization;

namespace Spider.Tools.Soak;

/// <summary>One line a soak child reported: what (ready, board, write, move, deal, undo, prop), a board digest for board and write, and when (Unix ms).</summary>
public sealed record TraceLine(string Kind, string? Digest, long Ms)
{
    public static TraceLine? Parse(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length is < 2 or > 3 || !long.TryParse(parts[^1], NumberStyles.None, CultureInfo.InvariantCulture, out var ms))
        {
            return null;
        }

        return new TraceLine(parts[0], parts.Length == 3 ? parts[1] : null, ms);
    }
}
