/*
 * Follows the client from creating its modules through the start-up phases to saving on pause and
 * on request. Two small modules are put into the client's list: LateModule holds up the InitData
 * phase until released, and SavingModule carries one number whose way into memory and onto disk
 * can be followed. Log lines, progress reports and save times show the order of events.
 */
using Spider.Core;
using Spider.Foundation.Json;

namespace Spider.Tests.Core;

public class ClientStartupTests
{
    /// <summary>A module that signals the end of InitData one frame after it was asked.</summary>
    private sealed class LateModule : ModBase
    {
        private Action? pending;

        public override string GetName() => "LateModule";

        /// <summary>
        /// Only stores the rest of the work. The done callback goes unanswered, and the start-up
        /// chain waits, until the test calls Release.
        /// </summary>
        public override void InitData(Action? done) => pending = () => base.InitData(done);

        public override void OnUpdate()
        {
        }

        public void Release()
        {
            var p = pending;
            // Cleared before the call, so that a new InitData arriving from within the callback
            // would not be wiped afterwards. A second Release finds null and does nothing.
            pending = null;
            p?.Invoke();
        }

        public bool Waiting => pending is not null;
    }

    private sealed class SavingModule : ModBase
    {
        public int Value { get; set; }

        public override string GetName() => "ModSaving";

        public override JObject ToJson() => new() { ["Value"] = Value };

        /// <summary>Its value says the last pause (1) or resume (2) it heard.</summary>
        public override void OnPause(bool paused) => Value = paused ? 1 : 2;
    }

    [Fact]
    public void Start_up_runs_the_phases_in_module_order_and_progress_reaches_exactly_one()
    {
        using var game = TestGame.Create(withMainScreen: false);
        var client = game.Client;
        client.PreLoad();
        var late = new LateModule();
        // Replaced after PreLoad, so position 3 logs its PreLoad line as LoginModule and its later
        // phases as LateModule. The expected list below allows for that.
        client.Modules[3] = late;

        var progress = new List<float>();
        var done = false;
        client.InitStart(() => done = true, progress.Add);
        game.RunUntil(() => late.Waiting);
        Assert.Equal(4, progress.Count); // the chain stops at the late module
        // A further frame must not move the progress, which shows that the chain waits for the
        // callback and not for time.
        game.Frames(1);
        Assert.Equal(4, progress.Count);
        late.Release();
        game.RunUntil(() => done);

        Assert.Equal(82, progress.Count);
        Assert.Equal(82f, client.TotalProgress);
        for (var i = 0; i < progress.Count; i++)
        {
            // Each step reports its own share: the first is 1/82 and the last 82/82, which is
            // exactly 1. A skipped, doubled or reordered report breaks the match.
            Assert.Equal((i + 1) / 82f, progress[i]);
        }

        Assert.Equal(1f, progress[^1]);
        Assert.True(client.Inited);

        var names = client.Modules.Select(m => m.GetName()).ToList();
        // Save lines are left out because they can fall between the phases and are not part of the
        // order checked here.
        var phases = game.Lines.Where(l => l.StartsWith('[') && !l.Contains("] SaveInfo", StringComparison.Ordinal)).ToList();
        var expected = new List<string> { };
        foreach (var phase in new[] { "PreLoad", "InitData", "InitInfo", "InitEnd" })
        {
            // The phase is the outer loop: every module finishes one phase before any module
            // enters the next.
            foreach (var m in phase == "PreLoad" ? names.Select(n => n == "LateModule" ? "LoginModule" : n) : names)
            {
                expected.Add($"[{m}] {phase}");
            }
        }

        var clientLines = new[] { "[Client] Init Start", "[Client] Init Resource", "[Client] Load Resource Start", "[Client] Load Resource End", "[Client] Init End" };
        Assert.Equal(expected, phases.Where(l => !clientLines.Contains(l)).ToList());
        // The client's own lines are checked for their order among themselves, not for their place
        // between the module lines.
        Assert.Equal(clientLines, phases.Where(clientLines.Contains).ToList());
    }

    [Fact]
    public void Modules_exist_in_their_order_with_their_names()
    {
        using var game = TestGame.Boot();
        // The list order is also the order in which start-up runs the modules, so moving a module
        // changes what is ready before it.
        string[] names =
        [
            "LocalizationModule", "ModConfig", "KAVModule", "LoginModule", "ArchiveModule", "NotificationModule",
            "ModIAP", "ModAd", "EventModule", "ModSystem", "ModAnalytics", "IconModule", "ItemModule", "ModPlayer",
            "ModBag", "ModTheme", "ModLevel", "ModGame", "ModDailyChallenge", "ModTask", "ModBank", "ModShop",
        ];
        Assert.Equal(names, game.Client.Modules.Select(m => m.GetName()));
        Assert.Contains("[Client] Init End", game.Lines);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Save_requests_before_the_client_is_ready_are_dropped()
    {
        using var game = TestGame.Create(withMainScreen: false);
        var client = game.Client;
        client.PreLoad();
        var saving = new SavingModule { Value = 3 };
        client.Modules.Add(saving);
        saving.SaveInfo(true);
        client.SaveInfo("ModSaving", new JObject { ["ModSaving"] = new JObject { ["Value"] = 1 } }, true);
        // Both ways of asking, through the module and directly on the client, must leave the
        // document empty, even with the flush flag set.
        Assert.Equal(0, client.AllModInfo.Count);

        client.InitStart(null, null);
        game.RunUntilReady();
        saving.SaveInfo(false);
        // The same module's value arrives once the client is ready, so the earlier requests were
        // dropped because of their timing.
        Assert.Equal(3, client.AllModInfo["ModSaving"]["Value"].AsInt());
    }

    [Fact]
    public void A_pause_tells_the_modules_before_it_writes_and_a_resume_writes_nothing()
    {
        using var game = TestGame.Boot();
        var saving = new SavingModule();
        game.Client.Modules.Add(saving);
        // Nothing comes up on the return, so nothing but the pause can write.
        game.Client.Ad.SkipNextInterstitial = true;
        game.Clock.AdvanceSeconds(10);

        int writes = 0;
        // Counts real writes, which tells one save from two even when both would leave the same
        // content.
        game.Client.Archive.Writing += _ => writes++;

        game.Host.Pause(true);
        Assert.Equal(1, writes);
        // The value starts at 0 and becomes 1 only in OnPause, so finding 1 on disk proves that
        // the module was told before the write.
        Assert.Equal(1, SaveDiskValue(game));

        game.Clock.AdvanceSeconds(10);
        game.Host.Pause(false);
        // About two seconds of frames, long enough for a delayed save to show itself if the resume
        // had asked for one.
        game.Frames(120);
        // The resume reached the module in memory, while the file below still holds the 1 from the
        // pause.
        Assert.Equal(2, saving.Value);
        Assert.Equal(1, writes);
        Assert.Equal(1, SaveDiskValue(game));
    }

    private static int SaveDiskValue(TestGame game) =>
        Spider.Tests.Saves.SaveDisk.OnDisk(game)["ModSaving"]["Value"].OptInt(0);

    [Fact]
    public void Flushes_within_a_second_fold_into_one_delayed_save()
    {
        using var game = TestGame.Boot();
        var client = game.Client;
        var saving = new SavingModule();
        client.Modules.Add(saving);
        game.Clock.AdvanceSeconds(10);

        saving.Value = 1;
        saving.SaveInfo(true); // the first write of the run: at once
        var first = client.LastSaveTime;
        Assert.False(client.SavePending);

        saving.Value = 2;
        saving.SaveInfo(true); // within a second: one delayed save when the second is up
        Assert.True(client.SavePending);
        saving.Value = 3;
        saving.SaveInfo(true); // nothing more is set up
        // The newest value goes into the document in memory at once; only the write to disk is
        // delayed.
        Assert.Equal(3, client.AllModInfo["ModSaving"]["Value"].AsInt());

        // At 60 frames a second, 50 frames fall short of the delay, and the 12 below bring the
        // total to 62, just past it.
        game.Frames(50);
        Assert.True(client.SavePending);
        Assert.Equal(first, client.LastSaveTime);
        game.Frames(12);
        Assert.False(client.SavePending);
        Assert.True(client.LastSaveTime > first);
        // The delayed save writes the value current when it runs, so 3 lands on disk and not the 2
        // that set it up.
        Assert.Equal(3, SaveDiskValue(game));
    }
}
