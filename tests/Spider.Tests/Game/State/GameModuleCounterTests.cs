/*
 * Checks the counters, deal data and step record of a bare GameModule, made with new and no client
 * booted. Each test changes the module through its setters and mutators, then reads back its
 * properties, its JSON or the HUD messages it raised. Each builds its own module, so no state
 * passes between them.
 */
using Spider.Game.State;

namespace Spider.Tests.Game.State;

public class GameModuleCounterTests
{
    /// <summary>
    /// The sum is clamped at both ends: 40 - 100 gives 0, and int.MaxValue - 5 + 100 stops at
    /// int.MaxValue instead of wrapping round to a negative number.
    /// </summary>
    [Theory]
    [InlineData(40, -100, 0)]
    [InlineData(40, -40, 0)]
    [InlineData(40, 60, 100)]
    [InlineData(0, -2, 0)]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    public void The_score_never_goes_below_zero(int start, int delta, int expected)
    {
        var game = new GameModule { Score = start };

        game.AddScore(delta);

        Assert.Equal(expected, game.Score);
    }

    /// <summary>
    /// A bar follows the first part even when it stands alone or is absent, so one part and one
    /// part plus an empty one are saved alike.
    /// </summary>
    [Theory]
    [InlineData(new[] { "deal" }, "deal|")]
    [InlineData(new[] { "deal", "" }, "deal|")]
    [InlineData(new[] { "deal", "a", "b" }, "deal|a|b")]
    [InlineData(new string[0], "|")]
    public void Deal_data_set_in_any_number_of_parts_is_saved(string[] parts, string saved)
    {
        var game = new GameModule { Data = parts };

        Assert.Equal(saved, game.ToJson()["Data"].AsString());
    }

    [Fact]
    public void Every_counter_change_tells_the_hud_to_refresh()
    {
        var game = new GameModule();
        var sent = new List<HudMessage>();
        game.HudMessageSent += sent.Add;

        game.AddScore(100);
        game.AddMove();
        game.AddTime(0.5f);
        // NaN is dropped whole: the timer stays at 0.5 and no fourth message is sent.
        game.AddTime(float.NaN);

        Assert.Equal([HudMessage.RefreshUI, HudMessage.RefreshUI, HudMessage.RefreshUI], sent);
        Assert.Equal((100, 1, 0.5f), (game.Score, game.Move, game.Timer));
    }

    [Fact]
    public void Steps_are_recorded_in_order_and_popped_from_the_end_and_popping_none_does_nothing()
    {
        var game = new GameModule();
        game.PopStep();
        Assert.Empty(game.ClickCard.Cards);

        game.RecordStep(5, -110, 4, true);
        // This marker is the last entry, so the pop below takes it and leaves step 5.
        game.RecordStep(SavedCard.MarkerId, SavedCard.MarkerId, 4, false);
        game.PopStep();

        var step = Assert.Single(game.ClickCard.Cards);
        Assert.Equal((5, -110, 4, true), (step.Id, step.BestPlaceId, step.ParentID, step.IsOpen));
        game.PopStep();
        game.PopStep();
        Assert.Empty(game.ClickCard.Cards);
    }
}
