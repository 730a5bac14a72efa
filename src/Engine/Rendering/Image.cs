/*
 * Turns one UI image into textured quads: one for a plain, stretched or partly filled picture, up
 * to nine for a 9-sliced one. The property setters go through Set, which calls SetDirty only on a
 * real change, so assigning the same value again costs no redraw. OnDraw reads that state, works
 * out the colour and the texture fractions, then either hands over to DrawSliced or trims the
 * rectangle itself before calling the context's Quad. Canvas y grows upward while texture rows run
 * downward, so the vertical calculations pair the bottom of the rectangle with the larger v.
 */
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite (or, without one, a plain rectangle of its colour) in its rectangle: stretched,
/// 9-sliced or partly filled, optionally mirrored and kept at the sprite's aspect.
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? sprite;
    private ImageType type;
    private bool preserveAspect;
    private bool flipX;
    private bool flipY;
    private bool fillCenter = true;
    private FillMethod fillMethod;
    private int fillOrigin;
    private float fillAmount = 1f;

    public Sprite? Sprite
    {
        get => sprite;
        set => Set(ref sprite, value);
    }

    public ImageType Type
    {
        get => type;
        set => Set(ref type, value);
    }

    /// <summary>Shrinks the drawing to the sprite's aspect inside the rectangle, placed by the pivot.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => Set(ref preserveAspect, value);
    }

    public bool FlipX
    {
        get => flipX;
        set => Set(ref flipX, value);
    }

    public bool FlipY
    {
        get => flipY;
        set => Set(ref flipY, value);
    }

    /// <summary>Draws the middle of a 9-sliced sprite (off: a frame only).</summary>
    public bool FillCenter
    {
        get => fillCenter;
        set => Set(ref fillCenter, value);
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => Set(ref fillMethod, value);
    }

    /// <summary>0 fills from the left or bottom, 1 from the right or top.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => Set(ref fillOrigin, value);
    }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // NaN becomes 0 here because Math.Clamp passes it through, and the fillAmount <= 0 test in
        // OnDraw would not stop it from reaching the quad.
        set => Set(ref fillAmount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        // Without a sprite or a RectTransform the size stays as it is.
        if (sprite is not null && RectTransform is { } rt)
        {
            rt.Size = sprite.Size;
        }
    }

    protected internal override void OnDraw(DrawContext context)
    {
        if (RectTransform is not { } rt)
        {
            return;
        }

        // The groups' alpha arrives through the context, so a fully faded image stops here before
        // any texture is looked at.
        var color = DrawColor;
        color = color with { A = color.A * context.Alpha };
        if (color.A <= 0f)
        {
            return;
        }

        var rect = rt.Rect;
        // With no sprite the whole rectangle is coloured; type, fill amount, aspect and flips have
        // no effect.
        if (sprite is null)
        {
            context.Quad(null, rect, 0, 0, 1, 1, color, null);
            return;
        }

        var texture = sprite.Texture;
        // The sizes are divisors just below, so an empty texture has to leave first.
        if (texture.IsUnloaded || texture.Width <= 0 || texture.Height <= 0)
        {
            return;
        }

        var s = sprite.Rect;
        // Pixels become fractions of the texture: a sprite spanning x 64 to 128 in a 256 pixel
        // wide texture gets u 0.25 to 0.5.
        var u0 = s.XMin / texture.Width;
        var u1 = s.XMax / texture.Width;
        var v0 = s.YMin / texture.Height;
        var v1 = s.YMax / texture.Height;

        // A sliced image whose sprite has no borders falls through and is stretched like a simple
        // one. One with borders leaves here, so PreserveAspect does not apply to it.
        if (type == ImageType.Sliced && !sprite.Border.IsNone)
        {
            DrawSliced(context, rect, color);
            return;
        }

        if (preserveAspect)
        {
            rect = FitAspect(rect, s.Width / s.Height, rt.Pivot.X, rt.Pivot.Y);
        }

        // Keeps the rectangle as it was before the fill cuts it; Quad gets it along with the
        // flips.
        var mirror = rect;
        if (type == ImageType.Filled)
        {
            if (fillAmount <= 0f)
            {
                return;
            }

            if (fillMethod == FillMethod.Horizontal)
            {
                // Rectangle and u range are cut by the same share, so the sprite is cropped, not
                // squeezed. At 0.25 of a 200 wide image with u 0 to 1, origin 0 keeps the left 50
                // units with u 0 to 0.25; any other origin keeps the right 50 with u 0.75 to 1.
                var w = rect.Width * fillAmount;
                var du = (u1 - u0) * fillAmount;
                (rect, u0, u1) = fillOrigin == 0
                    ? (rect with { Width = w }, u0, u0 + du)
                    : (rect with { X = rect.XMax - w, Width = w }, u1 - du, u1);
            }
            else
            {
                // Origin 0 keeps the bottom, which is the end of the v range: 0.25 of v 0 to 1
                // shows v 0.75 to 1.
                var h = rect.Height * fillAmount;
                var dv = (v1 - v0) * fillAmount;
                (rect, v0, v1) = fillOrigin == 0
                    ? (rect with { Height = h }, v1 - dv, v1)
                    : (rect with { Y = rect.YMax - h, Height = h }, v0, v0 + dv);
            }
        }

        context.Quad(texture, rect, u0, v0, u1, v1, color, sprite.Name, flipX, flipY, mirror);
    }

    private void DrawSliced(DrawContext context, Rect rect, Color color)
    {
        var s = sprite!;
        var texture = s.Texture;
        var b = s.Border;

        // Borders keep their pixel size unless the rectangle is too small for both, then they shrink alike.
        var kx = b.Left + b.Right > rect.Width && b.Left + b.Right > 0 ? rect.Width / (b.Left + b.Right) : 1f;
        var ky = b.Bottom + b.Top > rect.Height && b.Bottom + b.Top > 0 ? rect.Height / (b.Bottom + b.Top) : 1f;

        // Four cut lines per axis bound three columns and three rows. With borders of 30 and 30 in
        // a width of 40, kx is 2/3, so each border takes 20 and the middle column has no width
        // left.
        Span<float> xs = [rect.XMin, rect.XMin + b.Left * kx, rect.XMax - b.Right * kx, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + b.Bottom * ky, rect.YMax - b.Top * ky, rect.YMax];
        var sr = s.Rect;
        // The source cuts use the unscaled borders, so a shrunken border still shows its whole
        // strip of the sprite.
        Span<float> us = [sr.XMin, sr.XMin + b.Left, sr.XMax - b.Right, sr.XMax];
        // Canvas y grows upward, texture rows downward: the bottom slice comes from the sprite's last rows.
        Span<float> vs = [sr.YMax, sr.YMax - b.Bottom, sr.YMin + b.Top, sr.YMin];

        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                // Besides the hollow centre, this drops slices with no area, such as those of a
                // border that is 0.
                if ((i == 1 && j == 1 && !fillCenter) || xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j])
                {
                    continue;
                }

                var part = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                context.Quad(texture, part,
                    us[i] / texture.Width, vs[j + 1] / texture.Height,
                    us[i + 1] / texture.Width, vs[j] / texture.Height,
                    color, s.Name, flipX, flipY, rect);
            }
        }
    }

    private static Rect FitAspect(Rect rect, float aspect, float pivotX, float pivotY)
    {
        // Guards the division below; an empty sprite rectangle gives 0 / 0, a NaN aspect, and
        // leaves the rectangle unfitted.
        if (rect.Height <= 0 || aspect <= 0 || float.IsNaN(aspect))
        {
            return rect;
        }

        // The sprite is relatively wider than the rectangle, so width limits it and the spare
        // height is shared out by the pivot. Otherwise height limits: aspect 1 in 200 x 100 gives
        // width 100, moved right by 50 at pivot 0.5.
        if (aspect > rect.Width / rect.Height)
        {
            var h = rect.Width / aspect;
            return rect with { Y = rect.Y + (rect.Height - h) * pivotY, Height = h };
        }

        var w = rect.Height * aspect;
        return rect with { X = rect.X + (rect.Width - w) * pivotX, Width = w };
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetDirty();
        }
    }
}
