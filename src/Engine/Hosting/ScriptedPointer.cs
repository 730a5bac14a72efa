using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Hosting;

/// <summary>
/// A test's hand on the pointer of a headless host. Positions are canvas units of the top canvas
/// (origin at its bottom-left, y upward), turned into window pixels the way a real mouse's would be.
/// Every call is one frame: it sets the pointer and steps the host once.
/// </summary>
public sealed class ScriptedPointer
{
    private readonly HeadlessHost host;
    private readonly List<Canvas> canvases = new();

    internal ScriptedPointer(HeadlessHost host) => this.host = host;

    /// <summary>Where the pointer is, in canvas units.</summary>
    public Vector2 Position { get; private set; }

    public bool IsDown => host.World.Pointer.IsDown;

    public void Down(float x, float y) => Down(new Vector2(x, y));

    public void Down(Vector2 at) => Frame(at, press: true, release: false);

    public void Move(float x, float y) => Move(new Vector2(x, y));

    public void Move(Vector2 to) => Frame(to, press: false, release: false);

    /// <summary>Releases where the pointer is.</summary>
    public void Up() => Frame(Position, press: false, release: true);

    public void Up(Vector2 at) => Frame(at, press: false, release: true);

    /// <summary>Down and up at one point, in two frames.</summary>
    public void Click(float x, float y) => Click(new Vector2(x, y));

    public void Click(Vector2 at)
    {
        Down(at);
        Up(at);
    }

    /// <summary>Clicks the middle of an object's rectangle.</summary>
    public void Click(GameObject target) => Click(CentreOf(target));

    /// <summary>Down at the start, <paramref name="steps"/> moves along the line, up at the end.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Down(from);
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++)
        {
            Move(Vector2.Lerp(from, to, (float)i / steps));
        }

        Up(to);
    }

    /// <summary>Turns the wheel over a point, in one frame.</summary>
    public void Scroll(Vector2 at, Vector2 delta)
    {
        var world = host.World;
        Position = at;
        world.Pointer.BeginFrame();
        world.Pointer.MoveTo(Fit().CanvasToScreen(at));
        world.Pointer.Scroll(delta);
        host.Step();
    }

    /// <summary>The middle of an object's rectangle in canvas units (its position for a plain transform).</summary>
    public static Vector2 CentreOf(GameObject target) =>
        target.RectTransform is { } rt ? rt.WorldRect.Center : target.Transform.Position;

    private void Frame(Vector2 at, bool press, bool release)
    {
        var world = host.World;
        Position = at;
        world.Pointer.BeginFrame();
        world.Pointer.MoveTo(Fit().CanvasToScreen(at));
        if (press)
        {
            world.Pointer.Press();
        }

        if (release)
        {
            world.Pointer.Release();
        }

        host.Step();
    }

    private CanvasFit Fit()
    {
        var world = host.World;
        Canvas.CollectRoots(world, canvases);
        return canvases.Count > 0
            ? canvases[^1].Fit
            : CanvasFit.Compute(world.Screen.Width, world.Screen.Height, Canvas.DefaultPortrait, Canvas.DefaultLandscape);
    }
}
