/*
 * Checks how many levels each suit count has and how a level index finds its deal. The deal tests
 * write small tables of their own, so the module's choice of table shows in the text it returns,
 * and the fixture's error list shows whether it tried to read a missing one.
 */
using Spider.Game.State;
using Spider.Services.Level;
using Spider.Tests.Services.Tables;

namespace Spider.Tests.Services.Level;

public class LevelModuleTests
{
    /// <summary>
    /// Suit counts outside 1 to 4 give one level, not zero, so a remainder by the count stays
    /// valid. With the flag on, the count is 10000 for all of these.
    /// </summary>
    [Theory]
    [InlineData(1, 5000)]
    [InlineData(2, 2050)]
    [InlineData(3, 1945)]
    [InlineData(4, 2000)]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    public void Each_suit_count_has_its_own_number_of_levels(int suits, int count)
    {
        Assert.Equal(count, LevelModule.GetLevelCount(suits, false));
        Assert.Equal(10000, LevelModule.GetLevelCount(suits, true));
    }

    /// <summary>
    /// The index is matched against the row's Id, not its position: Id 3 is the first row of its
    /// table. An Id without a row, such as 18 or -1, gives null without logging an error.
    /// </summary>
    [Theory]
    [InlineData(17, 2, GameMode.Easy, "easy two 17")]
    [InlineData(17, 2, GameMode.Standard, "standard two 17")]
    [InlineData(3, 2, GameMode.Standard, "standard two 3")]
    [InlineData(17, 4, GameMode.Easy, "easy four 17")]
    [InlineData(18, 2, GameMode.Standard, null)]
    [InlineData(-1, 2, GameMode.Easy, null)]
    public void The_deal_of_a_level_comes_from_the_table_of_its_suit_count_and_mode(int index, int suits, GameMode mode, string? deal)
    {
        using var tables = new TableFixture();
        tables.Write("Suit2Data", ["Id", "LevelConfig"], "[3,\"standard two 3\"]", "[17,\"standard two 17\"]");
        tables.Write("EasySuit2Data", ["Id", "LevelConfig"], "[17,\"easy two 17\"]");
        tables.Write("EasySuit4Data", ["Id", "LevelConfig"], "[17,\"easy four 17\"]");
        var level = new LevelModule(tables.Reader);

        Assert.Equal(deal, level.GetLevelConfig(index, suits, mode));
        Assert.Empty(tables.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_suit_count_without_a_table_gives_no_deal_and_reads_no_table(int suits)
    {
        using var tables = new TableFixture();
        var level = new LevelModule(tables.Reader);

        Assert.Null(level.GetLevelConfig(0, suits, GameMode.Standard));
        // Reading a table here would have logged its missing file.
        Assert.Empty(tables.Errors);
    }
}
