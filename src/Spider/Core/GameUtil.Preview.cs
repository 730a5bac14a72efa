using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI.Layouts;

namespace Spider.Core;

/// <summary>A small picture of an object template, drawn off screen.</summary>
public static partial class GameUtil
{
    public const int PreviewLayer = 21;
    public const int PreviewSize = 64;

    private const float PreviewFieldOfView = 45f;

    // The camera stands this far in front of the copy: at -998 against its -1000.
    private const float PreviewDistance = 2f;

    private static readonly Vector2 PreviewPlace = new(-1000f, -1000f);

    /// <summary>
    /// A 64 x 64 picture of the template: a copy of it is built far off the table, on a layer of
    /// its own, a camera looking straight at its middle renders it once, the picture is copied,
    /// and the copy and the camera go again. The caller owns the picture and releases it.
    /// </summary>
    public static RenderTexture RenderPreview(LayoutNode template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var world = World.Require();
        var copy = world.Layouts.Instantiate(template, null);
        copy.Transform.Position = PreviewPlace;
        copy.SetActive(true);
        foreach (var part in copy.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            part.GameObject.Layer = PreviewLayer;
        }

        var bounds = PreviewBounds(copy);
        // No light goes with the camera: nothing this engine draws is lit.
        var cameraObject = new GameObject(world, "RenderCamera");
        cameraObject.Transform.Position = bounds.Center;
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        camera.CullingMask = 1 << PreviewLayer;
        camera.FieldOfView = PreviewFieldOfView;
        // From there it sees less than two units, and a copy is measured in pixels: it steps back
        // until the whole copy fits.
        camera.Distance = MathF.Max(PreviewDistance, MathF.Max(bounds.Width, bounds.Height) / Camera.ViewHeight(PreviewFieldOfView, 1f));

        var targets = world.RenderTargets;
        var rendered = targets.Create("RenderPreview", PreviewSize, PreviewSize);
        camera.TargetTexture = rendered;
        camera.Render();
        var preview = targets.Create("RenderPreview", PreviewSize, PreviewSize);
        targets.Copy(rendered, preview);
        targets.Release(rendered);

        // Nothing in this engine has a rigid body to make kinematic. The copy sleeps before it
        // goes, so none of its behaviours start or update as a live object in between.
        copy.SetActive(false);
        GameObject.Destroy(copy);
        GameObject.Destroy(cameraObject);
        return preview;
    }

    /// <summary>
    /// What the copy covers: its drawn parts (images, texts), or without any the corners of all
    /// its rectangles.
    /// </summary>
    internal static Rect PreviewBounds(GameObject copy)
    {
        var drawn = copy.GetComponentsInChildren<Graphic>()
            .Where(g => g.IsActiveAndEnabled)
            .Select(g => g.RectTransform)
            .OfType<RectTransform>()
            .ToList();
        var rects = drawn.Count > 0 ? drawn : copy.GetComponentsInChildren<RectTransform>();
        if (rects.Count == 0)
        {
            return new Rect(copy.Transform.Position.X, copy.Transform.Position.Y, 0f, 0f);
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var rect in rects)
        {
            rect.GetWorldCorners(corners);
            foreach (var corner in corners)
            {
                min = Vector2.Min(min, corner);
                max = Vector2.Max(max, corner);
            }
        }

        return Rect.FromMinMax(min, max);
    }
}
