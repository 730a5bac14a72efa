using System.Globalization;

namespace Spider.Tools.Solver;

/// <summary>A move of the top <see cref="Count"/> cards of column From onto column To, or a stock deal.</summary>
public readonly record struct SolverMove(int From, int To, int Count)
{
    public static SolverMove Deal { get; } = new(-1, -1, 0);

    public bool IsDeal => From < 0;

    /// <summary>"3>7" moves one card from column 3 onto column 7, "3>7x2" two cards, "deal" deals the stock.</summary>
    public override string ToString() =>
        IsDeal ? "deal"
        : Count == 1 ? string.Create(CultureInfo.InvariantCulture, $"{From}>{To}")
        : string.Create(CultureInfo.InvariantCulture, $"{From}>{To}x{Count}");

    public static bool TryParse(string text, out SolverMove move)
    {
        move = Deal;
        if (text == "deal")
        {
            return true;
        }

        int gt = text.IndexOf('>', StringComparison.Ordinal);
        if (gt <= 0)
        {
            return false;
        }

        int x = text.IndexOf('x', gt);
        string to = x < 0 ? text[(gt + 1)..] : text[(gt + 1)..x];
        int count = 1;
        if (!int.TryParse(text[..gt], NumberStyles.None, CultureInfo.InvariantCulture, out int from)
            || !int.TryParse(to, NumberStyles.None, CultureInfo.InvariantCulture, out int target)
            || (x >= 0 && !int.TryParse(text[(x + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out count))
            || count < 1)
        {
            return false;
        }

        move = new SolverMove(from, target, count);
        return true;
    }
}
