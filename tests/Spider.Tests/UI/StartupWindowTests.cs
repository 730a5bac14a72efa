using Engine.Windows;
using Spider.Foundation.Json;
using Spider.Platform;
using Spider.Tests.Saves;
using Spider.UI;
using Spider.UI.Windows;

namespace Spider.Tests.UI;

public class StartupWindowTests
{
    public enum Splash
    {
        /// <summary>The stand-in reports the splash's end after the client is ready.</summary>
        AfterReady,

        /// <summary>The splash ends before the client is ready.</summary>
        BeforeReady,

        /// <summary>The splash's end never comes.</summary>
        Never,

        /// <summary>The splash's end never comes to a player who removed the ads.</summary>
        NeverNoAds,
    }

    [Theory]
    [InlineData(Splash.AfterReady, 0, 40)]
    [InlineData(Splash.BeforeReady, 58, 62)] // the one-second minimum
    [InlineData(Splash.Never, 470, 490)]     // eight seconds from the start of the client
    [InlineData(Splash.NeverNoAds, 58, 62)]  // no splash to wait for
    public void The_start_up_hands_over_once_with_and_without_the_splash_answer(Splash splash, int minFrames, int maxFrames)
    {
        using var game = TestGame.Create();
        if (splash == Splash.NeverNoAds)
        {
            Directory.CreateDirectory(game.DataDir);
            File.WriteAllText(SaveDisk.MainFile(game), SaveDisk.Encrypt(JObject.Parse("{\"ModAd\":{\"IsRemoveAd\":true}}")!));
        }

        var native = game.Host.World.Sdk();
        var calls = new List<string>();
        native.Called += (method, args) => calls.Add(method == "reportEvent" ? "reportEvent " + args[0] : method);
        game.Frames(1);
        var receiver = native.Receiver!;
        if (splash != Splash.AfterReady)
        {
            native.Receiver = new SplashDropper(receiver);
        }

        var screen = game.Host.World.FindAll<MainScreenView>().Single();
        var start = (Window_Start)game.Host.World.Windows.Get(WindowEnum.Start)!;
        Assert.True(start.IsOpen);
        if (splash == Splash.BeforeReady)
        {
            Assert.False(game.Client.Inited);
            receiver.OnSendEvent("Ad.Splash|{}");
            Assert.True(game.Client.Ad.SplashDone);
            Assert.True(start.IsOpen);
        }

        game.RunUntilReady();
        var frames = 0;
        while (screen.HandOvers == 0 && frames < 1_000)
        {
            Assert.True(start.IsOpen);
            game.Frames(1);
            frames++;
        }

        Assert.InRange(frames, minFrames, maxFrames);
        Assert.False(start.IsOpen);
        Assert.False(Window_Loading.Instance!.GameObject.ActiveSelf);
        if (splash != Splash.AfterReady)
        {
            Assert.Equal(1f, start.Props.fillProgress);
        }

        game.Frames(600); // the closing bar and the splash both try to finish: the hand-over runs once
        Assert.Equal(1, screen.HandOvers);
        Assert.Single(calls, "reportEvent Game_Open");
        Assert.Single(calls, "initLeaderboard");
        Assert.True(game.Host.World.Windows.IsOpen(WindowEnum.Main));
        Assert.Equal(1f, game.Client.InitProgress / game.Client.TotalProgress);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_real_preload_counts_every_window_once_and_progress_ends_at_one()
    {
        using var game = TestGame.Create(withMainScreen: false);
        var client = game.Client;
        client.PreLoad();
        var progress = new List<float>();
        var done = false;
        client.InitStart(() => done = true, progress.Add);
        Assert.True(game.RunUntil(() => done));

        var windows = Enum.GetValues<WindowEnum>();
        Assert.Equal(client.Modules.Count * 3 + windows.Length, progress.Count);
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal(1f, progress[^1]);
        // Windows with a class were made by the preload, without being shown; the others load nothing, quietly.
        var made = game.Host.World.Windows.Get(WindowEnum.Start);
        Assert.NotNull(made);
        Assert.False(made.IsOpen);
        var registered = game.Host.World.Windows.Registered.Select(r => r.Id).ToHashSet();
        foreach (var id in windows.Where(w => !registered.Contains((int)w)))
        {
            Assert.Contains(game.Lines, l => l == $"Window preload: {id} has no window class yet");
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_start_up_window_shows_the_version_and_its_bar_trails_the_progress()
    {
        using var game = TestGame.Create();
        game.Frames(1);
        native(game).Receiver = new SplashDropper(native(game).Receiver!);
        var start = (Window_Start)game.Host.World.Windows.Get(WindowEnum.Start)!;
        Assert.Equal("v1.0.0(1000000)", game.Host.ReadText(WindowEnum.Start, "txtVersion"));
        Assert.Equal(0f, start.Props.fillProgress);

        game.RunUntilReady();
        // The bar is a tenth or more behind the client until it is ready, then runs to the end while a splash may show.
        var atReady = start.Props.fillProgress;
        Assert.InRange(atReady, 0f, 0.9f);
        game.Frames(240);
        Assert.InRange(start.Props.fillProgress, atReady + 0.1f, 0.99f);
        Assert.True(start.IsOpen);

        static NativeSdk native(TestGame g) => g.Host.World.Sdk();
    }
}
