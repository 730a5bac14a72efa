/*
 * Holds BoardSearch, which works on packed positions, against SpiderSolver.Moves and
 * SolverRules.Apply, which work on SolverPosition. Each sampled deal is solved first; the test
 * then follows the won line and a random walk from the same start. At every position both sides
 * must give the same moves in the same order, the same resulting positions and agreeing hashes.
 */
using Spider.Tools;
using Spider.Tools.Deals;
using Spider.Tools.Solver;

namespace Spider.Tests.Tools;

/// <summary>The packed search makes exactly the positions the rules make, move for move.</summary>
public class BoardSearchTests
{
    public static TheoryData<string, int> Walks() => new()
    {
        { "Suit4Data", 11 },
        { "Suit3Data", 11 },
        { "Suit1Data", 2 },
        { "EasySuit4Data", 0 },
        { "EasySuit1Data", 4 },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Along_a_won_line_and_a_random_walk_the_packed_moves_make_the_positions_the_rules_make(string tableName, int row)
    {
        var table = DealTableCatalog.All.Single(t => t.Name == tableName);
        string text = DealTableFile.Read(Path.Combine(RepositoryRoot.Find(), "src", "Spider", "Resources", "Tables", table.Name + ".json"))[row];
        var deal = SolverDeal.Read(text, table.Shape, out string? fault);
        Assert.True(deal is not null, fault);

        // A won line passes finished runs, empty columns and an empty stock; a random walk passes odd positions.
        var won = new SpiderSolver(deal).Solve(400_000).Moves;
        Assert.NotEmpty(won);
        // Every way of pruning: all of it, without the split runs' or the empty columns' rule, none.
        var ways = new (bool Splits, bool Empties)[] { (true, true), (false, true), (true, false), (false, false) }
            .Select(w => (w.Splits, w.Empties, Search: new BoardSearch(deal, SpiderSolver.Rating with { PruneSplitRuns = w.Splits, PruneEmptyColumns = w.Empties }, null)))
            .ToList();
        // Seeding with the row makes a failing walk repeatable.
        var random = new Random(row);
        var moves = new List<SolverMove>();
        foreach (bool walk in new[] { false, true })
        {
            var p = SolverRules.Start(deal);
            // The won line runs one step past its last move, so the final position is compared
            // too: 100 moves give 101 positions.
            for (int step = 0; walk ? step < 300 : step <= won.Count; step++)
            {
                // The unpruned pass must stay last, because the list it leaves in moves is used
                // after this loop.
                foreach (var (prune, way) in ways.Select(w => (Prune: true, Way: w)).Append((false, ways[0])))
                {
                    moves.Clear();
                    SpiderSolver.Moves(p, moves, prune, way.Splits, way.Empties);
                    var children = way.Search.Children(BoardSearch.Pack(p), prune);
                    Assert.Equal(moves, children.Select(c => c.Move));
                    for (int i = 0; i < moves.Count; i++)
                    {
                        Assert.Equal(BoardSearch.Pack(SolverRules.Apply(p, moves[i], deal)), children[i].State);
                        Assert.True(children[i].HashAgrees, $"hashes of {moves[i]} disagree");
                    }
                }

                // Here moves holds the unpruned list, so empty means no move at all, and the
                // random walk can take moves that pruning would drop.
                if (moves.Count == 0 || (!walk && step == won.Count))
                {
                    break;
                }

                p = SolverRules.Apply(p, walk ? moves[random.Next(moves.Count)] : won[step], deal);
            }
        }
    }
}
