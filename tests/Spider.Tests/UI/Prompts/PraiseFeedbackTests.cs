/*
 * Plays through the rating prompt and the feedback form behind it, pressing their buttons in a
 * booted game. Five stars lead to a review call on the SDK and the result "good", fewer open the
 * form and end in "not5-star", and BtnLater gives "later". The tests read the windows and the
 * HasPraise flag in memory, and the Feedback_Rate events from the analytics file on disk.
 * Asserting a single event also shows that no step along the way sent one of its own.
 */
using Engine.Windows;
using Spider.Foundation.Json;
using Spider.Platform;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Prompts;

public class PraiseFeedbackTests
{
    [Fact]
    public void Five_stars_submitted_log_the_review_thank_the_player_and_send_good()
    {
        var (game, _) = UiGame.Boot();
        using var _game = game;
        // Recording has to start before the submit, since the list holds only calls made after
        // subscribing.
        var calls = RecordCalls(game);
        var praise = Open(game);
        Assert.All(Stars(game), s => Assert.Equal("icon_star_dark", s));

        WindowSteps.Press(game, WindowEnum.Praise, "BtnStar5");
        Assert.All(Stars(game), s => Assert.Equal("icon_star_yellow", s));
        WindowSteps.Press(game, WindowEnum.Praise, "BtnSubmit");

        Assert.Contains("review", calls);
        Assert.True(game.Client.Player.HasPraise);
        Assert.False(praise.IsOpen);
        Assert.False(game.Windows().IsOpen(WindowEnum.Feedback));
        Assert.Equal("good", Assert.Single(Rates(game))["result"].AsString());
    }

    [Fact]
    public void Later_without_submitting_sends_later_and_asks_again_another_time()
    {
        var (game, _) = UiGame.Boot();
        using var _game = game;
        Open(game);
        // A star is picked first to show that picking alone is no rating: without BtnSubmit,
        // HasPraise stays false.
        WindowSteps.Press(game, WindowEnum.Praise, "BtnStar3");
        WindowSteps.Press(game, WindowEnum.Praise, "BtnLater");

        Assert.False(game.Client.Player.HasPraise);
        Assert.Equal("later", Assert.Single(Rates(game))["result"].AsString());
        Assert.False(game.Windows().IsOpen(WindowEnum.Praise));
    }

    /// <summary>
    /// The sent text lists the ticked reasons in the form's order, each followed by a slash,
    /// whatever the order of the presses: 5 then 1 gives AppFreeze before Others. Option 3 pressed
    /// three times is listed once.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 4 }, "NotAttractive/TooDiffcultOrEasy/")]
    [InlineData(new[] { 5, 1 }, "AppFreeze/Others/")]
    [InlineData(new[] { 3, 3, 3 }, "TooManyAds/")]
    public void Fewer_stars_open_the_form_which_needs_a_reason_and_sends_the_ticked_ones(int[] presses, string expected)
    {
        var (game, _) = UiGame.Boot();
        using var _game = game;
        Open(game);
        WindowSteps.Press(game, WindowEnum.Praise, "BtnStar2");
        WindowSteps.Press(game, WindowEnum.Praise, "BtnSubmit");
        // The rating counts as given as soon as the stars are submitted, before the form is filled
        // in.
        Assert.True(game.Client.Player.HasPraise);
        Assert.True(game.Windows().IsOpen(WindowEnum.Feedback));

        // With nothing ticked, the submit is refused: the form stays open and a toast says why.
        WindowSteps.Press(game, WindowEnum.Feedback, "BtnSubmit");
        Assert.True(game.Windows().IsOpen(WindowEnum.Feedback));
        Assert.Contains(game.Host.World.FindAll<Spider.UI.Components.Component_CommonTip>(),
            t => t.GameObject.GetComponentInChildren<Engine.UI.Text>()!.Value == "Please choose at least 1 option");

        foreach (var option in presses)
        {
            WindowSteps.Press(game, WindowEnum.Feedback, "BtnOption" + option);
        }

        WindowSteps.Press(game, WindowEnum.Feedback, "BtnSubmit");
        Assert.False(game.Windows().IsOpen(WindowEnum.Feedback));
        // One event in all, so neither the star submit nor the refused one wrote any.
        var rate = Assert.Single(Rates(game));
        Assert.Equal("not5-star", rate["result"].AsString());
        Assert.Equal(expected, rate["feedback"].AsString());
        Assert.False(Spider.UI.Components.Component_AlphaBG.IsShown);
    }

    [Fact]
    public void The_form_closed_unsent_by_a_tap_beside_it_sends_an_empty_result()
    {
        var (game, _) = UiGame.Boot();
        using var _game = game;
        game.Windows().Show(WindowEnum.Feedback);
        WindowSteps.Settle(game);
        WindowSteps.Press(game, WindowEnum.Feedback, "BtnOption1");
        game.Host.Pointer.Click(new System.Numerics.Vector2(270, 8));
        WindowSteps.Settle(game);

        Assert.False(game.Windows().IsOpen(WindowEnum.Feedback));
        // Option 1 was ticked but never submitted, so its reason is left out of the event.
        Assert.Equal("", Assert.Single(Rates(game))["feedback"].AsString());
    }

    private static Window_Praise Open(TestGame game)
    {
        var praise = (Window_Praise)game.Windows().Show(WindowEnum.Praise, new Msg_Window_Praise())!;
        WindowSteps.Settle(game);
        return praise;
    }

    private static List<string> RecordCalls(TestGame game)
    {
        var calls = new List<string>();
        // Keeps the method names only and drops the arguments.
        game.Host.World.Sdk().Called += (method, _) => calls.Add(method);
        return calls;
    }

    private static IEnumerable<string> Stars(TestGame game) =>
        Enumerable.Range(1, 5).Select(k => game.Windows().FindNode((int)WindowEnum.Praise, "sprStar" + k)!.GetComponent<Engine.Rendering.Image>()!.Sprite!.Name);

    /// <summary>
    /// Reads the file afresh on each call. A missing file gives an empty list, lines that parse to
    /// null are dropped by OfType, and an event without a name is passed over.
    /// </summary>
    private static List<JObject> Rates(TestGame game)
    {
        var file = Path.Combine(game.DataDir, "analytics.jsonl");
        return File.Exists(file)
            ? File.ReadAllLines(file).Select(JObject.Parse).OfType<JObject>()
                .Where(e => e["name"].OptString("") == "Feedback_Rate").Select(e => e["params"].OptObject()).ToList()
            : [];
    }
}
