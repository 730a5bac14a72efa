/*
 * Checks what analytics reports, by listening to the SDK's reportEvent calls or by reading
 * analytics.jsonl after a full start. PreLoaded serves the tests that need modules but no
 * start-up: they drive the analytics module directly and compare the captured name and parameter
 * pairs. The full-start test covers the written lines, their order and the masking of an e-mail
 * value.
 */
using System.Text.Json.Nodes;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Platform;

namespace Spider.Tests.Core;

public class AnalyticsModuleTests
{
    /// <summary>A client whose modules exist but have not started, and the events reported through the SDK.</summary>
    private static (TestGame Game, List<(string Name, string Params)> Events) PreLoaded()
    {
        var game = TestGame.Create(withMainScreen: false);
        var events = new List<(string, string)>();
        // The listener is attached before PreLoad, so reports made while the modules are created
        // are captured too. For reportEvent the first argument is the event name and the second
        // its parameters as JSON text.
        game.Host.World.Sdk().Called += (method, args) =>
        {
            if (method == "reportEvent")
            {
                events.Add((args[0], args[1]));
            }
        };
        game.Client.PreLoad();
        return (game, events);
    }

    /// <summary>
    /// Null counts as no parameters and logs nothing, while an odd count such as a lone "level"
    /// gives an empty object plus an error. A repeated key keeps its last value, and a key that is
    /// not a string is turned into one, so 7 becomes "7".
    /// </summary>
    public static TheoryData<object?[]?, string, bool> Pairs => new()
    {
        { null, "{}", false },
        { ["level"], "{}", true },
        { ["i", 1, "l", 2L, "f", 1.5f, "d", 2.25, "b", true, "s", "x"], "{\"i\":1,\"l\":2,\"f\":1.5,\"d\":2.25,\"b\":true,\"s\":\"x\"}", false },
        { ["k", 1, "k", "later"], "{\"k\":\"later\"}", false },
        { [7, 1], "{\"7\":1}", false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Pairs_become_the_parameter_object(object?[]? pairs, string expected, bool error)
    {
        using var game = TestGame.Create(withMainScreen: false);
        Assert.Equal(expected, AnalyticsEvent.PairsToJson(pairs).ToString());
        // The logged text says that parameters must come in pairs.
        Assert.Equal(error, game.Errors.Contains("参数必须成对！"));
    }

    [Fact]
    public void Start_up_counts_the_run_sends_the_user_properties_and_writes_json_lines_without_secrets()
    {
        using var game = TestGame.Boot();
        var analytics = game.Client.Analytics;
        var now = Spider.Foundation.Util.DateTimeExt.ToTimeStamp(TestGame.DefaultStart);
        // The clock moves on during start-up, so the register time may lie up to five seconds
        // after the start.
        Assert.InRange(analytics.RegisterTime, now, now + 5);
        Assert.Equal(1, analytics.AccLoginCount);

        AnalyticsEvent.Level_Start.Send("mode", "Easy", "Email", "player@example.com");
        game.Host.Pause(true);

        var lines = File.ReadAllLines(Path.Combine(game.DataDir, "analytics.jsonl")).Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
        Assert.All(lines, l => Assert.Equal(["time", "name", "params"], l.Select(p => p.Key)));
        // Single throws unless a UserProperty line carries exactly one key, so this also proves
        // that properties are sent one by one.
        var properties = lines.Where(l => (string)l["name"]! == "UserProperty").Select(l => l["params"]!.AsObject().Single().Key).ToList();
        // The ad module, which starts before, reports its state first.
        Assert.Equal("if_no_ads", properties[0]);
        Assert.Equal(["register_time", "first_login_time", "last_login_time", "series_login_days", "acc_login_days", "acc_login_count"], properties.Skip(1).Take(6));
        Assert.Equal("FPS", properties.Last(p => p != "if_no_ads"));
        var level = lines.Single(l => (string)l["name"]! == "Level_Start");
        // The value under "Email" is replaced by asterisks while its key and the harmless "mode"
        // pair stay as sent.
        Assert.Equal("{\"mode\":\"Easy\",\"Email\":\"***\"}", level["params"]!.ToJsonString());
        Assert.DoesNotContain(game.Lines, l => l.Contains("player@example.com", StringComparison.Ordinal));
    }

    /// <summary>
    /// Day events count from registration, streak events from consecutive days. Registered two days
    /// ago and last counted yesterday with a saved streak of 2, today gives login_day3, and the
    /// streak of 3 gives login_3days. With the last counted day two days back the streak restarts
    /// at 1, so only login_day3 is sent.
    /// </summary>
    public static TheoryData<string, int, int, int, string[], int> LoginDays => new()
    {
        // registered days ago, days played, last counted day days ago, events, series after
        { "first start ever", 0, 0, -1, [], 1 },
        { "registered yesterday, second day played", 1, 1, 1, ["login_day2", "login_2days"], 2 },
        { "registered two days ago, second day played", 2, 1, 2, ["login_day3"], 1 },
        { "registered two days ago, every day played", 2, 2, 1, ["login_day3", "login_3days"], 3 },
        { "an old player back after a gap", 9, 4, 3, [], 1 },
    };

    [Theory]
    [MemberData(nameof(LoginDays))]
    public void A_day_change_counts_login_days_and_sends_the_early_day_events(string why, int registered, int played, int lastDay, string[] expected, int series)
    {
        var (game, events) = PreLoaded();
        // A deconstructed tuple cannot be declared with using, so this second variable is what
        // disposes the game when the test ends.
        using var _ = game;
        var start = TestGame.DefaultStart;
        long Ago(int days) => Spider.Foundation.Util.DateTimeExt.ToTimeStamp(start.AddDays(-days));
        // Zero days played stands for a first start and leaves the module's object empty.
        // Otherwise the saved streak is 1 after one day played and 2 after more, so the row with
        // four days played also starts from 2 and must fall back to 1 after its gap.
        var saved = new JObject
        {
            ["ModAnalytics"] = played == 0 ? new JObject() : new JObject
            {
                ["RegisterTime"] = Ago(registered),
                ["FirstLoginTime"] = Ago(registered),
                ["LastLoginDay"] = lastDay < 0 ? 0L : Ago(lastDay),
                ["SeriesLoginDays"] = played - 1 == 0 ? 1 : 2,
                ["AccLoginDays"] = played,
                ["AccLoginCount"] = played,
            },
        };
        var analytics = game.Client.Analytics;
        analytics.InitInfo(saved, null);
        // Whatever InitInfo reported is dropped, so the comparison below sees just the events of
        // the day change.
        events.Clear();

        game.Client.Event.Dispatch(GameEvent.DailyRefresh);
        Assert.Equal(expected, events.Select(e => e.Name).Where(n => n != "UserProperty"));
        // Assert.True is used instead of Assert.Equal because it takes a message, which names the
        // failing row.
        Assert.True(series == analytics.SeriesLoginDays, why);
        Assert.Equal(played + 1, analytics.AccLoginDays);
        Assert.Equal(Spider.Foundation.Util.DateTimeExt.ToTimeStamp(start), analytics.LastLoginDay);
    }

    /// <summary>
    /// Which counts report depends on the ad type: type 3000 reports at 5 and 6 but not 7, type
    /// 4000 at 1 and 20 but not 2, and type 5000 stays silent at 5.
    /// </summary>
    [Theory]
    [InlineData(4000, 1, "ad_native_impression_1")]
    [InlineData(4000, 2, null)]
    [InlineData(4000, 20, "ad_native_impression_20")]
    [InlineData(3000, 5, "ad_reward_impression_5")]
    [InlineData(3000, 6, "ad_reward_impression_6")]
    [InlineData(3000, 7, null)]
    [InlineData(5000, 5, null)]
    public void Ad_impression_milestones(int adType, int count, string? expected)
    {
        var (game, events) = PreLoaded();
        using var _ = game;
        game.Client.Analytics.LogAdImpressionMilestone(adType, count);
        // Comparing the whole list also catches a second, unexpected event; a milestone carries no
        // parameters.
        Assert.Equal(expected is null ? [] : [(expected, "{}")], events);
    }

    /// <summary>
    /// Each reported kind has its own property name, so kind 1001 with a balance of 250 sends
    /// coin_left 250. Kind 5001 has none and must send nothing.
    /// </summary>
    [Theory]
    [InlineData(1001, "{\"coin_left\":250}")]
    [InlineData(3001, "{\"magic_left\":250}")]
    [InlineData(3002, "{\"shuffle_left\":250}")]
    [InlineData(5001, null)]
    public void Item_balances_of_coins_and_props_are_user_properties(int kind, string? expected)
    {
        var (game, events) = PreLoaded();
        using var _ = game;
        game.Client.Analytics.ReportItemBalance(kind, 250);
        Assert.Equal(expected is null ? [] : [("UserProperty", expected)], events);
    }
}
