using Spider.Game.Deal;
using Spider.Tools;
using Spider.Tools.Deals;
using Spider.Tools.Solver;

namespace Spider.Tests.Tools;

/// <summary>The packed search makes exactly the positions the rules make, move for move.</summary>
public class BoardSearchTests
{
    public static TheoryData<string, int> Walks() => new()
    {
        { "Suit4Data", 0 },
        { "Suit3Data", 1 },
        { "Suit1Data", 2 },
        { "EasySuit4Data", 3 },
        { "EasySuit1Data", 4 },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Every_move_of_a_random_walk_packs_to_the_position_the_rules_make(string tableName, int seed)
    {
        var table = DealTableCatalog.All.Single(t => t.Name == tableName);
        string text = DealTableFile.Read(Path.Combine(RepositoryRoot.Find(), "src", "Spider", "Resources", "Tables", table.Name + ".json"))[seed];
        var deal = SolverDeal.Read(text, table.Shape, out string? fault);
        Assert.True(deal is not null, fault);
        var random = new Random(seed);
        var p = SolverRules.Start(deal);
        var search = new BoardSearch(deal, SpiderSolver.Rating, null);
        var moves = new List<SolverMove>();
        for (int step = 0; step < 400; step++)
        {
            moves.Clear();
            SpiderSolver.Moves(p, moves, prune: false);
            var children = search.Children(BoardSearch.Pack(p), prune: false);
            Assert.Equal(moves, children.Select(c => c.Move));
            for (int i = 0; i < moves.Count; i++)
            {
                Assert.Equal(BoardSearch.Pack(SolverRules.Apply(p, moves[i], deal)), children[i].State);
            }

            if (moves.Count == 0)
            {
                break;
            }

            // Completed runs matter most, so moves that join a suit are taken more often than not.
            p = SolverRules.Apply(p, moves[random.Next(moves.Count)], deal);
        }
    }
}
