/*
 * Tests a sideways scrolling list whose cells are copied from a template in a small layout. Build
 * instantiates the layout, adds the CellList to its root beside the scroll component and sets the
 * cell count; the tests then jump or turn the wheel and compare positions. Expected values follow
 * from a 500 wide viewport and cells 100 apart.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class CellListTests
{
    private const string Layout = """
        { "name": "List", "rect": { "size": [500, 200] },
          "components": [ { "type": "image" }, { "type": "scroll", "content": "Content", "viewport": "Viewport", "horizontal": true, "vertical": false } ],
          "children": [ { "name": "Viewport", "rect": { "anchor": "stretch" }, "components": [ { "type": "mask" } ],
            "children": [ { "name": "Content", "rect": { "size": [100, 200] },
              "children": [ { "name": "Cell", "rect": { "size": [90, 180] }, "components": [ { "type": "image" } ] } ] } ] } ] }
        """;

    /// <summary>
    /// Twelve cells make 1200 units. Cell 6 has its centre at 650 and can be brought to the middle,
    /// 250. The first and last cells stop at 50 and 450, because the content may not leave the
    /// viewport's edges. Three cells fill only 300 and sit centred, so the last is at 100 + 250 =
    /// 350.
    /// </summary>
    [Theory]
    [InlineData(12, 6, 250f)]
    [InlineData(12, 0, 50f)]
    [InlineData(12, 11, 450f)]
    [InlineData(3, 2, 350f)]
    public void Jumping_centres_the_cell_as_far_as_the_content_lets_it(int count, int index, float centreX)
    {
        using var t = new TestWorld();
        var (list, scroll) = Build(t, count);

        list.JumpTo(index, 0.5f);

        // Counting active cells leaves out any object that is kept but hidden.
        Assert.Equal(count, list.Cells.Count(c => c.ActiveSelf));
        var view = scroll.Viewport!.WorldRect;
        Assert.Equal(view.XMin + centreX, list.Cells[index].RectTransform!.WorldRect.Center.X, 2);
    }

    [Fact]
    public void The_wheel_scrolls_a_sideways_list_and_never_past_its_ends()
    {
        using var t = new TestWorld();
        var (list, scroll) = Build(t, 12);
        list.JumpTo(0);
        var centre = scroll.Viewport!.WorldRect.Center;

        // The wheel delta is vertical although the list scrolls sideways, so it has to be applied
        // to the horizontal axis.
        t.Host.Pointer.Scroll(centre, new Vector2(0f, -1f));
        // The content is 700 wider than the viewport and its position is measured from the middle,
        // so it ranges from 350 at the first cell to -350 at the last. One notch takes the
        // sensitivity off 350.
        Assert.Equal(-scroll.ScrollSensitivity + 350f, scroll.Content!.AnchoredPosition.X, 2);

        for (int i = 0; i < 20; i++)
        {
            t.Host.Pointer.Scroll(centre, new Vector2(0f, -1f));
        }

        Assert.Equal(-350f, scroll.Content.AnchoredPosition.X, 2);
    }

    private static (CellList List, ScrollRect Scroll) Build(TestWorld t, int count)
    {
        var canvas = Canvas.Create(world: t.Host.World);
        var node = t.Host.World.Layouts.Parse(Layout, "List")!;
        var go = t.Host.World.Layouts.Instantiate(node, canvas.Transform);
        var list = go.AddComponent<CellList>();
        // The spacing is wider than the template's 90 units, so the positions in the tests follow
        // from this value and not from the cell's own size.
        list.CellSize = 100f;
        list.SetCount(count);
        return (list, go.GetComponent<ScrollRect>()!);
    }
}
