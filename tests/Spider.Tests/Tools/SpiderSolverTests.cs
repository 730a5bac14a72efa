using Spider.Tools;
using Spider.Tools.Deals;
using Spider.Tools.Solver;

namespace Spider.Tests.Tools;

/// <summary>The solver's plan of searches and the moves its pruning leaves out.</summary>
public class SpiderSolverTests
{
    private const byte Spade = 2;

    [Fact]
    public void The_verdict_the_moves_and_the_positions_are_the_same_on_one_thread_and_on_several()
    {
        // A four-suit shuffle the first searches of the plan do not win, so later ones run side by
        // side and the one that wins waits for those before it.
        var table = DealTableCatalog.All.Single(t => t.Name == "Suit4Data");
        var board = SolverDeal.Read(DealGenerator.Candidates(table).ElementAt(3), table.Shape, out _)!;
        var alone = new SpiderSolver(board).Solve(1_500_000, threads: 1);
        var together = new SpiderSolver(board).Solve(1_500_000, threads: 3);
        Assert.Equal(SolverVerdict.Won, alone.Verdict);
        Assert.True(alone.Positions > SpiderSolver.Share(0, 1_500_000), "won by the first search alone");
        Assert.Equal(alone.Positions, together.Positions);
        Assert.Equal(alone.Moves, together.Moves);
    }

    [Fact]
    public void A_search_that_ends_early_leaves_its_positions_to_the_next()
    {
        // With this limit the plan holds the short complete search and one stage by stage search,
        // which ends when its few kept positions lead nowhere; the next one wins with what is left.
        var table = DealTableCatalog.All.Single(t => t.Name == "EasySuit4Data");
        var board = SolverDeal.Read(DealGenerator.Candidates(table).First(), table.Shape, out _)!;
        var result = new SpiderSolver(board).Solve(400_000, threads: 2);
        Assert.Equal(SolverVerdict.Won, result.Verdict);
        Assert.True(result.Positions <= 400_000 + 1_000, $"{result.Positions} positions");
    }

    [Theory]
    [InlineData(78)]
    [InlineData(275)]
    public void The_plan_wins_shipped_easy_two_suit_rows_that_only_a_best_first_search_wins(int row)
    {
        // Every staged search leaves these undecided; row 275 is won only where runs may be split
        // and the empty columns count apart while there is stock.
        var table = DealTableCatalog.All.Single(t => t.Name == "EasySuit2Data");
        string deal = DealTableFile.Read(Path.Combine(RepositoryRoot.Find(), "src", "Spider", "Resources", "Tables", table.Name + ".json"))[row];
        var board = SolverDeal.Read(deal, table.Shape, out string? fault);
        Assert.True(board is not null, fault);
        var result = new SpiderSolver(board).Solve(8_000_000, threads: 2);
        Assert.Equal(SolverVerdict.Won, result.Verdict);
    }

    [Fact]
    public void Empty_columns_count_apart_while_there_is_stock_unless_pruned_as_equal()
    {
        // Columns 1 and 2 are empty and a deal is left: the deal may give them different cards.
        var columns = new[]
        {
            new SolverColumn([SolverColumn.Card(9, 0), SolverColumn.Card(4, Spade)], 1),
            SolverColumn.Empty,
            SolverColumn.Empty,
        };
        var p = new SolverPosition(columns, 1, 0, null, SolverMove.Deal);
        var equal = new List<SolverMove>();
        var apart = new List<SolverMove>();
        SpiderSolver.Moves(p, equal, prune: true);
        SpiderSolver.Moves(p, apart, prune: true, emptyColumns: false);

        Assert.Contains(new SolverMove(0, 1, 1), equal);
        Assert.DoesNotContain(new SolverMove(0, 2, 1), equal);
        Assert.Contains(new SolverMove(0, 1, 1), apart);
        Assert.Contains(new SolverMove(0, 2, 1), apart);
    }

    [Fact]
    public void Pruning_splits_a_run_of_one_suit_only_to_finish_a_run()
    {
        // Column 0: king to three of spades; column 1: three, two, ace of spades; column 2: a two
        // of spades. Lifting the two and the ace onto column 0 finishes a run; lifting the ace
        // alone onto column 2 only swaps it between two equal places.
        var kingToThree = Enumerable.Range(3, 11).Reverse().Select(r => SolverColumn.Card(r, Spade)).ToArray();
        var columns = new[]
        {
            new SolverColumn(kingToThree, 0),
            new SolverColumn([SolverColumn.Card(3, Spade), SolverColumn.Card(2, Spade), SolverColumn.Card(1, Spade)], 0),
            new SolverColumn([SolverColumn.Card(5, 0), SolverColumn.Card(2, Spade)], 1),
            new SolverColumn([SolverColumn.Card(9, 1)], 0),
        };
        var p = new SolverPosition(columns, 0, 0, null, SolverMove.Deal);
        var pruned = new List<SolverMove>();
        var all = new List<SolverMove>();
        SpiderSolver.Moves(p, pruned, prune: true);
        SpiderSolver.Moves(p, all, prune: false);

        Assert.Contains(new SolverMove(1, 0, 2), pruned);
        Assert.DoesNotContain(new SolverMove(1, 2, 1), pruned);
        Assert.Contains(new SolverMove(1, 2, 1), all);
        // A card on a face-down one still goes where it joins a run.
        Assert.Contains(new SolverMove(2, 0, 1), pruned);
    }
}
