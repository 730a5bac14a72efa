/*
 * Checks the bridge between the game and the SDK in both directions. Calls go out through the
 * client's KAV module, which hands the SDK a number for each callback; answers and events come
 * back as text to KAVBridgeReceiver, which passes them on to the waiting callback or the
 * listeners. Answers take frames to arrive, so the tests step the game a set number of times
 * between a call and its check. The last tests follow the back key through the SDK's exit
 * question.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scene;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Platform;

namespace Spider.Tests.Core;

public class KAVBridgeTests
{
    /// <summary>
    /// The receiver is found by the name of its object, so a missing object or component fails
    /// right here.
    /// </summary>
    private static KAVBridgeReceiver Receiver(TestGame game) =>
        game.Host.World.Find("KAVBridgeReceiver")!.GetComponent<KAVBridgeReceiver>()!;

    [Theory]
    [InlineData("Test.Event", null)]
    [InlineData("Test.Event|", null)]
    [InlineData("Test.Event|{\"a\":\"x|y\",\"b\":1}", "{\"a\":\"x|y\",\"b\":1}")]
    [InlineData("Test.Event|{\"a\":1}|{\"b\":2}", null)]
    [InlineData("Test.Event|[1,2]", null)]
    [InlineData("Test.Event|not json", null)]
    public void An_event_message_is_split_at_its_first_bar_and_its_payload_given_as_an_object(string message, string? payload)
    {
        using var game = TestGame.Boot();
        var got = new List<string?>();
        game.Client.KAV.AddEventListener("Test.Event", p => got.Add(p?.ToString()));
        game.Client.KAV.AddEventListener("Test.Event", p => got.Add("second"));
        // A listener for "Test" must stay silent: event names have to match whole, not by their
        // beginning.
        game.Client.KAV.AddEventListener("Test", p => got.Add("wrong listener"));

        // Only the first bar splits, so the one inside "x|y" stays in the payload. In the row with
        // two objects the rest is {"a":1}|{"b":2}, which is no JSON object, so the listeners still
        // run but get null.
        Receiver(game).OnSendEvent(message);
        Assert.Equal([payload, "second"], got);
        // An empty message names no event: no listener runs and no error is logged.
        Receiver(game).OnSendEvent("");
        Assert.Equal(2, got.Count);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Callback_ids_count_from_one_and_a_callback_runs_once_one_frame_after_its_answer()
    {
        using var game = TestGame.Create(withMainScreen: false);
        var calls = new List<string>();
        game.Host.World.Sdk().Called += (method, args) => calls.Add($"{method}({string.Join(",", args)})");
        // No ad is ready: the answer comes at once instead of when a player closes the ad.
        game.Host.World.Sdk().Settings.AdsReady = false;
        // PreLoad is called by hand, after the recorder and the ad setting are in place, so both
        // already apply to the first SDK call.
        game.Client.PreLoad();
        var kav = game.Client.KAV;
        var answers = new List<string?>();

        kav.SignIn("Google", p => answers.Add(p?.ToString()));
        kav.ShowInterAds("NewGame", null, p => answers.Add("finished " + p), null);
        kav.ReportEvent("Level_Start", new JObject());
        // Sign-in takes id 1. The ad call was given three callbacks, two of them null: those go
        // out as -1 and use up no number, so the one in the middle gets 2. reportEvent has no
        // callback, so the last id stays 2.
        Assert.Equal(["signIn(Google,1)", "showInterAds(NewGame,-1,2,-1)", "reportEvent(Level_Start,{})"], calls);
        Assert.Equal(2, kav.Dispatcher!.LastCallbackId);

        game.Frames(1); // the sign-in answer arrives
        Assert.Empty(answers);
        // The answers came in the frame before and were only queued; the callbacks run in this
        // one, in the order of the calls.
        game.Frames(1);
        Assert.Equal(["{\"Status\":false}", "finished "], answers);

        // A second answer for the same id, or one for no id, does nothing.
        Receiver(game).OnSendCallback("1|{\"Status\":true}");
        // Id 1 was used up by the first answer, "two" is no number and 99 was never handed out;
        // all three are dropped without an error.
        Receiver(game).OnSendCallback("two|{}");
        Receiver(game).OnSendCallback("99|{}");
        game.Frames(3);
        Assert.Equal(2, answers.Count);
        Assert.Equal(0, kav.Dispatcher.PendingCallbacks);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Start_up_waits_for_the_answer_to_init_and_takes_its_configuration()
    {
        using var game = TestGame.Create();
        var native = game.Host.World.Sdk();
        native.Settings.Remote["is_time"] = 45;
        var initFrame = -1L;
        var initDataFrame = -1L;
        // Hooked up before RunUntilReady, since init is called during start-up.
        native.Called += (method, args) =>
        {
            if (method == "init")
            {
                initFrame = Engine.Timing.Time.FrameCount;
                // Start-up's init call is the first to ask for a callback, so it carries id 1.
                Assert.Equal(["1"], args);
            }
        };
        // The phase lines are info lines: they are written out only with the log on.
        game.Logger.AlwaysOn = true;
        game.Logger.LineWritten += line =>
        {
            if (line.Text == "[KAVModule] InitData")
            {
                initDataFrame = Engine.Timing.Time.FrameCount;
            }
        };

        game.RunUntilReady();
        Assert.Equal(initFrame + 2, initDataFrame); // the answer's frame, then the callback's
        Assert.Equal(45, game.Client.Config.is_time);
        Assert.Equal(45, game.Client.Config.RemoteConfig["is_time"].AsInt());
    }

    [Fact]
    public void Messages_without_a_client_are_dropped_with_an_error()
    {
        var logger = new Logger { EchoToConsole = false, Record = true };
        var dir = Path.Combine(Path.GetTempPath(), "spider-tests-" + Guid.NewGuid().ToString("N"));
        using (var host = new HeadlessHost(new HostOptions { DataFolder = dir }, logger))
        {
            // The receiver stands alone in the world, with no client loaded that could take its
            // messages.
            var receiver = new GameObject(host.World, "KAVBridgeReceiver").AddComponent<KAVBridgeReceiver>();
            host.World.Sdk().PostEvent("Ad.End", "{}");
            host.World.Sdk().PostCallback(3, "{}");
            // Both messages are posted first and delivered by this one step, the event before the
            // callback, which gives the order of the two error lines.
            host.Step();
            Assert.Equal(
                ["[Client] Event Bridge is null", "[Client] Callback Bridge is null"],
                logger.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
        }

        // The host is disposed at the end of its using block, so the folder is deleted only once
        // it is no longer in use.
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void The_back_key_asks_to_exit_and_the_game_goes_on_until_the_player_quits()
    {
        // With no window in front of the table: the tutorial of a new player would close first.
        using var game = Spider.Tests.UI.FirstRun.PastTutorial(TestGame.Boot());
        var exits = 0;
        game.Host.World.Sdk().Called += (method, _) => exits += method == "exit" ? 1 : 0;
        var prompt = game.Host.World.Sdk().ExitPrompt.Dialog;

        game.PressKey(KeyCode.Escape);
        Assert.Equal(1, exits);
        Assert.True(prompt.IsShown);
        Assert.Equal("Quit the game?", prompt.Message);
        game.Frames(10);
        // Asking to exit only opens the question; ten frames later the host must still be running.
        Assert.False(game.Host.HasQuit);

        // Escape again answers the question: no second exit call, and the game goes on.
        game.PressKey(KeyCode.Escape);
        Assert.Equal(1, exits);
        Assert.False(prompt.IsShown);
        Assert.False(game.Host.HasQuit);

        // The question was closed above, so this Escape opens it anew and makes the second exit
        // call. Enter then confirms, and only that quits the host.
        game.PressKey(KeyCode.Escape);
        game.PressKey(KeyCode.Enter);
        Assert.Equal(2, exits);
        Assert.True(game.Host.HasQuit);
    }

    [Theory]
    [InlineData("ko-KR", "게임을 종료할까요?", "계속하기", "종료")]
    [InlineData("zh-CN", "退出游戏？", "继续游戏", "退出")]
    [InlineData("en-GB", "Quit the game?", "Keep playing", "Quit")]
    public void The_quit_question_speaks_the_players_language(string culture, string question, string keep, string quit)
    {
        using var game = TestGame.Boot();
        // Replaced after the boot yet still effective, since the question's texts are chosen when
        // Escape opens it.
        game.Client.Localization.SystemCultureSource = () => new System.Globalization.CultureInfo(culture);
        game.PressKey(KeyCode.Escape);

        var texts = game.Host.World.Sdk().ExitPrompt.Dialog.Canvas!.GameObject.GetComponentsInChildren<Engine.UI.Text>().Select(t => t.Value);
        Assert.Equal([question, keep, quit], texts);
    }
}
