/*
 * Checks how a window's props fields reach the nodes of its layout. The tests work on a fresh
 * WindowWorld with the demo window shown: they set fields on Props, call Commit, then read the
 * components that the fields should have driven. A field finds its node by name, and its prefix
 * decides what is set there, such as active state, text, sprite or colour. The last test goes
 * below the window and calls PropsBinder directly, with small props classes bound against the demo
 * window's nodes.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.Windows;

namespace Engine.Tests.Windows;

public class PropsBindingTests
{
    [Fact]
    public void Commit_pushes_every_prefix_to_the_widget_of_the_same_name()
    {
        using var w = new WindowWorld();
        var window = w.Show<DemoWindow>(DemoWindowId.Demo);
        var p = window.Props;
        // The same path is assigned as a string to imgBack below. Both images must end up with
        // this very Sprite instance, so loading one path twice has to give one shared object.
        var icon = w.Host.World.Sprites.LoadSprite("Image/Icon");
        var clicked = 0;
        p.actBadge = false;
        p.txtTitle = "Options";
        p.txtScore = 12345;
        p.sprIcon = icon;
        p.imgBack = "Image/Icon";
        p.colTint = new Color(0.25f, 0.5f, 0.75f, 1f);
        p.sliVolume = 0.4f;
        p.fillBar = 0.3f;
        p.interBtnGo = false;
        p.togSound = true;
        p.itemLeft.txtLabel = "left";
        p.itemLeft.actOn = true;
        p.itemLeft.btnClick = () => clicked++;

        window.Commit();

        // Finds a node at any depth, since the bound nodes sit under trmPanel and not directly
        // under the window. A missing name fails at the first member used on the result.
        GameObject Node(string name) => w.Windows.FindNode((int)DemoWindowId.Demo, name)!;
        Assert.False(Node("actBadge").ActiveSelf);
        Assert.Equal("Options", w.Host.ReadText(DemoWindowId.Demo, "txtTitle"));
        Assert.Equal("12345", w.Host.ReadText(DemoWindowId.Demo, "txtScore"));
        Assert.Same(icon, Node("sprIcon").GetComponent<Image>()!.Sprite);
        Assert.Same(icon, Node("imgBack").GetComponent<Image>()!.Sprite);
        Assert.Equal(p.colTint, Node("colTint").GetComponent<Image>()!.Color);
        Assert.Equal(0.4f, Node("sliVolume").GetComponent<Slider>()!.Value);
        Assert.Equal(0.3f, Node("fillBar").GetComponent<Image>()!.FillAmount);
        // interBtnGo drives the button BtnGo, which the method BtnGo is bound to.
        Assert.False(Node("BtnGo").GetComponent<Button>()!.Interactable);
        Assert.True(Node("togSound").GetComponent<Toggle>()!.IsOn);
        var left = Node("itemLeft").Transform;
        Assert.Equal("left", left.Find("txtLabel")!.GameObject.GetComponent<Text>()!.Value);
        Assert.True(left.Find("actOn")!.GameObject.ActiveSelf);
        w.Host.Pointer.Click(left.Find("btnClick")!.GameObject);
        Assert.Equal(1, clicked);
        // Anything logged above or below Info fails the test, so a field that binds with a
        // complaint is caught even if its value arrived.
        Assert.DoesNotContain(w.T.Logger.Lines, l => l.Level != Engine.Diagnostics.LogLevel.Info);
    }

    [Fact]
    public void Btn_methods_run_when_their_buttons_are_clicked_and_only_while_interactable()
    {
        using var w = new WindowWorld();
        var window = w.Show<DemoWindow>(DemoWindowId.Demo);

        Assert.True(w.Host.Press(DemoWindowId.Demo, "BtnGo"));
        window.Props.interBtnGo = false;
        window.Commit();
        // Press reports whether the button took the press, so a disabled button gives false and
        // "go" appears only once in the log below.
        Assert.False(w.Host.Press(DemoWindowId.Demo, "BtnGo"));
        Assert.True(w.Host.Press(DemoWindowId.Demo, "BtnClose"));

        Assert.Equal(["open -", "go"], window.Log);
        Assert.False(window.IsOpen);
    }

    [Fact]
    public void A_props_list_fills_its_cells_from_the_template_and_hides_the_rest()
    {
        using var w = new WindowWorld();
        var window = w.Show<DemoWindow>(DemoWindowId.Demo);
        var pressed = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // Each closure needs its own copy. Capturing i would make every row add 3, the value i
            // has after the loop, instead of 0, 1 or 2.
            var n = i;
            window.Props.items.Add(new DemoItem { txtLabel = "row " + i, btnClick = () => pressed.Add(n) });
        }

        window.Commit();
        var items = w.Windows.FindNode((int)DemoWindowId.Demo, "items")!.Transform;
        w.Host.Step();
        // Three items give exactly three children, so the template is not itself counted as a
        // cell.
        Assert.Equal(3, items.ChildCount);
        Assert.Equal(["row 0", "row 1", "row 2"], items.Children.Select(c => c.Find("txtLabel")!.GameObject.GetComponent<Text>()!.Value));
        w.Host.Pointer.Click(items.GetChild(2).Find("btnClick")!.GameObject);

        window.Props.items.RemoveAt(2);
        window.Props.items.RemoveAt(1);
        window.Commit();

        Assert.Equal([2], pressed);
        // Shrinking the list from three to one keeps all three cells and only deactivates the last
        // two.
        Assert.Equal([true, false, false], items.Children.Select(c => c.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(typeof(MissingProps), "props field actMissing has no node named actMissing")]
    [InlineData(typeof(WrongActProps), "props field actBadge is a Int32, which a act field cannot be (bool)")]
    [InlineData(typeof(WrongColourProps), "props field colTint is a String, which a col field cannot be (Color)")]
    [InlineData(typeof(NumberTextProps), null)] // numbers are text too
    public void Props_mistakes_are_logged_once_at_binding(Type propsType, string? expected)
    {
        using var w = new WindowWorld();
        var props = Activator.CreateInstance(propsType)!;
        var scope = w.Show<DemoWindow>(DemoWindowId.Demo).Transform;
        // Drops what creating and opening the window logged, so that the empty-log check sees only
        // the binder's lines.
        w.T.Logger.ClearRecorded();

        var binder = PropsBinder.Bind(props, scope, "Probe", w.T.Logger);
        // Pushing before the log is read means the valid case must stay silent for both binding
        // and pushing.
        binder.Push(props, w.T.Logger);

        var lines = w.T.Logger.Lines.Select(l => l.Text).ToList();
        if (expected is null)
        {
            Assert.Empty(lines);
            Assert.Equal(1, binder.Count);
        }
        else
        {
            Assert.Contains(lines, l => l.Contains(expected, StringComparison.Ordinal));
            // The faulty field is left out of the binder, not just reported, so no binding
            // remains.
            Assert.Equal(0, binder.Count);
        }
    }
}
