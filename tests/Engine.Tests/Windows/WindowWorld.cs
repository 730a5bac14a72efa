/*
 * Sets up the world that the window tests share: the constructor writes the demo layouts and an
 * icon as resources, then registers four window classes with the world's WindowManager. Tests
 * reach the parts through T, Host and Windows, which all lead to the same TestWorld, and open
 * windows with the typed Show. Each test makes its own instance and disposes it, so no window, log
 * line or resource is meant to pass from one test to the next.
 */
using Engine.Windows;

namespace Engine.Tests.Windows;
/// <summary>A headless world with the demo windows' layouts written and the test assembly's windows registered.</summary>
public sealed class WindowWorld : IDisposable
{
    /// <summary>
    /// Names are the contract here: a props field or Btn method finds its node by name, so renaming
    /// a node breaks its binding. The "template" under items describes one cell, copied for each
    /// list entry. The actOn images switch raycast off because they lie over btnClick and would
    /// otherwise catch its clicks.
    /// </summary>
    public const string DemoLayout = """
        {
          "name": "DemoWindow",
          "children": [
            { "name": "trmPanel", "rect": { "size": [800, 1400] }, "components": [ { "type": "image", "color": "#202020" } ],
              "children": [
                { "name": "actBadge", "rect": { "pos": [300, 650], "size": [50, 50] }, "components": [ { "type": "image" } ] },
                { "name": "txtTitle", "rect": { "pos": [0, 600], "size": [600, 60] }, "components": [ { "type": "text", "size": 40 } ] },
                { "name": "txtScore", "rect": { "pos": [0, 520], "size": [600, 60] }, "components": [ { "type": "text" } ] },
                { "name": "sprIcon", "rect": { "pos": [-300, 400] }, "components": [ { "type": "image" } ] },
                { "name": "imgBack", "rect": { "pos": [-150, 400] }, "components": [ { "type": "image" } ] },
                { "name": "colTint", "rect": { "pos": [0, 400] }, "components": [ { "type": "image" } ] },
                { "name": "sliVolume", "rect": { "pos": [0, 250], "size": [600, 40] },
                  "components": [ { "type": "image" }, { "type": "slider", "fill": "Fill" } ],
                  "children": [ { "name": "Fill", "rect": { "anchor": "stretch" }, "components": [ { "type": "image" } ] } ] },
                { "name": "fillBar", "rect": { "pos": [0, 150], "size": [600, 40] }, "components": [ { "type": "image", "imageType": "filled" } ] },
                { "name": "BtnGo", "rect": { "pos": [-200, 0], "size": [300, 120] }, "components": [ { "type": "image" }, { "type": "button" } ],
                  "children": [ { "name": "Label", "rect": { "anchor": "stretch" }, "components": [ { "type": "text", "text": "Go" } ] } ] },
                { "name": "togSound", "rect": { "pos": [200, 0], "size": [120, 120] }, "components": [ { "type": "image" }, { "type": "toggle", "on": "Check" } ],
                  "children": [ { "name": "Check", "components": [ { "type": "image" } ] } ] },
                { "name": "itemLeft", "rect": { "pos": [0, -200], "size": [400, 100] },
                  "children": [
                    { "name": "txtLabel", "rect": { "anchor": "stretch" }, "components": [ { "type": "text" } ] },
                    { "name": "btnClick", "rect": { "anchor": "stretch" }, "components": [ { "type": "image" }, { "type": "button" } ] },
                    { "name": "actOn", "rect": { "anchor": "right", "size": [20, 20] }, "components": [ { "type": "image", "raycast": false } ] }
                  ] },
                { "name": "items", "rect": { "pos": [0, -450], "size": [400, 300] }, "components": [ { "type": "vertical", "spacing": 10 } ],
                  "template": { "name": "Cell", "rect": { "size": [400, 60] },
                    "children": [
                      { "name": "txtLabel", "rect": { "anchor": "stretch" }, "components": [ { "type": "text" } ] },
                      { "name": "btnClick", "rect": { "anchor": "stretch" }, "components": [ { "type": "image" }, { "type": "button" } ] },
                      { "name": "actOn", "rect": { "anchor": "right", "size": [20, 20] }, "components": [ { "type": "image", "raycast": false } ] }
                    ] } },
                { "name": "BtnClose", "rect": { "pos": [350, 650], "size": [80, 80] }, "components": [ { "type": "image" }, { "type": "button" } ] }
              ] }
          ]
        }
        """;

    /// <summary>
    /// The y of 200 is where trmContent rests, and the lifecycle tests compare against that number,
    /// so both must change together.
    /// </summary>
    public const string SlideLayout = """
        {
          "name": "SlideWindow",
          "children": [
            { "name": "trmContent", "rect": { "anchor": "bottom", "pivot": [0.5, 0], "pos": [0, 200], "size": [900, 800] },
              "components": [ { "type": "image", "color": "#FFFFFF" } ],
              "children": [
                { "name": "BtnClose", "rect": { "size": [100, 100] }, "components": [ { "type": "image" }, { "type": "button" } ] }
              ] }
          ]
        }
        """;

    /// <summary>
    /// BtnBack stretches over the window's whole area. The class has no handler for DemoMsg, which
    /// the messaging test relies on.
    /// </summary>
    public const string PlainLayout = """
        { "name": "PlainWindow", "children": [
            { "name": "BtnBack", "rect": { "anchor": "stretch" }, "components": [ { "type": "image", "color": "#00000080" }, { "type": "button", "pressScale": 1 } ] } ] }
        """;

    /// <summary>
    /// T is set by its initializer before this body runs, so the world already exists when the
    /// files are written.
    /// </summary>
    public WindowWorld()
    {
        T.WriteResource("Windows/DemoWindow.json", DemoLayout);
        T.WriteResource("Windows/SlideWindow.json", SlideLayout);
        T.WriteResource("Windows/PlainWindow.json", PlainLayout);
        // One icon serves both sprIcon, set as a sprite, and imgBack, set as a path.
        T.WriteResource("Image/Icon.png", TestPng.Solid(8, 8));
        // The classes are registered one by one because registering the whole assembly would also
        // log errors for the deliberately faulty ones, and tests that check for a clean log would
        // fail. NoLayoutWindow is included without a layout file on purpose.
        foreach (var type in new[] { typeof(DemoWindow), typeof(SlideWindow), typeof(PlainWindow), typeof(NoLayoutWindow) })
        {
            Windows.Register(type);
        }
    }

    public TestWorld T { get; } = new();

    public Engine.Hosting.HeadlessHost Host => T.Host;

    public WindowManager Windows => T.Host.World.Windows;

    /// <summary>
    /// Inside this method T means the type parameter, not the property of that name. The cast
    /// throws if the id belongs to another window class; a null from Show passes the cast and fails
    /// at its first use.
    /// </summary>
    public T Show<T>(DemoWindowId id, WindowMessage? message = null) where T : WindowBase => (T)Windows.Show(id, message)!;

    /// <summary>The quads of the last picture that belong to an object, by its name.</summary>
    public int DrawIndexOf(string name)
    {
        var commands = Host.Renderer.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            // A command may have no source object, which never matches. When several objects share
            // a name, such as txtLabel, the first one drawn wins.
            if (commands[i].Source?.Name == name)
            {
                return i;
            }
        }

        // Minus one means that nothing by that name was drawn, so check for it before comparing
        // two indexes as drawing order.
        return -1;
    }

    public void Dispose() => T.Dispose();
}
