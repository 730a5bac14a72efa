/*
 * Tests components created from code through the window manager, with and without a layout file.
 * CreateComponent gives a closed, inactive object; Open then fills it from its message. Two
 * instances of one class must stay independent in text and lifetime.
 */
namespace Engine.Tests.Windows;

public class ComponentTests
{
    [Fact]
    public void Components_are_made_closed_under_the_top_layer_and_bind_like_windows()
    {
        using var w = new WindowWorld();
        w.T.WriteResource("Windows/Toast.json", """
            { "name": "Toast", "rect": { "size": [600, 100] },
              "children": [ { "name": "txtInfo", "rect": { "anchor": "stretch" }, "components": [ { "type": "text" } ] } ] }
            """);

        var first = w.Windows.CreateComponent<DemoToast>();
        var second = w.Windows.CreateComponent<DemoToast>();
        Assert.False(first.IsOpen);
        Assert.False(first.GameObject.ActiveSelf);
        first.Open(new ToastMsg("Saved"));
        second.Open(new ToastMsg("Again"));

        Assert.True(first.IsLoaded);
        Assert.Same(w.Windows.TopLayer, first.Transform.Parent);
        // The 600 by 100 toast is centred on the 1080 by 1920 canvas: (1080 - 600) / 2 = 240 and
        // (1920 - 100) / 2 = 910.
        Assert.Equal(new Engine.Scene.Rect(240, 910, 600, 100), first.RectTransform.WorldRect);
        Assert.Equal("Saved", first.Transform.Find("txtInfo")!.GameObject.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal("Again", second.Transform.Find("txtInfo")!.GameObject.GetComponent<Engine.UI.Text>()!.Value);

        first.DestroySelf();
        // The destruction is checked after a frame has run, and the second toast must survive it.
        w.Host.Step();
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void A_component_without_its_layout_runs_on_an_empty_object()
    {
        using var w = new WindowWorld();

        var c = w.Windows.CreateComponent<MissingComponent>();
        c.Open(null);

        Assert.False(c.IsLoaded);
        Assert.True(c.IsOpen);
        // The missing layout is reported exactly once, with a path built from the class name, and
        // opening still works.
        Assert.Equal(["Layout Windows/MissingComponent not found (Resources/Windows/MissingComponent.json)"], w.T.Errors);
    }
}
