using System.Numerics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Renders the objects of some layers, wherever they are in the world, once into an off-screen
/// texture (the window's picture is the canvases', not a camera's). The scene is flat, so a camera
/// looking straight at it from <see cref="Distance"/> sees a rectangle centred on its position,
/// as high as the field of view opens at that distance and as wide as the target's shape.
/// </summary>
public sealed class Camera : Component
{
    private float fieldOfView = 60f;
    private float distance = 10f;

    /// <summary>The layers drawn, one bit per layer; all by default.</summary>
    public int CullingMask { get; set; } = ~0;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = Color.Clear;

    /// <summary>The vertical opening of the view, in degrees, more than 0 and less than 180.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(value, 0f);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, 180f);
            fieldOfView = value;
        }
    }

    /// <summary>How far in front of the scene's plane the camera stands, in world units.</summary>
    public float Distance
    {
        get => distance;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(value, 0f);
            distance = value;
        }
    }

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The height of the scene the view spans at a distance.</summary>
    public static float ViewHeight(float fieldOfView, float distance) => 2f * distance * MathF.Tan(fieldOfView * MathF.PI / 360f);

    /// <summary>The part of the world the camera sees, for a target of the given shape.</summary>
    public Rect ViewRect(float aspect)
    {
        var height = ViewHeight(fieldOfView, distance);
        var size = new Vector2(height * aspect, height);
        var centre = Transform.Position;
        return new Rect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
    }

    /// <summary>Draws the layers of the culling mask into the target texture once.</summary>
    public void Render()
    {
        if (TargetTexture is not { IsReleased: false } target)
        {
            World.Logger.Error($"Camera on {Name} has no target texture to render into");
            return;
        }

        var view = ViewRect((float)target.Width / target.Height);
        var fit = new CanvasFit(
            view.Height > view.Width ? ScreenOrientation.Portrait : ScreenOrientation.Landscape,
            view.Size,
            target.Height / view.Height,
            Vector2.Zero);
        var renderer = World.RenderTargets.Open(target, ClearFlags == CameraClearFlags.SolidColor);
        renderer.BeginPicture(target.Width, target.Height, BackgroundColor);
        new SceneRenderer(World).DrawLayers(renderer, fit, Matrix3x2.CreateTranslation(-view.Min), CullingMask);
        renderer.EndPicture();
    }
}
