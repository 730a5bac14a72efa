/*
 * Measures where the HUD's panels, props and tasks button land on screens of different shapes, and
 * checks that they stay on the screen and off the cards. The layout settings go in at boot or
 * through ChangeLayout, and HudProbe then reports which nodes are shown and their world
 * rectangles. Slides take frames, so a test settles the HUD before it trusts a rectangle. Parking
 * with HideUI must push the same panels off the screen, and ReleaseUI must bring them back. The
 * banner test stands apart: it calls the offset calculation directly, without a game.
 */
using Spider.Tests.Game.Table;
using Spider.UI.Windows;

namespace Spider.Tests.UI;

public sealed class HudPlacementTests
{
    /// <summary>The HUD's own rectangles that lie over the table whenever it is shown.</summary>
    private static readonly string[] Panels = ["actTop", "trmTable", "BtnOptions", "BtnTheme"];

    /// <summary>
    /// In the portrait cases the props go left when exactly one of left hand and two lines is set;
    /// in the landscape cases they go to the side opposite the hand.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false, false, "Right")] // portrait, one line
    [InlineData(540, 960, false, true, "Left")] // portrait, two lines of a Standard game
    [InlineData(540, 960, true, false, "Left")] // portrait, left hand
    [InlineData(540, 960, true, true, "Right")]
    [InlineData(960, 540, false, true, "Left")] // landscape
    [InlineData(960, 540, true, false, "Right")]
    public void The_props_take_their_side_and_no_bar_or_panel_covers_a_card_or_a_place(int width, int height, bool leftHand, bool twoLines, string side)
    {
        using var game = TestGame.BootTable(TableDeals.Default, s => (s.IsLeftHandSet, s.IsTwoLines) = (leftHand, twoLines), width, height);
        var hud = new HudProbe(game);
        hud.Settle();
        string other = side == "Right" ? "Left" : "Right";
        Assert.True(hud.Shown("actProps" + side));
        Assert.False(hud.Shown("actProps" + other));

        var canvas = hud.Windows.Canvas.Size;
        var props = hud.RectOf("trmProps" + side);
        // The props must reach within 20 units of their own edge, so a group left near the middle
        // fails.
        Assert.True(side == "Right" ? props.XMax > canvas.X - 20f : props.XMin < 20f, $"{side} props at {props}");
        // One unit of slack on each edge absorbs rounding.
        Assert.True(props.YMin >= -1f && props.XMax <= canvas.X + 1f && props.XMin >= -1f, $"props off the screen at {props}");

        var places = game.Table.CardsById.Values.Where(c => c.GameObject.ActiveInHierarchy).Select(c => (c.Name, c.Rect.WorldRect)).ToList();
        // The table has 104 cards, so a higher count shows that the empty places are in the list
        // as well.
        Assert.True(places.Count > 104);
        // Only the props on the shown side are added, as the other group is hidden and its
        // rectangle means nothing here.
        foreach (string panel in Panels.Append("trmProps" + side))
        {
            var rect = hud.RectOf(panel);
            foreach (var (name, place) in places)
            {
                Assert.False(Overlap(rect, place), $"{panel} {rect} covers {name} {place}");
            }
        }
    }

    [Fact]
    public void Turning_the_screen_and_changing_hands_move_the_props_at_once()
    {
        using var game = TestGame.BootTable(TableDeals.Default, s => s.IsTwoLines = false);
        var hud = new HudProbe(game);
        Assert.True(hud.Shown("actPropsRight"));

        // Portrait with one line: the left hand moves the props from right to left without a new
        // deal.
        game.ChangeLayout(s => s.IsLeftHandSet = true, Spider.Core.GameEvent.LeftHandRefresh);
        Assert.True(hud.Shown("actPropsLeft"));
        Assert.False(hud.Shown("actPropsRight"));

        game.Host.Resize(960, 540);
        game.RunUntilIdle();
        hud.Settle();
        // Still left-handed, but landscape turns the side round, so the props are back on the
        // right.
        Assert.True(hud.Shown("actPropsRight"));
        Assert.True(hud.RectOf("trmPropsRight").XMax > hud.Windows.Canvas.Size.X - 20f);

        // Parked, the panels stay out of sight through a turn.
        hud.Send(Window_Main_MsgEnum.HideUI, hold: true);
        hud.Settle();
        game.Host.Resize(540, 960);
        hud.Settle();
        // Back in portrait the left group is the one in use, and parked it must lie wholly beyond
        // the left edge, with the bottom buttons below the screen.
        Assert.True(hud.RectOf("trmPropsLeft").XMax < 0f);
        Assert.True(hud.RectOf("trmTable").YMax < 0f);
        hud.Send(Window_Main_MsgEnum.ReleaseUI);
        hud.Settle();
        Assert.True(hud.RectOf("trmPropsLeft").XMin >= -1f);
        // The last argument is a tolerance: the buttons must rest within one unit of the bottom
        // edge.
        Assert.Equal(0f, hud.RectOf("trmTable").YMin, 1f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)] // a canvas taller than the phone's: the buttons stand higher
    [InlineData(800, 600)]
    public void Parked_the_game_buttons_leave_the_screen_whatever_its_shape(int width, int height)
    {
        using var game = TestGame.BootTable(TableDeals.Default, width: width, height: height);
        var hud = new HudProbe(game);
        hud.Settle();
        hud.Send(Window_Main_MsgEnum.HideUI, hold: true);
        hud.Settle();
        // World Y grows upwards, so a top edge below zero means that no part of the buttons is
        // visible.
        Assert.True(hud.RectOf("trmTable").YMax < 0f, $"the game buttons show at {hud.RectOf("trmTable")}");
    }

    [Theory]
    [InlineData(540, 960, false, false)]
    [InlineData(540, 960, true, false)]
    [InlineData(540, 960, false, true)] // two lines: the side groups
    [InlineData(540, 960, true, true)]
    [InlineData(540, 1300, false, false)] // a tall window
    [InlineData(1600, 900, false, false)]
    [InlineData(1600, 900, true, false)]
    [InlineData(800, 600, true, false)]
    [InlineData(1000, 1000, false, false)]
    [InlineData(1000, 1000, true, false)]
    [InlineData(2560, 1080, false, false)]
    [InlineData(2560, 1080, true, false)]
    public void The_tasks_button_is_whole_and_covers_no_card_place_or_panel(int width, int height, bool leftHand, bool twoLines)
    {
        // The win count of 1 is set along with the layout, so the player already has a win when
        // the HUD is laid out.
        using var game = TestGame.BootTable(TableDeals.Default, s => (s.IsLeftHandSet, s.IsTwoLines, s.WinCount) = (leftHand, twoLines, 1), width, height);
        var hud = new HudProbe(game);
        hud.Settle();
        // Exactly one of the four placements may be shown; none or two fail here, and the one
        // found is used for the rest of the test.
        string task = Assert.Single(new[] { "BtnTaskBottomRight", "BtnTaskBottomLeft", "BtnTaskRight", "BtnTaskLeft" }, hud.Shown);
        var rect = hud.RectOf(task);
        var canvas = hud.Windows.Canvas.Size;
        Assert.True(rect.XMin >= -1f && rect.YMin >= -1f && rect.XMax <= canvas.X + 1f && rect.YMax <= canvas.Y + 1f, $"{task} off the screen at {rect}");

        // The side is read off the HUD rather than worked out again, because the other test
        // already pins the rule for it.
        string props = hud.Shown("actPropsRight") ? "trmPropsRight" : "trmPropsLeft";
        foreach (string panel in Panels.Append(props))
        {
            Assert.False(Overlap(rect, hud.RectOf(panel)), $"{task} {rect} covers {panel} {hud.RectOf(panel)}");
        }

        foreach (var card in game.Table.CardsById.Values.Where(c => c.GameObject.ActiveInHierarchy))
        {
            Assert.False(Overlap(rect, card.Rect.WorldRect), $"{task} {rect} covers {card.Name} {card.Rect.WorldRect}");
        }

        // Nor where a column may grow: down to its height less the spacing's margin.
        float scale = game.Table.Layout!.BoardScale;
        foreach (var head in game.Table.TableuStacks.Where(c => c.GameObject.ActiveSelf))
        {
            var top = head.Rect.WorldRect;
            // The lowest point the column may reach, measured down from the top of its head. With
            // a height of 450 and a scale of 0.5 that is (450 - 50) * 0.5 = 200 units below the
            // top.
            float reach = top.YMax - ((game.Table.HeightFor(head) - 50f) * scale);
            // The rectangle starts at its lower left corner, so the height runs from the reach
            // back up to the head's top edge.
            var column = new Engine.Scene.Rect(top.XMin, reach, top.Width, top.YMax - reach);
            Assert.False(Overlap(rect, column), $"{task} {rect} lies where {head.Name} may reach {column}");
        }

        // Parked, it leaves the screen with the panels.
        hud.Send(Window_Main_MsgEnum.HideUI, hold: true);
        hud.Settle();
        var parked = hud.RectOf(task);
        // Either side will do, since the button's side depends on the layout.
        Assert.True(parked.XMin > canvas.X || parked.XMax < 0f, $"{task} stays at {parked}");
    }

    [Theory]
    [InlineData(165f, true, true, 0.56f, 165f)] // portrait: the banner's own height
    [InlineData(165f, true, false, 2.0f, 165f * 1.78f)] // a wide landscape screen: at most 1.78 times
    [InlineData(165f, true, false, 1.5f, 165f * 1.5f)]
    [InlineData(165f, false, false, 1.5f, 0f)] // no banner: the bar rests on the bottom
    [InlineData(float.NaN, true, true, 0.56f, HudBanner.DefaultHeight)] // an unreadable height
    public void The_bottom_bar_rises_by_the_banner(float height, bool enabled, bool portrait, float ratio, float expected)
    {
        // In landscape the ratio multiplies the height up to a cap: 1.5 gives 247.5, while 2.0 is
        // held at 1.78 and gives 293.7. The portrait ratio of 0.56 does not shrink the banner.
        Assert.Equal(expected, HudBanner.Offset(height, enabled, portrait, ratio), 0.01f);
    }

    /// <summary>
    /// Rectangles that touch or cross by up to half a unit do not count as overlapping. Spans 0 to
    /// 10 and 9.6 to 20 pass, as 9.6 is not below 9.5, but a second span starting at 9 overlaps.
    /// Both axes must cross.
    /// </summary>
    private static bool Overlap(Engine.Scene.Rect a, Engine.Scene.Rect b) =>
        a.XMin < b.XMax - 0.5f && b.XMin < a.XMax - 0.5f && a.YMin < b.YMax - 0.5f && b.YMin < a.YMax - 0.5f;
}
