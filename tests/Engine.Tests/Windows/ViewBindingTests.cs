/*
 * Checks that views made by CreateComponent get their fields and Btn methods bound through
 * private, readonly and inherited members. One test makes two panels from the same layout, one
 * with an override of BtnClose and one with the base's version, clicks their buttons and compares
 * what each recorded in Pressed.
 */
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Tests.Windows;

public class ViewBindingTests
{
    /// <summary>
    /// Node names must equal the field and method names they bind to. Both panels use this text.
    /// </summary>
    private const string PanelLayout = """
        { "name": "Panel", "rect": { "size": [600, 600] },
          "children": [
            { "name": "trmFrame", "rect": { "pos": [0, 200], "size": [200, 100] } },
            { "name": "imgBadge", "rect": { "pos": [0, 0], "size": [50, 50] }, "components": [ { "type": "image" } ] },
            { "name": "BtnClose", "rect": { "pos": [-200, -200], "size": [100, 100] }, "components": [ { "type": "image" }, { "type": "button" } ] },
            { "name": "BtnMore", "rect": { "pos": [200, -200], "size": [100, 100] }, "components": [ { "type": "image" }, { "type": "button" } ] }
          ] }
        """;

    [Fact]
    public void A_readonly_field_and_a_generic_base_s_field_and_Btn_method_are_bound_and_the_override_wins()
    {
        using var w = new WindowWorld();
        w.T.WriteResource("Windows/ReadonlyPanel.json", PanelLayout);
        w.T.WriteResource("Windows/PlainPanel.json", PanelLayout);
        w.T.Logger.ClearRecorded();

        var own = w.Windows.CreateComponent<ReadonlyPanel>();
        var plain = w.Windows.CreateComponent<PlainPanel>();
        own.Open(null);
        w.Host.Step();
        w.Host.Pointer.Click(own.Transform.Find("BtnClose")!.GameObject);
        w.Host.Pointer.Click(own.Transform.Find("BtnMore")!.GameObject);
        // Both panels have the same rects, so this one is closed before the other is clicked.
        own.Close();
        plain.Open(null);
        w.Host.Step();
        w.Host.Pointer.Click(plain.Transform.Find("BtnClose")!.GameObject);

        Assert.DoesNotContain(w.T.Logger.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Same(own.Transform.Find("imgBadge")!.GameObject.GetComponent<Image>(), own.Badge);
        Assert.Same(own.Transform.Find("trmFrame"), own.Frame);
        Assert.Same(plain.Transform.Find("trmFrame"), plain.Frame);
        // A single "own close" shows that the override replaces the base handler and is not bound
        // beside it.
        Assert.Equal(["own close", "more"], own.Pressed);
        Assert.Equal(["base close"], plain.Pressed);
    }
}
