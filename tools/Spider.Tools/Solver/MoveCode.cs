using System.Text;

namespace Spider.Tools.Solver;

/// <summary>
/// The short form of a move list kept in the verdict files: "D" deals; two digits move from one
/// column to another, as many cards as fit onto the target; onto an empty column a letter after
/// them gives the count ('a' one card, 'b' two, ...).
/// </summary>
public static class MoveCode
{
    public static string Encode(SolverDeal deal, IReadOnlyList<SolverMove> moves)
    {
        var text = new StringBuilder(moves.Count * 2 + 8);
        var p = SolverRules.Start(deal);
        foreach (var move in moves)
        {
            if (move.IsDeal)
            {
                text.Append('D');
            }
            else
            {
                text.Append((char)('0' + move.From)).Append((char)('0' + move.To));
                if (p.Columns[move.To].IsEmpty)
                {
                    text.Append((char)('a' + move.Count - 1));
                }
            }

            p = SolverRules.Apply(p, move, deal);
        }

        return text.ToString();
    }

    /// <summary>The moves of a code, played as they are read; null when the code is broken or a move is not legal.</summary>
    public static List<SolverMove>? Decode(SolverDeal deal, string code)
    {
        var moves = new List<SolverMove>(code.Length / 2);
        var p = SolverRules.Start(deal);
        for (int i = 0; i < code.Length;)
        {
            SolverMove move;
            if (code[i] == 'D')
            {
                move = SolverMove.Deal;
                i++;
            }
            else
            {
                if (i + 1 >= code.Length || !char.IsAsciiDigit(code[i]) || !char.IsAsciiDigit(code[i + 1]))
                {
                    return null;
                }

                int from = code[i] - '0';
                int to = code[i + 1] - '0';
                i += 2;
                if (from >= p.Columns.Length || to >= p.Columns.Length)
                {
                    return null;
                }

                int count;
                if (p.Columns[to].IsEmpty)
                {
                    if (i >= code.Length || code[i] is < 'a' or > 'm')
                    {
                        return null;
                    }

                    count = code[i++] - 'a' + 1;
                }
                else
                {
                    var source = p.Columns[from];
                    count = source.IsEmpty ? 0 : SolverColumn.Rank(p.Columns[to].Top) - SolverColumn.Rank(source.Top);
                }

                move = new SolverMove(from, to, count);
            }

            if (!SolverRules.CanMove(p, move))
            {
                return null;
            }

            moves.Add(move);
            p = SolverRules.Apply(p, move, deal);
        }

        return moves;
    }
}
