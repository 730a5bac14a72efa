/*
 * Checks IsWon at the winning number of runs and at one short of it, 8 and 7 in standard and 4 and
 * 3 in easy, with the columns left empty.
 */
namespace Spider.Tests.Game.Hints;

public sealed class WinTests
{
    [Theory]
    [InlineData(false, 8, true)]
    [InlineData(false, 7, false)]
    [InlineData(true, 4, true)]
    [InlineData(true, 3, false)]
    public void The_game_is_won_with_eight_runs_in_their_places_four_in_easy(bool easy, int runs, bool won)
    {
        using var game = HintBoards.Boot([], runs, easy: easy);
        Assert.Equal(runs, game.Table.RowsComplete);
        Assert.Equal(won, game.Table.Logic!.IsWon());
    }
}
