/*
 * Renders cameras into small off-screen targets and reads the pixels back, checking layer culling,
 * clearing, target copies and the refusal to render without a target. The Camera helper gives
 * every test the same view of 20 x 20 units on 20 x 20 pixels, so expected pixels can be worked
 * out by hand. Render is called directly and needs no host step; stepping is what draws the
 * window.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The one layer in the test cameras' culling mask; objects left on another layer must not show
    /// in their targets.
    /// </summary>
    private const int Seen = 3;

    [Fact]
    public void A_camera_draws_its_layers_wherever_they_are_and_the_window_draws_every_layer()
    {
        using var t = new TestWorld();
        // Off every canvas: a red square on the camera's layer, a blue one over it on another, and
        // a green one on the camera's layer under the blue.
        var root = Root("far", new Vector2(-500f, -500f));
        var red = Ui.Box(root.Transform, "red", 0, 0, 10, 10, Color.Red);
        var blue = Ui.Box(root.Transform, "blue", 0, 0, 10, 10, Color.Blue);
        var green = Ui.Box(blue.Transform, "green", 0, 0, 5, 5, Color.Green);
        // Blue stays on its own layer. Its child green must still be drawn, so culling goes object
        // by object and does not drop a whole branch.
        red.GameObject.Layer = green.GameObject.Layer = Seen;
        var canvas = Canvas.Create();
        var onCanvas = Ui.Box(canvas.Transform, "on-canvas", 0, 0, 10, 10);
        onCanvas.GameObject.Layer = Seen;

        var camera = Camera(t, new Vector2(-495f, -495f), new Color(1, 1, 0));
        camera.Render();

        // The view is 20 x 20 units round (-495, -495), a pixel a unit, rows top first.
        var pixels = t.Host.World.RenderTargets.ReadPixels(camera.TargetTexture!);
        // Pixel (12, 7) has its centre at x = -505 + 12.5 = -492.5 and y = -485 - 7.5 = -492.5.
        // That is inside red and blue but outside green, so red shows only if blue was culled.
        Assert.Equal(Color.Red, At(pixels, 12, 7));
        // The centre is (-497.5, -497.5), inside green's 5 x 5 corner.
        Assert.Equal(Color.Green, At(pixels, 7, 12));
        Assert.Equal(new Color(1, 1, 0), At(pixels, 2, 2));

        t.Host.Step();
        // The window ignores the camera's mask, so the canvas image on layer 3 is among its
        // commands.
        Assert.Contains(t.Host.Renderer.Commands, c => c.Source == onCanvas.GameObject);
    }

    [Theory]
    [InlineData(CameraClearFlags.SolidColor, true)]
    [InlineData(CameraClearFlags.DepthOnly, false)]
    public void Only_a_solid_colour_camera_clears_what_the_target_held(CameraClearFlags flags, bool cleared)
    {
        using var t = new TestWorld();
        var camera = Camera(t, Vector2.Zero, Color.Red);
        // Fills the target with red first, so the second render shows whether the old pixels
        // survive.
        camera.Render();

        camera.ClearFlags = flags;
        camera.BackgroundColor = Color.Blue;
        camera.Render();

        var pixels = t.Host.World.RenderTargets.ReadPixels(camera.TargetTexture!);
        Assert.All(pixels, p => Assert.Equal(cleared ? Color.Blue : Color.Red, p));
    }

    [Fact]
    public void A_copy_holds_the_same_pixels_and_draws_them_into_another_target()
    {
        using var t = new TestWorld();
        var targets = t.Host.World.RenderTargets;
        var camera = Camera(t, Vector2.Zero, Color.Green);
        camera.Render();
        var copy = targets.Create("copy", 20, 20);

        targets.Copy(camera.TargetTexture!, copy);
        // Released before the copy is read, so the copy must hold pixels of its own.
        targets.Release(camera.TargetTexture!);

        Assert.All(targets.ReadPixels(copy), p => Assert.Equal(Color.Green, p));
        Assert.True(camera.TargetTexture!.IsReleased);
        // Both targets must have the same size: 20 x 20 into 10 x 10 throws.
        Assert.Throws<ArgumentException>(() => targets.Copy(copy, targets.Create("small", 10, 10)));

        // Its texture draws like any sprite: a half-transparent quad of it over black.
        var root = Root("shown", new Vector2(100f, 100f));
        var image = Ui.Box(root.Transform, "image", 0, 0, 10, 10, new Color(1, 1, 1, 0.5f));
        image.Sprite = Sprite.Whole(copy.Texture);
        image.GameObject.Layer = Seen;
        var shot = Camera(t, new Vector2(105f, 105f), Color.Black);
        shot.Render();
        // The view spans 95 to 115, so pixel (10, 10) lies within the image at 100 to 110. Green
        // at alpha 0.5 over black gives 0.5 green.
        Assert.Equal(new Color(0, 0.5f, 0), At(targets.ReadPixels(shot.TargetTexture!), 10, 10), new ColorNear());
    }

    [Fact]
    public void A_camera_without_a_target_logs_and_draws_nothing()
    {
        using var t = new TestWorld();
        var camera = new GameObject("camera").AddComponent<Camera>();

        camera.Render();

        Assert.Single(t.Errors, e => e.Contains("no target texture"));
    }

    private static GameObject Root(string name, Vector2 position)
    {
        var go = GameObject.CreateUI(name);
        // With the pivot at the bottom-left corner, the position is the origin from which the
        // child boxes are laid out.
        go.RectTransform!.Pivot = Vector2.Zero;
        go.Transform.Position = position;
        return go;
    }

    /// <summary>A camera seeing 20 x 20 units round the point into a 20 x 20 target.</summary>
    private static Camera Camera(TestWorld t, Vector2 at, Color background)
    {
        var go = new GameObject("camera");
        go.Transform.Position = at;
        var camera = go.AddComponent<Camera>();
        camera.CullingMask = 1 << Seen;
        // The visible height is 2 * 10 * tan(45°) = 20 units at distance 10. Changing the angle,
        // distance or target size moves the pixels the tests read.
        camera.FieldOfView = 90f;
        camera.Distance = 10f;
        camera.BackgroundColor = background;
        camera.TargetTexture = t.Host.World.RenderTargets.Create("camera", 20, 20);
        return camera;
    }

    /// <summary>
    /// Rows are stored one after another, top row first. The width of 20 is fixed here, so only
    /// 20-wide targets can be read with it.
    /// </summary>
    private static Color At(Color[] pixels, int x, int y) => pixels[(y * 20) + x];

    /// <summary>
    /// Compares each channel with a tolerance of 0.01, so a blended 0.502 counts as 0.5.
    /// </summary>
    private sealed class ColorNear : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) =>
            MathF.Abs(a.R - b.R) < 0.01f && MathF.Abs(a.G - b.G) < 0.01f && MathF.Abs(a.B - b.B) < 0.01f && MathF.Abs(a.A - b.A) < 0.01f;

        /// <summary>
        /// Colours that differ slightly can be equal here, so they must share a hash code; a
        /// constant guarantees that.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
