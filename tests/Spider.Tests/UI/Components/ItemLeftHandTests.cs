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
        game.Frames(2);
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

        Change(game, false, true, GameMode.Standard);
        Assert.Equal(new Vector2(70f, 310f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(0.8f, 0.8f), rect.LocalScale);

        Change(game, false, true, GameMode.Easy);
        Assert.Equal(new Vector2(90f, 410f), rect.AnchoredPosition);
        Change(game, true, true, GameMode.Easy);
        Assert.Equal(new Vector2(-90f, 410f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(1.2f, 1.2f), rect.LocalScale);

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
        Assert.False(item.IsCaptured);
        // Something else moves it while the screen is landscape.
        rect.AnchoredPosition = new Vector2(500f, 500f);
        game.Host.Resize(540, 960);
        rect.AnchoredPosition = new Vector2(50f, 60f);
        game.Frames(2);
        Assert.True(item.IsCaptured);

        Change(game, true, false, GameMode.Standard);
        Assert.Equal(new Vector2(-50f, 60f), rect.AnchoredPosition);
        Change(game, false, false, GameMode.Standard);
        Assert.Equal(new Vector2(50f, 60f), rect.AnchoredPosition);
    }

    private static void Change(TestGame game, bool leftHand, bool twoLines, GameMode mode)
    {
        game.State.IsLeftHandSet = leftHand;
        game.State.IsTwoLines = twoLines;
        game.State.Mode = mode;
        game.Client.Event.Dispatch(GameEvent.LeftHandRefresh);
    }

    // An element at (50, 60) on a parent 1000 units high.
    private static (Item_LeftHand Item, RectTransform Rect) Element(TestGame game)
    {
        var canvas = Canvas.Create("Area", game.Host.World);
        var parent = GameObject.CreateUI("Parent", canvas.Transform).RectTransform!;
        parent.SizeDelta = new Vector2(800f, 1000f);
        var go = GameObject.CreateUI("Element", parent);
        go.RectTransform!.AnchoredPosition = new Vector2(50f, 60f);
        return (go.AddComponent<Item_LeftHand>(), go.RectTransform);
    }
}
