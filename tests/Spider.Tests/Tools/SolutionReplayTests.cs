using Spider.Game.Deal;
using Spider.Tests.Game.Table;
using Spider.Tools;
using Spider.Tools.Deals;
using Spider.Tools.Solver;

namespace Spider.Tests.Tools;

/// <summary>
/// The solver's wins are played again on the real table, move by move through the pointer as a
/// player would, and must end in the table's own win: the solver and the game agree on the rules.
/// </summary>
public class SolutionReplayTests
{
    // An Easy one-suit shuffle with only some thousands of positions, none of them won.
    private const string EasyLost = "X,1;OP,1;RZS,1;PYTP,1;TQRUZ,1;YRWSPV,1;ORQXWZS,1;NXVYYNTVOVWOWQSXZQUUNTUN,0";

    public static TheoryData<string, int> Samples()
    {
        var data = new TheoryData<string, int>();
        foreach (var table in DealTableCatalog.All)
        {
            foreach (int row in new[] { 0, table.Rows - 1 })
            {
                data.Add(table.Name, row);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_solution_of_a_shipped_deal_wins_it_on_the_table(string tableName, int row)
    {
        var table = DealTableCatalog.All.Single(t => t.Name == tableName);
        string deal = DealTableFile.Read(Path.Combine(RepositoryRoot.Find(), "src", "Spider", "Resources", "Tables", table.Name + ".json"))[row];
        var board = SolverDeal.Read(deal, table.Shape, out string? fault);
        Assert.True(board is not null, fault);
        Assert.True(table.WonOnly, table.Name + " is not kept to won deals");
        var moves = WonMoves(table, deal, board);
        Assert.NotEmpty(moves);

        using var game = TestGame.BootTable(deal, width: 1920, height: 1080);
        Play(game, board, moves);
        Assert.True(game.RunUntil(() => game.Table.GameOver, 600), "not won on the table:\n" + game.Describe());
    }

    [Fact]
    public void A_deal_with_no_way_out_is_proven_lost()
    {
        var board = SolverDeal.Read(EasyLost, DealShape.Easy, out string? fault);
        Assert.True(board is not null, fault);
        var result = new SpiderSolver(board).Solve(1_000_000);
        Assert.Equal(SolverVerdict.Lost, result.Verdict);
    }

    [Fact]
    public void The_solver_wins_the_scripted_deal_and_its_moves_survive_the_short_form()
    {
        var board = SolverDeal.Read(TableDeals.WonByScript, DealShape.Standard, out _)!;
        var result = new SpiderSolver(board).Solve(400_000);
        Assert.Equal(SolverVerdict.Won, result.Verdict);
        var decoded = MoveCode.Decode(board, MoveCode.Encode(board, result.Moves));
        Assert.Equal(result.Moves, decoded);
        Assert.True(SolverRules.IsWon(SolverRules.Replay(board, decoded!)!, board));
        Assert.Null(MoveCode.Decode(board, "99"));
    }

    private static IReadOnlyList<SolverMove> WonMoves(DealTable table, string deal, SolverDeal board)
    {
        var entries = DealVerdicts.Read(DealVerdicts.PathOf(RepositoryRoot.Find(), table.Name))!;
        var candidates = DealGenerator.Candidates(table).Take(entries[^1].Candidate + 1).ToList();
        var entry = entries.Single(e => e.Verdict == SolverVerdict.Won && candidates[e.Candidate] == deal);
        return MoveCode.Decode(board, entry.Code)!;
    }

    // Every position on the way must be the one the solver expects, so a disagreement shows where it starts.
    private static void Play(TestGame game, SolverDeal board, IReadOnlyList<SolverMove> moves)
    {
        var expected = SolverRules.Start(board);
        Assert.Equal(Describe(expected), Columns(game));
        for (int i = 0; i < moves.Count; i++)
        {
            var move = moves[i];
            if (move.IsDeal)
            {
                game.ClickStock();
            }
            else
            {
                DropOnto(game, move.From, move.Count - 1, move.To);
            }

            expected = SolverRules.Apply(expected, move, board);
            string want = Describe(expected);
            string have = Columns(game);
            Assert.True(want == have, $"after move {i} ({move}):\nexpected\n{want}\non the table\n{have}");
        }
    }

    // The table drops a card on the column end nearest to it, and the card keeps the offset it had
    // from the pointer when the drag began: so the drag begins just past the threshold, and the
    // pointer ends where that offset puts the card itself on the target.
    private static void DropOnto(TestGame game, int column, int cardFromTop, int toColumn)
    {
        var card = game.CardAt(column, cardFromTop);
        var rect = card.Rect.WorldRect;
        float uncovered = card.ChildCard is { } above ? Math.Max(above.Rect.WorldRect.YMax, rect.YMin) : rect.YMin;
        var grab = new System.Numerics.Vector2(rect.Center.X, (rect.YMax + uncovered) / 2f);
        var begun = grab + new System.Numerics.Vector2(0f, game.Host.World.EventSystem.DragThreshold + 1f);
        var offset = card.Transform.Position - begun;
        var end = game.Table.TableuStacks[toColumn].GetChildesCard();
        var pointer = game.Host.Pointer;
        var target = end.Transform.Position - offset;
        pointer.Down(grab);
        for (int step = 0; step <= 6; step++)
        {
            pointer.Move(System.Numerics.Vector2.Lerp(begun, target, step / 6f));
        }

        pointer.Up(target);
        game.RunUntilIdle();
    }

    private static string Columns(TestGame game) =>
        string.Join('\n', Enumerable.Range(0, game.Table.ColumnCount).Select(c => string.Join(' ', game.Column(c).Select(card => card.IsOppened ? TestGame.Name(card) : "(" + TestGame.Name(card) + ")"))));

    private static string Describe(SolverPosition p) =>
        string.Join('\n', p.Columns.Select(c => string.Join(' ', c.Cards.Select((x, i) =>
        {
            string name = "A23456789TJQK"[SolverColumn.Rank(x) - 1].ToString() + "hdsc"[SolverColumn.Suit(x)];
            return i < c.Down ? "(" + name + ")" : name;
        }))));
}
