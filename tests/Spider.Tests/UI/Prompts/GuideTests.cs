/*
 * Drives the tutorial window in a booted game with pointer input, button presses and pager calls,
 * and checks its page index, dots, buttons and saved flag. The first test takes the first-run path
 * from a fresh table. The others start from OpenAgain, which shows the window once more after that
 * run is over. Page turns are animated, so the tests let the windows settle before they read the
 * index. Indexes count from 0, while the dots and page nodes are numbered from 1, so index 2 is
 * Page3.
 */
using System.Numerics;
using Engine.Windows;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Prompts;

public class GuideTests
{
    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(1280, 720, false)]
    public void A_new_player_gets_the_tutorial_over_the_first_deal_and_after_it_the_layout_choice_only_in_portrait(int width, int height, bool asked)
    {
        using var game = TestGame.BootTable(null, null, width, height);
        var windows = game.Host.World.Windows;
        Assert.True(game.RunUntil(() => windows.IsOpen(WindowEnum.Guide) && !windows.IsOpen(WindowEnum.Start), 3000));
        WindowSteps.Settle(game);
        var guide = windows.Get<Window_Guide>()!;
        Assert.Equal(0, guide.CurrentIndex);
        Assert.Equal("NEXT", game.Host.ReadText(WindowEnum.Guide, "BtnSkip"));
        Assert.Equal(Window_Guide.DotOn, Dot(game, 1));
        Assert.Equal(Window_Guide.DotOff, Dot(game, 2));
        // Not to be tapped away the first time.
        game.Host.Pointer.Click(new Vector2(20, 20));
        WindowSteps.Settle(game);
        Assert.True(windows.IsOpen(WindowEnum.Guide));

        // BtnSkip turns one page while it reads NEXT and closes the window once it reads SKIP. Two
        // presses go from index 0 to 2, the last page, and the third ends the tutorial.
        WindowSteps.Press(game, WindowEnum.Guide, "BtnSkip");
        WindowSteps.Press(game, WindowEnum.Guide, "BtnSkip");
        Assert.Equal(2, guide.CurrentIndex);
        Assert.Equal("SKIP", game.Host.ReadText(WindowEnum.Guide, "BtnSkip"));
        Assert.False(windows.FindButton((int)WindowEnum.Guide, "BtnNext").Interactable);
        WindowSteps.Press(game, WindowEnum.Guide, "BtnSkip");

        Assert.False(windows.IsOpen(WindowEnum.Guide));
        // The flag is read from the save file, not from memory, so Wait first gives the save time
        // to be written.
        Assert.False(Spider.Tests.Game.State.SaveFiles.OnDisk(Wait(game))["ModGame"]["IsNeeShowGuide"].AsBool());
        // An open window or the logged line that it has no class both count as being asked. In
        // landscape neither may appear.
        Assert.Equal(asked, windows.IsOpen(WindowEnum.ChooseLayout) || game.Lines.Any(l => l.Contains("no ChooseLayout window", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_pager_stops_at_the_first_and_last_page_and_reports_nothing_new_there()
    {
        var (game, guide) = OpenAgain();
        // A deconstructed variable cannot carry using, so this second name disposes the game when
        // the test ends.
        using var _game = game;
        var windows = game.Host.World.Windows;
        var reported = new List<int>();
        // Subscribed after the window has opened, so the list holds only the turns made below. The
        // refused targets, -1 from index 0 and 3 from index 2, must add nothing.
        guide.Pager!.OnEndPage += reported.Add;
        Assert.False(windows.FindButton((int)WindowEnum.Guide, "BtnPre").Interactable);
        guide.Pager.SetTargetPage(-1);
        WindowSteps.Settle(game);
        Assert.Equal(0, guide.CurrentIndex);

        WindowSteps.Press(game, WindowEnum.Guide, "BtnNext");
        WindowSteps.Press(game, WindowEnum.Guide, "BtnNext");
        Assert.True(windows.FindButton((int)WindowEnum.Guide, "BtnPre").Interactable);
        guide.Pager.SetTargetPage(3);
        WindowSteps.Settle(game);
        Assert.Equal(2, guide.CurrentIndex);
        Assert.Equal([1, 2], reported);
    }

    /// <summary>
    /// Each case starts at index 1. Dragging right by 220 brings back index 0, dragging left by 220
    /// brings index 2, and 100 is too short to leave the page.
    /// </summary>
    [Theory]
    [InlineData(220f, 0)]
    [InlineData(-220f, 2)]
    [InlineData(100f, 1)]
    public void A_quick_swipe_turns_one_page_and_a_short_one_settles_on_the_nearest(float dx, int page)
    {
        var (game, guide) = OpenAgain();
        using var _game = game;
        guide.Pager!.SetTargetPage(1);
        WindowSteps.Settle(game);
        var centre = ScrollCentre(game);
        game.Host.Pointer.Drag(centre, centre + new Vector2(dx, 0), steps: 6);
        WindowSteps.Settle(game);
        game.Frames(60);

        Assert.Equal(page, guide.CurrentIndex);
        // The content moves left by one pitch for each page, so index 2 rests at minus two
        // pitches. The last argument compares to one decimal place.
        var content = guide.Pager.scrollRect!.Content!;
        Assert.Equal(-Window_Guide.PortraitPitch * page, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_tap_on_a_pages_picture_keeps_that_page()
    {
        var (game, guide) = OpenAgain();
        using var _game = game;
        guide.Pager!.SetTargetPage(2);
        WindowSteps.Settle(game);
        game.Frames(60);
        var picture = game.Host.World.Windows.Get<Window_Guide>()!.GameObject.GetComponentsInChildren<Engine.Scene.RectTransform>()
            .First(t => t.GameObject.Name == "imgPicture" && t.Parent!.GameObject.Name == "Page3");
        var at = picture.WorldRect.Center;
        // The tap drifts 30 to the right, towards the previous page, and must still not count as a
        // swipe.
        game.Host.Pointer.Drag(at, at + new Vector2(30, 0), steps: 2);
        WindowSteps.Settle(game);
        game.Frames(60);
        Assert.Equal(2, guide.CurrentIndex);
    }

    // The tutorial opened again after the first one, from the options.
    private static (TestGame, Window_Guide) OpenAgain()
    {
        // The boot has already passed the first tutorial. The caller owns the returned game and
        // must dispose it.
        var (game, _) = UiGame.Boot();
        var guide = (Window_Guide)game.Host.World.Windows.Show(WindowEnum.Guide)!;
        WindowSteps.Settle(game);
        return (game, guide);
    }

    private static Vector2 ScrollCentre(TestGame game) =>
        Engine.Hosting.ScriptedPointer.CentreOf(game.Host.World.Windows.FindNode((int)WindowEnum.Guide, "svAutoAlign")!);

    private static Engine.Rendering.Color Dot(TestGame game, int n) =>
        game.Host.World.Windows.FindNode((int)WindowEnum.Guide, "colPoint" + n)!.GetComponent<Engine.Rendering.Image>()!.Color;

    /// <summary>
    /// Returns the same game so that the wait fits inside an expression.
    /// </summary>
    private static TestGame Wait(TestGame game)
    {
        game.Frames(120);
        return game;
    }
}
