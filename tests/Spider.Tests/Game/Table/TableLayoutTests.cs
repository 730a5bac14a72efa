/*
 * Pins where the table puts its columns, run places, stock and deck as the line count, the mode,
 * the hand and the window shape change. The tests that boot a game read world rects, change a
 * setting through ChangeLayout with its refresh event or resize the host, then read the rects
 * again. Three theories need no game and pass numbers straight to TableLayout and SpacingPlan.
 * Positions have to be copied into lists before a change, since the transforms themselves move
 * with it; the helpers at the end make such copies and counts.
 */
using Engine.Scene;
using Spider.Core;
using Spider.Game.State;
using Spider.Game.Table;
using Spider.Game.View;
using Spider.UI.Components;

namespace Spider.Tests.Game.Table;

public sealed class TableLayoutTests
{
    [Fact]
    public void Easy_mode_deals_seven_columns_and_a_stock_of_four_piles_whose_last_fills_three_columns()
    {
        using var game = TestGame.BootTable(TableDeals.DefaultEasy);
        Assert.Equal(7, game.Table.ColumnCount);
        Assert.All(game.Table.TableuStacks.Skip(7), c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], Enumerable.Range(0, 7).Select(c => game.Column(c).Count));
        // Piles are used from the right, so the short pile of 3 goes out last. The 28 cards in the
        // columns and these 24 make 52.
        Assert.Equal("stock: 3 7 7 7 -", Last(game));

        for (int deal = 0; deal < 3; deal++)
        {
            game.ClickStock();
        }

        Assert.Equal("stock: 3 - - - -", Last(game));
        game.ClickStock();
        // Columns 0-2 get a card from all four deals and the rest from three: 1 + 4 = 5 up to 3 +
        // 4 = 7, then 4 + 3 = 7 up to 7 + 3 = 10.
        Assert.Equal([5, 6, 7, 7, 8, 9, 10], Enumerable.Range(0, 7).Select(c => game.Column(c).Count));
        Assert.True(game.Table.EmptySlot);
        Assert.Equal(-1, game.Table.CurrentStockPile);
    }

    [Fact]
    public void A_long_column_fits_its_line_in_two_lines_and_keeps_its_natural_steps_in_one()
    {
        using var game = TestGame.BootTable(TableDeals.WonByScript);
        for (int i = 0; i < 5; i++)
        {
            game.ClickStock();
        }

        game.Drag(5, 5, 0); // column 0: five face down, K..2 face up
        var layout = game.Table.Layout!;
        Assert.True(layout.TwoLines);
        float lineBottom = game.Table.TableuStacks[0].Rect.WorldRect.YMax - layout.TopLineHeight;
        Assert.True(game.CardAt(0, 0).Rect.WorldRect.YMin >= lineBottom);
        Assert.All(Steps(game, 0), s => Assert.InRange(s, -50f, -1f));
        // A closed step is naturally -20, so a smaller one proves that the column was squeezed and
        // did not just happen to fit.
        Assert.Contains(Steps(game, 0), s => s > -20f);

        game.ChangeLayout(s => s.IsTwoLines = false, GameEvent.TwoLinesRefresh);
        // Seventeen cards make sixteen steps, each sized by the card beneath: the five closed
        // cards give 20 each, and K..3 give eleven of 50.
        Assert.Equal(Enumerable.Repeat(-20f, 5).Concat(Enumerable.Repeat(-50f, 11)), Steps(game, 0));
    }

    [Fact]
    public void The_drop_radius_follows_every_change_of_layout()
    {
        using (var game = TestGame.BootTable(TableDeals.Default))
        {
            // The radius is one and a half column widths. A width of 1080 gives 216 over five
            // columns, 108 over ten and about 154.3 over easy's seven.
            Assert.Equal(1.5f * 216f, game.Table.DropRadius, 0.01f); // two lines of five columns
            game.ChangeLayout(s => s.IsTwoLines = false, GameEvent.TwoLinesRefresh);
            Assert.Equal(1.5f * 108f, game.Table.DropRadius, 0.01f);

            game.Host.Resize(960, 540);
            game.RunUntilIdle();
            Assert.Equal(1.5f * 110f * 1.3f, game.Table.DropRadius, 0.01f);
            game.Drag(2, 0, 0); // a drop still lands in landscape
            // Six cards were dealt here, so a seventh means the drop was accepted with the
            // landscape radius.
            Assert.Equal(7, game.Column(0).Count);
        }

        using var easy = TestGame.BootTable(TableDeals.DefaultEasy);
        Assert.Equal(1.5f * 1080f / 7f, easy.Table.DropRadius, 0.01f);
        // Only the layout is under test: the mode changes beneath a game dealt as easy, and the
        // width must go from a seventh to a fifth of 1080.
        easy.ChangeLayout(s => s.Mode = GameMode.Standard, GameEvent.EasyModeRefresh);
        Assert.Equal(1.5f * 216f, easy.Table.DropRadius, 0.01f);
    }

    /// <summary>
    /// The expected heights fit 755 x 1.78 = 1343.9 divided by the aspect: 1343.9 / 1.4 = 959.93,
    /// and at 1.0 the 50 comes off, leaving 1293.9. At 2.0 the quotient would be about 672, so 755
    /// acts as the floor. The portrait shape 0.5 gets 755 as well, not the quotient.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1293.9f)]      // square-ish: 50 less
    [InlineData(2.0f, 755f)]         // wider than a phone: the fixed height
    [InlineData(1.78f, 755f)]        // the phone's own shape is already the fixed height
    [InlineData(1.4f, 959.93f)]      // no longer square-ish
    [InlineData(0.5f, 755f)]
    public void The_landscape_column_height_follows_the_shape(float aspect, float height) =>
        Assert.Equal(height, Spider.Game.Table.TableLayout.LandscapeGameHeight(aspect), 0.01f);

    // A 540 x 960 portrait table in two lines: 290 a line.
    [Theory]
    [InlineData(null, 200f, 500f, null)]    // the top columns fit their half: the lines stay
    [InlineData(null, 400f, 100f, 400f)]    // a long top column borrows what the bottom does not need
    [InlineData(null, 600f, 200f, 380f)]    // ... and no more than that
    [InlineData(null, 600f, 400f, null)]    // a bottom line that needs its half keeps it
    [InlineData(400f, 200f, 0f, 290f)]      // the top column is short again: the lines go back
    [InlineData(400f, 400.5f, 0f, null)]    // within a unit of the line it has: no move
    public void In_two_lines_a_long_top_column_borrows_height_from_the_bottom_line(float? topLine, float topNeed, float bottomNeed, float? moved)
    {
        var layout = Spider.Game.Table.TableLayout.Compute(new System.Numerics.Vector2(540f, 960f), twoLines: true, easy: false, topLine);
        // The result is the new height of the top line, or null when it should stay. Both lines
        // share 580: a top need of 600 over a bottom need of 200 gets 580 - 200 = 380, while a
        // bottom need of 400 would leave only 180, less than the even 290, so nothing moves.
        Assert.Equal(moved, layout.SplitLines(topNeed, bottomNeed));

        float top = topLine ?? 290f;
        // SplitLines only proposes a height. The layout keeps the one it was computed with, even
        // in the rows that return a move. Columns 4 and 5 are the last of the top line and the
        // first of the bottom one.
        Assert.Equal(top, layout.LineHeight(4));
        Assert.Equal(580f - top, layout.LineHeight(5));
        // With one line there is nothing to borrow from, so even a need of 600 gives null.
        Assert.Null(Spider.Game.Table.TableLayout.Compute(new System.Numerics.Vector2(540f, 960f), twoLines: false, easy: false).SplitLines(600f, 0f));
    }

    /// <summary>
    /// Each extra is what one step gives up, so the extras times their step counts must add up to
    /// the overshoot: 5 x 5 = 25 in the second row, 2 x 10 + 4 x 55 = 240 in the third and 2 x
    /// 48.75 + 2 x 51.25 = 200 in the last.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, 1000f, 0f, 0f, 0f)] // fits: nothing changes
    [InlineData(5, 0, 0, 275f, 5f, 0f, 0f)] // 25 over: the five closed steps take 5 each
    [InlineData(2, 0, 4, 200f, 10f, 55f, 55f)] // closed steps stop at 10, open ones take the rest
    [InlineData(0, 2, 2, 200f, 0f, 48.75f, 51.25f)] // locked open steps take the larger share
    public void The_spacing_shortens_closed_steps_first(int closed, int locked, int free, float height, float e, float f, float g)
    {
        float sum = (closed * CardDistance.ClosedGap) + ((locked + free) * CardDistance.OpenGap);
        var (e2, f2, g2) = SpacingPlan.Extras(closed, locked, free, sum, 1f, height);
        Assert.Equal(e, e2, 0.001f);
        Assert.Equal(f, f2, 0.001f);
        Assert.Equal(g, g2, 0.001f);
    }

    [Theory]
    [InlineData(false, false, 540, 960)]
    [InlineData(true, false, 540, 960)]
    [InlineData(false, true, 540, 960)]
    [InlineData(false, false, 960, 540)]
    [InlineData(true, false, 960, 540)]
    [InlineData(false, true, 960, 540)]
    public void The_left_hand_switch_mirrors_the_bottom_row_in_portrait_and_leaves_landscape_alone(bool twoLines, bool easy, int width, int height)
    {
        using var game = TestGame.BootTable(easy ? TableDeals.DefaultEasy : TableDeals.Default, s => s.IsTwoLines = twoLines, width, height);
        var places = game.Table.FoundationStacks.Concat(game.Table.StockStacks).Append(game.Table.DeckContainer.DeckHiddenContainer!).ToList();
        var right = places.Select(p => p.Rect.WorldRect.Center).ToList();
        var columns = game.Table.TableuStacks.Select(c => c.Rect.WorldRect.Center).ToList();
        // A card lying in the front pile, checked later to prove that cards travel with their
        // place and are not left at the old side.
        var stockCard = game.Table.StockStacks[^1].GetChildesCard();
        float middle = ((RectTransform)game.Table.Board).WorldRect.Center.X;
        bool portrait = height > width;

        game.ChangeLayout(s => s.IsLeftHandSet = true, GameEvent.LeftHandRefresh);

        var left = places.Select(p => p.Rect.WorldRect.Center).ToList();
        for (int i = 0; i < places.Count; i++)
        {
            // Mirroring about the board's middle sends x to 2 x middle - x. In landscape the
            // expected x is the old one.
            Assert.Equal(portrait ? (2f * middle) - right[i].X : right[i].X, left[i].X, 0.5f);
            Assert.Equal(right[i].Y, left[i].Y, 0.5f);
        }

        Assert.Equal(columns, game.Table.TableuStacks.Select(c => c.Rect.WorldRect.Center));
        Assert.Equal(stockCard.Rect.WorldRect.Center.X, game.Table.StockStacks[^1].Rect.WorldRect.Center.X, 0.5f);

        game.ChangeLayout(s => s.IsLeftHandSet = false, GameEvent.LeftHandRefresh);
        // Compared without a tolerance, unlike the mirrored positions: switching there and back
        // must not leave any drift.
        Assert.Equal(right, places.Select(p => p.Rect.WorldRect.Center));
    }

    [Fact]
    public void A_left_handed_player_deals_from_the_stock_on_the_left_with_the_run_places_on_the_right()
    {
        using var game = TestGame.BootTable(TableDeals.WonByScript, s => s.IsLeftHandSet = true);
        float middle = ((RectTransform)game.Table.Board).WorldRect.Center.X;
        Assert.True(game.Table.GetCurrentStock!.Rect.WorldRect.XMax < middle);
        Assert.All(game.Table.FoundationStacks, f => Assert.True(f.Rect.WorldRect.XMin > middle));

        var counts = Enumerable.Range(0, 10).Select(c => game.Column(c).Count).ToList();
        int piles = StockPiles(game);
        game.ClickStock();
        // Checks that the mirrored stock still deals: one card more on each of the ten columns
        // and, below, one pile fewer.
        Assert.Equal(counts.Select(n => n + 1), Enumerable.Range(0, 10).Select(c => game.Column(c).Count));
        Assert.Equal(piles - 1, StockPiles(game));
    }

    [Fact]
    public void Switching_the_hand_in_a_two_line_easy_portrait_game_moves_every_easy_place_at_once()
    {
        using var game = TestGame.BootTable(TableDeals.DefaultEasy, s => s.IsTwoLines = true);
        // A ScaleEasy of zero marks a place that easy mode does not use, so those are left out.
        // The lookup requires an Item_LeftHand on each child of the places area.
        var easy = Places(game).Where(p => p.GetComponent<Item_LeftHand>()!.ScaleEasy != 0f).ToList();
        Assert.Equal(4 + 5 + 2 + 1, easy.Count); // four run places, the stock, the deck, the click target
        var right = easy.Select(p => p.WorldRect.Center).ToList();
        float middle = ((RectTransform)game.Table.Board).WorldRect.Center.X;
        // Easy's four run places stand apart, each whole.
        var runs = game.Table.FoundationStacks.Take(4).Select(f => f.Rect.WorldRect).ToList();
        // Pairs each run place with its right-hand neighbour; strict order of the edges rules out
        // overlap and touching.
        Assert.All(runs.Zip(runs.Skip(1)), pair => Assert.True(pair.First.XMax < pair.Second.XMin));

        game.ChangeLayout(s => s.IsLeftHandSet = true, GameEvent.LeftHandRefresh);

        for (int i = 0; i < easy.Count; i++)
        {
            var now = easy[i].WorldRect.Center;
            Assert.Equal((2f * middle) - right[i].X, now.X, 0.5f);
            Assert.Equal(right[i].Y, now.Y, 0.5f);
        }
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void The_portrait_bottom_row_stays_one_row_whole_in_its_area_above_the_bar(bool twoLines, bool easy, bool leftHand)
    {
        using var game = TestGame.BootTable(easy ? TableDeals.DefaultEasy : TableDeals.Default, s => (s.IsTwoLines, s.IsLeftHandSet) = (twoLines, leftHand));
        var area = game.Table.PlacesArea.WorldRect;
        float bar = ((RectTransform)game.Table.Board).WorldRect.YMin + TableLayout.PortraitBottomBarHeight;
        // Run places that the mode switches off are inactive and keep no meaningful spot in the
        // row, so only active ones are measured.
        var piles = game.Table.FoundationStacks.Where(f => f.GameObject.ActiveSelf).Concat(game.Table.StockStacks).Select(p => p.Rect.WorldRect).ToList();
        Assert.All(piles, r => Assert.Equal(piles[0].Center.Y, r.Center.Y, 0.5f));
        // The click target has to stay inside the area too, though it is not held to the piles'
        // common centre line. Half a unit is allowed for rounding.
        Assert.All(piles.Append(game.Table.StockTrigger.WorldRect), r =>
        {
            Assert.True(r.YMin >= bar - 0.5f && r.YMin >= area.YMin - 0.5f && r.YMax <= area.YMax + 0.5f, $"{r} out of {area}");
            Assert.True(r.XMin >= area.XMin - 0.5f && r.XMax <= area.XMax + 0.5f, $"{r} out of {area}");
        });
    }

    [Theory]
    [InlineData(true, false, 540, 960, 90f)]
    [InlineData(false, false, 540, 960, 0f)]
    [InlineData(true, true, 540, 960, 0f)]
    [InlineData(true, false, 960, 540, 0f)]
    public void The_stock_trigger_turns_only_in_two_line_standard_portrait_and_still_covers_every_pile(bool twoLines, bool easy, int width, int height, float degrees)
    {
        using var game = TestGame.BootTable(easy ? TableDeals.DefaultEasy : TableDeals.Default, s => s.IsTwoLines = twoLines, width, height);
        var trigger = game.Table.StockTrigger;
        Assert.Equal(degrees, trigger.LocalRotation);
        // Turning the trigger changes the ground it covers, so the angle alone is not enough: each
        // pile's centre must still hit it.
        Assert.All(game.Table.StockStacks, p => Assert.True(trigger.Contains(p.Rect.WorldRect.Center), p.GameObject.Name));

        game.ChangeLayout(s => s.IsTwoLines = !twoLines, GameEvent.TwoLinesRefresh);
        // Flipping the line setting turns the trigger upright or sideways only in standard
        // portrait: 90 becomes 0 and 0 becomes 90. Easy and landscape stay at 0 either way.
        Assert.Equal(degrees == 0f && !easy && height > width ? 90f : 0f, trigger.LocalRotation);
    }

    [Fact]
    public void Opened_in_landscape_then_turned_and_resized_the_places_are_those_of_a_portrait_start()
    {
        static void Settings(GameModule s) => s.IsLeftHandSet = true;
        var sizes = new[] { (540, 960), (540, 1200) };
        var expected = new List<List<(Rect, float)>>();
        foreach (var (w, h) in sizes)
        {
            // Each size gets its own fresh game as the reference, and its shape is copied out
            // before the game is disposed.
            using var fresh = TestGame.BootTable(TableDeals.Default, Settings, w, h);
            expected.Add(Shape(fresh));
        }

        using var game = TestGame.BootTable(TableDeals.Default, Settings, 960, 540);
        for (int i = 0; i < sizes.Length; i++)
        {
            game.Host.Resize(sizes[i].Item1, sizes[i].Item2);
            game.RunUntilIdle();
            // One game goes through both sizes in turn, so anything left over from landscape or
            // from the first portrait size would show as a difference. The match is exact,
            // rotation included.
            Assert.Equal(expected[i], Shape(game));
        }
    }

    /// <summary>
    /// Evaluated lazily over the direct children; the cast throws if one of them is not a
    /// RectTransform.
    /// </summary>
    private static IEnumerable<RectTransform> Places(TestGame game) => game.Table.PlacesArea.Children.Cast<RectTransform>();

    private static List<(Rect, float)> Shape(TestGame game) => Places(game).Select(p => (p.WorldRect, p.LocalRotation)).ToList();

    /// <summary>
    /// Counts piles that still hold cards, not containers: a used-up pile has no child card and
    /// drops out.
    /// </summary>
    private static int StockPiles(TestGame game) =>
        game.Table.StockContainers.Count(s => s.GameObject.ActiveSelf && s.DeckHiddenContainer is { HasChildCard: true });

    /// <summary>
    /// Relies on Describe ending with the stock line.
    /// </summary>
    private static string Last(TestGame game) => game.Describe().Split('\n')[^1];

    // The local y step of every card from the second card up, bottom first.
    private static List<float> Steps(TestGame game, int column) =>
        game.Column(column).Skip(1).Select(c => c.Transform.LocalPosition.Y).ToList();
}
