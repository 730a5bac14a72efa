/*
 * Checks what follows when the window changes its shape: the orientation events, the backdrop, the
 * fitters that swap portrait and landscape values, and the player's orientation setting. Most
 * tests boot a table at a known size, resize the host and run a frame or two before reading the
 * result, since much of this is taken up by the frame and not by the resize. Fitted builds the
 * element that the test of enabling and disabling uses. The scale rules are also checked alone, as
 * plain functions.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Spider.Core;
using Spider.Foundation.Util;
using Spider.Game.Table;
using Spider.Tests.Game.Table;
using Spider.UI.Components;

namespace Spider.Tests.UI.Components;

public sealed class ScreenOrientationTests
{
    /// <summary>
    /// At ratio 2.17 the rules 1.78, 2.0, 1.5 and 0.8 are used as they are. At 1.33 the larger
    /// rules shrink with the screen: 2.0 × 1.33 / 1.78 = 1.4944, and 1.78 becomes 1.33. A rule of
    /// 1.0 means no scale of its own, so the current 0.7 is kept.
    /// </summary>
    [Theory]
    [InlineData(1.78f, 2.17f, 1.78f)]
    [InlineData(1.78f, 1.33f, 1.33f)]
    [InlineData(2.0f, 2.17f, 2.0f)]
    [InlineData(2.0f, 1.33f, 1.4944f)]
    [InlineData(1.5f, 2.17f, 1.5f)]
    [InlineData(0.8f, 2.17f, 0.8f)]
    [InlineData(1.0f, 2.17f, 0.7f)]
    public void The_landscape_scale_follows_the_rule_and_its_ratio(float rule, float ratio, float expected) =>
        Assert.Equal(expected, ScreenOrientationFit.LandscapeScale(rule, ratio, current: 0.7f), 3);

    [Fact]
    public void A_turn_is_told_once_per_real_change_left_hand_first()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        var heard = new List<GameEvent>();
        // The listeners are added after the boot, so only the turns made below are heard.
        game.Client.Event.AddListener(GameEvent.LeftHandRefresh, (e, _) => heard.Add(e));
        game.Client.Event.AddListener(GameEvent.ScreenOrientationRefresh, (e, _) => heard.Add(e));

        // Only the first size turns the screen; the other two change a side by one pixel and stay
        // landscape, so they must send nothing.
        foreach (var (w, h) in new[] { (1280, 720), (1281, 720), (1280, 721) })
        {
            game.Host.Resize(w, h);
            game.Frames(2);
        }

        Assert.Equal([GameEvent.LeftHandRefresh, GameEvent.ScreenOrientationRefresh], heard);

        // Dragging an edge across the square and back: each crossing is one turn.
        foreach (var (w, h) in new[] { (1000, 1001), (1001, 1000), (1000, 1000), (1000, 1001) })
        {
            game.Host.Resize(w, h);
            game.Frames(2);
        }

        // Four turns with two events each make 8: one in the first loop, then to portrait, to
        // landscape and back. The square and the last portrait size make only one turn between
        // them.
        Assert.Equal(8, heard.Count);
        Assert.Equal(4, game.Lines.Count(l => l.StartsWith("[ScreenOrientation]", StringComparison.Ordinal)));
        Assert.True(game.Table.Layout!.Portrait);
    }

    [Fact]
    public void The_backdrop_covers_the_window_after_every_resize_without_drifting()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        var backdrop = game.Host.World.FindAll<TableBackdrop>().Single();
        var scaler = backdrop.GetComponent<BackgroundScaler>()!;
        scaler.AdjustPos = new Vector2(10f, 0f);
        scaler.AdjustScale = new Vector2(1.1f, 1.1f);
        var rect = (RectTransform)backdrop.Transform;
        var canvas = rect.Root.GameObject.GetComponent<Canvas>()!;

        foreach (var (w, h) in new[] { (2560, 1080), (800, 600), (1000, 1000), (1080, 1920) })
        {
            game.Host.Resize(w, h);
            game.Frames(1);
            var covered = rect.WorldRect;
            var view = canvas.Fit.Bounds;
            Assert.True(covered.XMin <= view.XMin && covered.YMin <= view.YMin && covered.XMax >= view.XMax && covered.YMax >= view.YMax,
                $"{w}x{h}: backdrop {covered} does not cover {view}");
            // The offset has to be set anew at each resize and not added to the last position,
            // which would give 20, 30 and so on.
            Assert.Equal(new Vector2(10f, 0f), rect.AnchoredPosition);
            // Cropped, never stretched: the picture keeps its shape.
            var sprite = backdrop.GetComponent<Image>()!.Sprite!;
            Assert.Equal(sprite.Size.X / sprite.Size.Y, covered.Width / covered.Height, 3);
        }
    }

    [Fact]
    public void The_cover_scale_is_the_larger_ratio()
    {
        // The ratios are 2000 / 1000 = 2 and 1000 / 1000 = 1. Taking the smaller would leave part
        // of the window uncovered.
        Assert.Equal(2f, BackgroundScaler.CoverScale(new Vector2(2000, 1000), new Vector2(1000, 1000)));
        Assert.Equal(1.5f, BackgroundScaler.CoverScale(new Vector2(1000, 1500), new Vector2(1000, 1000)));
    }

    [Fact]
    public void A_fitter_turns_with_the_screen_only_while_enabled_and_catches_up_when_enabled()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour, width: 1280, height: 720);
        var (fit, rect) = Fitted(game);
        game.Frames(2);
        // Made in landscape, its own values are still its portrait layout.
        Assert.Equal(new Vector2(300f, 40f), rect.AnchoredPosition);

        game.Host.Resize(540, 960);
        game.Frames(2);
        Assert.Equal(new Vector2(10f, 20f), rect.AnchoredPosition);
        Assert.Equal(Vector2.One, rect.LocalScale);

        fit.Enabled = false;
        game.Host.Resize(1280, 720);
        game.Frames(2);
        // The screen is landscape by now, but the disabled fitter still holds its portrait place.
        Assert.Equal(new Vector2(10f, 20f), rect.AnchoredPosition);

        fit.Enabled = true;
        // No frame runs in between: enabling the fitter applies the current orientation at once.
        Assert.Equal(new Vector2(300f, 40f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(1.5f, 1.5f), rect.LocalScale);
    }

    [Fact]
    public void Choosing_portrait_or_landscape_shapes_the_window_once_and_automatic_leaves_it()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour, width: 1280, height: 720);
        // The window is reshaped in the frames after the setting is stored, so they must run
        // before the size is read.
        GameUtil.SetOrientationSetting(GameUtil.OrientationPortrait);
        game.Frames(2);
        Assert.Equal((546, 972), (game.Host.World.Screen.Width, game.Host.World.Screen.Height));

        // Once: the player may give it another shape afterwards.
        game.Host.Resize(900, 800);
        game.Frames(2);
        Assert.Equal(900, game.Host.World.Screen.Width);

        GameUtil.SetOrientationSetting(GameUtil.OrientationAuto);
        game.Frames(2);
        Assert.Equal((900, 800), (game.Host.World.Screen.Width, game.Host.World.Screen.Height));
        Assert.Equal(GameUtil.OrientationAuto, GameUtil.GetOrientationSetting());

        // At 900 by 800 the window is already wider than high, so choosing landscape has nothing
        // to change.
        GameUtil.SetOrientationSetting(GameUtil.OrientationLandscape);
        game.Frames(2);
        Assert.Equal((900, 800), (game.Host.World.Screen.Width, game.Host.World.Screen.Height));
    }

    /// <summary>
    /// A stored 1 turns a wide window to portrait and a 2 turns a high one to landscape, while 3
    /// leaves a wide one alone. A size marked as chosen wins over the stored setting. With nothing
    /// stored, the shape of the window decides: 1280 by 720 is turned, 900 by 800 is not.
    /// </summary>
    [Theory]
    // stored choice (0: none), the size was the player's, the window's size at start, its orientation once started
    [InlineData(2, false, 540, 960, ScreenOrientation.Landscape)]
    [InlineData(1, false, 1280, 720, ScreenOrientation.Portrait)]
    [InlineData(0, false, 1280, 720, ScreenOrientation.Portrait)]   // a wide new window: portrait by default
    [InlineData(0, false, 900, 800, ScreenOrientation.Landscape)]   // square-ish: automatic, left as it is
    [InlineData(3, false, 1280, 720, ScreenOrientation.Landscape)]
    [InlineData(2, true, 540, 960, ScreenOrientation.Portrait)]     // a remembered or given size stays
    public void A_new_window_takes_the_shape_of_the_chosen_orientation_at_start(int stored, bool sizeChosen, int width, int height, ScreenOrientation expected)
    {
        using var game = TestGame.Create();
        var screen = game.Host.World.Screen;
        // The size, the mark and the stored choice must all be in place before RunUntilReady,
        // because the start-up reads them.
        screen.Set(width, height);
        screen.SizeChosen = sizeChosen;
        // For 0 the key is not written, so the start-up finds no choice of the player.
        if (stored != 0)
        {
            Spider.Foundation.Security.PrefsAES.SetInt("OrientationSet", stored);
        }

        game.RunUntilReady();
        Assert.Equal(expected, screen.Orientation);
        // A window already of that shape keeps its size.
        bool turned = (expected == ScreenOrientation.Landscape) != (width > height);
        // The size must change exactly when the shape has to. For 540 by 960 with landscape
        // expected, turned is true and the size must differ; for 900 by 800 with landscape
        // expected it is false and the size must be the same.
        Assert.Equal(!turned, (screen.Width, screen.Height) == (width, height));
    }

    [Fact]
    public void The_polling_fitter_switches_on_the_frame_after_a_turn()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        var canvas = Canvas.Create("Polled", game.Host.World);
        var go = GameObject.CreateUI("Element", canvas.Transform);
        var rect = go.RectTransform!;
        rect.AnchoredPosition = new Vector2(10f, 20f);
        rect.LocalScale = new Vector2(0.9f, 0.9f);
        // The component is added after the place and the scale of 0.9 are set; those are the
        // values it has to restore in portrait.
        go.AddComponent<ScreenOrientationFitUpdate>().Landscape =
            new ScreenOrientationInfo { SetPos = true, AnchoredPosition = new Vector2(300f, 40f), Scale = 2f };

        game.Host.Resize(1600, 1000);
        game.Frames(1);
        Assert.Equal(new Vector2(300f, 40f), rect.AnchoredPosition);
        // The scale asked for is 2, but on a screen of 1600 by 1000, a ratio of 1.6, the element
        // is expected to end at 1.6.
        Assert.Equal(1.6f, rect.LocalScale.X, 3);

        game.Host.Resize(540, 960);
        game.Frames(1);
        Assert.Equal(new Vector2(10f, 20f), rect.AnchoredPosition);
        Assert.Equal(0.9f, rect.LocalScale.X, 3);
    }

    [Fact]
    public void A_layout_places_a_fitter_with_its_landscape_values()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        var layouts = game.Host.World.Layouts;
        // The landscape values are nested in the component's own entry, and the four numbers of
        // Anchor fill the vector's X, Y, Z and W in that order.
        var node = layouts.Parse("""
            { "name": "Fitted", "rect": { "pos": [10, 20] },
              "components": [ { "type": "ScreenOrientationFit",
                "Landscape": { "SetPos": true, "AnchoredPosition": [300, 40], "SetAnchor": true, "Anchor": [0, 0, 1, 0.5], "Scale": 1.5 } } ] }
            """, "Fitted")!;
        var go = layouts.Instantiate(node, Canvas.Create("Layout", game.Host.World).Transform);
        var fit = go.GetComponent<ScreenOrientationFit>()!;

        Assert.Empty(game.Errors);
        Assert.Equal(new Vector2(300f, 40f), fit.Landscape.AnchoredPosition);
        Assert.Equal(new Vector4(0f, 0f, 1f, 0.5f), fit.Landscape.Anchor);
        Assert.Equal(1.5f, fit.Landscape.Scale);
        Assert.True(fit.Landscape.SetAnchor);
    }

    // A node placed at (10, 20) that goes to (300, 40) at scale 1.5 in landscape.
    private static (ScreenOrientationFit Fit, RectTransform Rect) Fitted(TestGame game)
    {
        var canvas = Canvas.Create("Fitted", game.Host.World);
        var go = GameObject.CreateUI("Element", canvas.Transform);
        var rect = go.RectTransform!;
        rect.AnchoredPosition = new Vector2(10f, 20f);
        var fit = go.AddComponent<ScreenOrientationFit>();
        // The values are set after the component is added, so callers run frames before they
        // expect them to be applied.
        fit.Landscape = new ScreenOrientationInfo { SetPos = true, AnchoredPosition = new Vector2(300f, 40f), Scale = 1.5f };
        return (fit, rect);
    }
}
