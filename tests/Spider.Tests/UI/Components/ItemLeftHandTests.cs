/*
 * Checks how Item_LeftHand places, scales and turns an element for the left hand, two lines, easy
 * mode and the orientation of the screen. Element builds a parent and a child carrying the
 * component, and Change sets the state's flags and sends the refresh event that makes the
 * component apply them. The component takes the element's own place as its base once the screen is
 * portrait, unless LayoutPosition supplies it. That is why the tests run frames before the first
 * change.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Spider.Core;
using Spider.Game.State;
using Spider.Tests.Game.Table;
using Spider.UI.Components;

namespace Spider.Tests.UI.Components;

public sealed class ItemLeftHandTests
{
    /// <summary>
    /// The parent is 1000 high, so its top edge is at 500 from the middle. A foundation with index
    /// 3 gets 500 - 190 = 310 for two lines and 410 for easy. The last two rows have no index set,
    /// and there InLine2 alone decides the two-line height: -120 with it, 390 without.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0f, false, 410f, 310f)]
    [InlineData(0f, 2f, 0f, false, 410f, -160f)]
    [InlineData(0f, 0f, 1f, false, 410f, -40f)]
    [InlineData(0f, 0f, 0f, true, 190f, -120f)]
    [InlineData(0f, 0f, 0f, false, 190f, 390f)]
    public void The_easy_and_two_line_heights_come_from_the_element_kind(float found, float stock, float trigger, bool inLine2, float easy, float twoLines)
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        var item = Element(game).Item;
        item.FoundIndex = found;
        item.StockIndex = stock;
        item.TriggerIndex = trigger;
        item.InLine2 = inLine2;
        Assert.Equal((easy, twoLines), item.DerivedY(1000f));
    }

    [Fact]
    public void An_element_without_settings_keeps_its_place_in_every_layout()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        var (item, rect) = Element(game);
        // These frames let the component capture (50, 60) as the element's place before the first
        // change.
        game.Frames(2);
        // None of the alternative places is set here. A value left at its default must count as no
        // place at all, or the element would jump to X = 0.
        foreach (var (left, two, mode) in new[] { (true, false, GameMode.Standard), (false, true, GameMode.Standard), (true, true, GameMode.Easy) })
        {
            Change(game, left, two, mode);
            Assert.Equal(new Vector2(50f, 60f), rect.AnchoredPosition);
        }

        Change(game, false, false, GameMode.Standard);
        Assert.Equal(Vector2.One, rect.LocalScale);
    }

    [Fact]
    public void A_foundation_slot_moves_for_two_lines_easy_and_the_left_hand_at_once()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        var (item, rect) = Element(game);
        item.FoundIndex = 3;
        item.LeftHandPosX = -50f;
        item.PosX2 = 70f;
        item.LeftHandPosX2 = -70f;
        item.ScaleLine2 = 0.8f;
        item.PosEasyX = 90f;
        item.LeftHandPosEasyX = -90f;
        item.ScaleEasy = 1.2f;
        game.Frames(2);

        // X comes from PosX2, while Y is derived from the index and the parent's height: 500 - 190
        // = 310.
        Change(game, false, true, GameMode.Standard);
        Assert.Equal(new Vector2(70f, 310f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(0.8f, 0.8f), rect.LocalScale);

        // Easy mode goes before two lines: the flag is still set, yet the easy place and scale are
        // used.
        Change(game, false, true, GameMode.Easy);
        Assert.Equal(new Vector2(90f, 410f), rect.AnchoredPosition);
        Change(game, true, true, GameMode.Easy);
        Assert.Equal(new Vector2(-90f, 410f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(1.2f, 1.2f), rect.LocalScale);

        // The left-hand setting for the plain layout changes X only. Y returns to the captured 60
        // and the scale to 1, so nothing of the easy layout may linger.
        Change(game, true, false, GameMode.Standard);
        Assert.Equal(new Vector2(-50f, 60f), rect.AnchoredPosition);
        Assert.Equal(Vector2.One, rect.LocalScale);
    }

    [Fact]
    public void Shown_first_in_landscape_it_takes_its_places_from_its_layout_once_portrait()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour, width: 1280, height: 720);
        var (item, rect) = Element(game);
        item.LeftHandPosX = -50f;
        game.Frames(2);
        // A place seen in landscape may not be the portrait one, so nothing is captured yet.
        Assert.False(item.IsCaptured);
        // Something else moves it while the screen is landscape.
        rect.AnchoredPosition = new Vector2(500f, 500f);
        game.Host.Resize(540, 960);
        // The place is put back before any frame runs, because the component captures what it
        // finds in the portrait frames that follow. Otherwise (500, 500) would become its base.
        rect.AnchoredPosition = new Vector2(50f, 60f);
        game.Frames(2);
        Assert.True(item.IsCaptured);

        Change(game, true, false, GameMode.Standard);
        Assert.Equal(new Vector2(-50f, 60f), rect.AnchoredPosition);
        Change(game, false, false, GameMode.Standard);
        Assert.Equal(new Vector2(50f, 60f), rect.AnchoredPosition);
    }

    [Fact]
    public void With_layout_values_a_landscape_start_cannot_leave_a_stale_place()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour, width: 1280, height: 720);
        Change(game, false, false, GameMode.Standard);
        var (item, rect) = Element(game);
        // With its portrait place given outright, the component need not read it from the element,
        // so a stray move cannot become its base.
        item.LayoutPosition = new Vector2(50f, 60f);
        item.LeftHandPosX = -50f;
        game.Frames(2);
        // Something else moves it while the screen is landscape, and nothing puts it back.
        rect.AnchoredPosition = new Vector2(500f, 500f);
        game.Host.Resize(540, 960);
        // No frame has run since the resize: the turn itself has to put the element back.
        Assert.Equal(new Vector2(50f, 60f), rect.AnchoredPosition);

        Change(game, true, false, GameMode.Standard);
        Assert.Equal(new Vector2(-50f, 60f), rect.AnchoredPosition);
    }

    [Fact]
    public void A_resize_derives_the_places_again_from_the_parents_new_height()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        var (item, rect) = Element(game);
        var parent = (RectTransform)rect.Parent!;
        // Stretched, the parent follows the height of its canvas instead of keeping the fixed
        // 1000, so a resize of the window reaches the derived places.
        parent.Stretch();
        item.FoundIndex = 3;
        item.PosX2 = 70f;
        item.LeftHandPosX2 = -70f;
        game.Frames(2);
        Change(game, false, true, GameMode.Standard);
        float before = parent.Rect.Height;
        Assert.Equal(new Vector2(70f, (before / 2f) - 190f), rect.AnchoredPosition);

        game.Host.Resize(540, 1200);
        float after = parent.Rect.Height;
        // Guards the next check, which would prove nothing if the height had stayed the same.
        Assert.NotEqual(before, after);
        Assert.Equal(new Vector2(70f, (after / 2f) - 190f), rect.AnchoredPosition);
    }

    /// <summary>
    /// The parent's edges lie at plus and minus half its height. In a parent 300 high, an element
    /// 100 high can go no lower than -150 + 50 = -100. A trigger of 160 by 40 is turned upright and
    /// counts as 160 high, so its limit is -150 + 80 = -70; in a parent 1000 high its derived -80
    /// fits and stays. An element 400 high cannot fit into 300 and keeps the derived 150 - 110 =
    /// 40.
    /// </summary>
    [Theory]
    [InlineData(8f, 0f, 0f, 100f, 100f, 300f, -100f)] // would hang under the parent
    [InlineData(0f, 5f, 0f, 100f, 100f, 300f, -100f)]
    [InlineData(0f, 0f, 2f, 160f, 40f, 300f, -70f)] // turned upright it is 160 high
    [InlineData(0f, 0f, 2f, 160f, 40f, 1000f, -80f)]
    [InlineData(3f, 0f, 0f, 100f, 100f, 1000f, 310f)] // fits: the derived place
    [InlineData(1f, 0f, 0f, 100f, 400f, 300f, 40f)] // taller than the parent: left as derived
    public void A_derived_two_line_place_is_kept_whole_inside_the_parent(float found, float stock, float trigger, float width, float height, float parentHeight, float y)
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        var (item, rect) = Element(game, parentHeight);
        rect.SizeDelta = new Vector2(width, height);
        item.FoundIndex = found;
        item.StockIndex = stock;
        item.TriggerIndex = trigger;
        item.PosX2 = 70f;
        item.LeftHandPosX2 = -70f;
        game.Frames(2);
        Change(game, false, true, GameMode.Standard);
        Assert.Equal(new Vector2(70f, y), rect.AnchoredPosition);
    }

    /// <summary>
    /// The first row meets all the conditions for the turn. Each row after it breaks just one of
    /// them: two lines, standard mode, portrait.
    /// </summary>
    [Theory]
    [InlineData(true, GameMode.Standard, 540, 960, 90f)]
    [InlineData(false, GameMode.Standard, 540, 960, 0f)]
    [InlineData(true, GameMode.Easy, 540, 960, 0f)]
    [InlineData(true, GameMode.Standard, 1280, 720, 0f)]
    public void A_trigger_turns_upright_only_in_two_line_standard_portrait(bool twoLines, GameMode mode, int width, int height, float degrees)
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour, width: width, height: height);
        var (item, rect) = Element(game);
        // The row that starts in landscape has no portrait frame to capture a place from, so the
        // place is given.
        item.LayoutPosition = rect.AnchoredPosition;
        item.TriggerIndex = 1;
        game.Frames(2);
        Change(game, false, twoLines, mode);
        Assert.Equal(degrees, rect.LocalRotation);

        // Going back to the plain layout has to undo the rotation as well.
        Change(game, false, false, GameMode.Standard);
        Assert.Equal(0f, rect.LocalRotation);
    }

    private static void Change(TestGame game, bool leftHand, bool twoLines, GameMode mode)
    {
        // The flags are set before the event goes out, because the component reads them while it
        // handles it. The new place is there when Dispatch returns, so callers can check it
        // without running a frame.
        game.State.IsLeftHandSet = leftHand;
        game.State.IsTwoLines = twoLines;
        game.State.Mode = mode;
        game.Client.Event.Dispatch(GameEvent.LeftHandRefresh);
    }

    // An element at (50, 60) on a parent 1000 units high unless told otherwise.
    private static (Item_LeftHand Item, RectTransform Rect) Element(TestGame game, float parentHeight = 1000f)
    {
        var canvas = Canvas.Create("Area", game.Host.World);
        var parent = GameObject.CreateUI("Parent", canvas.Transform).RectTransform!;
        parent.SizeDelta = new Vector2(800f, parentHeight);
        var go = GameObject.CreateUI("Element", parent);
        // The place is set before the component is added, so that it is there to be captured.
        go.RectTransform!.AnchoredPosition = new Vector2(50f, 60f);
        return (go.AddComponent<Item_LeftHand>(), go.RectTransform);
    }
}
