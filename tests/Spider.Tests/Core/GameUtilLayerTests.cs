using System.Numerics;
using Engine.Rendering;
using Spider.Core;
using Spider.Tests.Game.Table;
using Spider.Tests.UI;

namespace Spider.Tests.Core;

public sealed class GameUtilLayerTests
{
    [Theory]
    [InlineData(540, 960, 270f, 480f, 0f, 0f)]       // the middle of the window is the middle of the layer
    [InlineData(540, 960, 0f, 0f, -540f, 960f)]      // top-left corner: half the layer left and up
    [InlineData(1280, 960, 640f, 120f, 0f, 540f)]    // a window of another shape: the top of the layer lies under its letterbox
    public void The_pointer_is_told_in_the_bottom_layer_s_units_from_its_middle(int width, int height, float x, float y, float lx, float ly)
    {
        using var game = TestGame.BootTable(TableDeals.Default, width: width, height: height);
        game.Host.Pointer.Move(game.Host.World.Windows.Canvas.ScreenToCanvas(new Vector2(x, y)));
        var p = GameUtil.PointerToBottomLayer();
        Assert.Equal(lx, p.X, 0.5f);
        Assert.Equal(ly, p.Y, 0.5f);
        Assert.Same(WindowSteps.Windows(game).BottomLayer, GameUtil.GetBottomLayer());
    }

    [Fact]
    public void A_point_of_the_table_and_a_rectangle_are_placed_against_the_screen()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var table = game.Table.Board.Root.GameObject.GetComponent<Canvas>()!;
        Assert.Equal(Vector2.Zero, GameUtil.WorldToBottomLayer(table, table.Size / 2f));
        Assert.Equal(new Vector2(-540f, -960f), GameUtil.WorldToBottomLayer(table, Vector2.Zero));

        var card = game.CardAt(0, 0);
        Assert.True(GameUtil.IsOnScreen(card.Rect));
        card.Transform.Position = new Vector2(-500f, 100f);
        Assert.False(GameUtil.IsOnScreen(card.Rect));
    }
}
