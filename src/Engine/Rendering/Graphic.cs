using System.Numerics;
using Engine.Diagnostics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Something drawn in a rect transform's rectangle: a colour and whether it catches the pointer.
/// Every change that shows marks the world dirty, so a still picture is not drawn again.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color color = Color.White;
    private Color tint = Color.White;
    private bool raycastTarget = true;

    /// <summary>The tint, alpha included; multiplied with the sprite and the canvas groups above.</summary>
    public Color Color
    {
        get => color;
        set
        {
            if (color != value)
            {
                color = value;
                SetDirty();
            }
        }
    }

    /// <summary>
    /// A second colour multiplied in, kept apart from <see cref="Color"/> so a widget's pressed or
    /// disabled look does not overwrite the colour a layout or a window set.
    /// </summary>
    public Color Tint
    {
        get => tint;
        set
        {
            if (tint != value)
            {
                tint = value;
                SetDirty();
            }
        }
    }

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color DrawColor => color * tint;

    /// <summary>Catches the pointer (and hides what lies below it from the pointer) when set.</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set => SetHitField(ref raycastTarget, value);
    }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>True when the world (canvas) point hits this graphic; by default its whole rectangle.</summary>
    public virtual bool Raycast(in Matrix3x2 world, Vector2 point) =>
        RectTransform is { } rt && rt.Contains(world, point);

    /// <summary>Emits the quads of this graphic through the context.</summary>
    protected internal abstract void OnDraw(DrawContext context);

    protected void SetDirty()
    {
        if (!IsDestroyed)
        {
            World.MarkDirty();
        }
    }

    protected override void Awake()
    {
        if (RectTransform is null)
        {
            Log.Error($"{GetType().Name} on {Name} needs a RectTransform (use GameObject.CreateUI); it is not drawn");
        }
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();
}
