using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A text drawn in its rectangle with the world's fonts: a string, a font size in canvas units,
/// a colour, horizontal and vertical alignment, wrapping, best fit (shrinking down to
/// <see cref="MinFontSize"/> until it fits) and an optional outline and shadow (the glyphs drawn
/// again offset, behind). Texts do not catch the pointer unless asked to.
/// </summary>
public sealed class Text : Graphic
{
    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    private string value = string.Empty;
    private TextSettings settings = new(32f);
    private Color outlineColor = Color.Black;
    private float outlineWidth;
    private Color shadowColor = new(0f, 0f, 0f, 0.5f);
    private Vector2 shadowOffset;
    private TextLayout? layout;
    private Vector2 layoutBox;
    private int layoutFonts = -1;

    public Text() => RaycastTarget = false;

    /// <summary>The string shown; null shows nothing.</summary>
    public string Value
    {
        get => value;
        set
        {
            var v = value ?? string.Empty;
            if (v == this.value)
            {
                return;
            }

            this.value = v;
            if (IsAttached && !IsDestroyed)
            {
                World.Fonts.Request(v);
            }

            Invalidate();
        }
    }

    /// <summary>The font size asked for, in canvas units.</summary>
    public float FontSize
    {
        get => settings.FontSize;
        set => Change(settings with { FontSize = Clean(value, 0f) });
    }

    public HorizontalAlign HorizontalAlign
    {
        get => settings.Horizontal;
        set => Change(settings with { Horizontal = value });
    }

    public VerticalAlign VerticalAlign
    {
        get => settings.Vertical;
        set => Change(settings with { Vertical = value });
    }

    /// <summary>Breaks lines that would run past the rectangle's width.</summary>
    public bool Wrap
    {
        get => settings.Wrap;
        set => Change(settings with { Wrap = value });
    }

    /// <summary>Shrinks the font (never below <see cref="MinFontSize"/>) until the text fits its rectangle.</summary>
    public bool BestFit
    {
        get => settings.BestFit;
        set => Change(settings with { BestFit = value });
    }

    public float MinFontSize
    {
        get => settings.MinFontSize;
        set => Change(settings with { MinFontSize = Clean(value, 1f) });
    }

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing
    {
        get => settings.LineSpacing;
        set => Change(settings with { LineSpacing = Clean(value, 0f) });
    }

    public Color OutlineColor
    {
        get => outlineColor;
        set => Set(ref outlineColor, value);
    }

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => Set(ref outlineWidth, Clean(value, 0f));
    }

    public Color ShadowColor
    {
        get => shadowColor;
        set => Set(ref shadowColor, value);
    }

    /// <summary>The shadow's offset in canvas units (y up); zero draws none.</summary>
    public Vector2 ShadowOffset
    {
        get => shadowOffset;
        set => Set(ref shadowOffset, value);
    }

    public TextSettings Settings => settings;

    /// <summary>The layout in the current rectangle.</summary>
    public TextLayout Layout => GetLayout();

    /// <summary>The font size drawn (smaller than <see cref="FontSize"/> when best fit shrank it).</summary>
    public float AppliedFontSize => GetLayout().FontSize;

    public IReadOnlyList<TextLine> Lines => GetLayout().Lines;

    /// <summary>The width the text needs on one line at <see cref="FontSize"/>, newlines kept.</summary>
    public float PreferredWidth =>
        TextLayout.Build(value, settings with { Wrap = false, BestFit = false }, Vector2.Zero, World.Fonts).Size.X;

    /// <summary>The height the text needs at the rectangle's width.</summary>
    public float PreferredHeight =>
        TextLayout.Build(value, settings with { BestFit = false, Vertical = VerticalAlign.Top }, new Vector2(Box().X, 0f), World.Fonts).Size.Y;

    protected internal override void OnDraw(DrawContext context)
    {
        if (RectTransform is not { } rt || value.Length == 0)
        {
            return;
        }

        var color = DrawColor;
        color = color with { A = color.A * context.Alpha };
        if (color.A <= 0f)
        {
            return;
        }

        var rect = rt.Rect;
        var glyphs = GetLayout().Glyphs;
        if (shadowOffset != Vector2.Zero && shadowColor.A > 0f)
        {
            Emit(context, glyphs, rect, shadowOffset, shadowColor with { A = shadowColor.A * color.A });
        }

        if (outlineWidth > 0f && outlineColor.A > 0f)
        {
            var c = outlineColor with { A = outlineColor.A * color.A };
            foreach (var o in OutlineOffsets)
            {
                Emit(context, glyphs, rect, o * outlineWidth, c);
            }
        }

        Emit(context, glyphs, rect, Vector2.Zero, color);
    }

    protected override void Awake()
    {
        base.Awake();
        World.Fonts.Request(value);
    }

    private static void Emit(DrawContext context, IReadOnlyList<PlacedGlyph> glyphs, Scene.Rect rect, Vector2 offset, Color color)
    {
        foreach (var g in glyphs)
        {
            var texture = g.Atlas.Texture;
            var local = new Scene.Rect(rect.XMin + g.X + offset.X, rect.YMax - g.Y - g.Height + offset.Y, g.Width, g.Height);
            if (texture is null || texture.Width <= 0 || texture.Height <= 0)
            {
                context.Quad(null, local, 0, 0, 1, 1, color, g.Atlas.Name);
                continue;
            }

            var s = g.Source;
            context.Quad(texture, local, s.XMin / texture.Width, s.YMin / texture.Height,
                s.XMax / texture.Width, s.YMax / texture.Height, color, g.Atlas.Name);
        }
    }

    private static float Clean(float v, float min) => float.IsNaN(v) ? min : Math.Max(min, v);

    private Vector2 Box() => RectTransform?.Rect.Size ?? Vector2.Zero;

    private TextLayout GetLayout()
    {
        var fonts = World.Fonts;
        // Loading new characters changes the fonts' version; ask first so the check below sees it.
        fonts.Request(value);
        fonts.Flush();
        var box = Box();
        if (layout is null || layoutBox != box || layoutFonts != fonts.Version)
        {
            layout = TextLayout.Build(value, settings, box, fonts);
            layoutBox = box;
            layoutFonts = fonts.Version;
        }

        return layout;
    }

    private void Change(TextSettings next)
    {
        if (next != settings)
        {
            settings = next;
            Invalidate();
        }
    }

    private void Set<T>(ref T field, T next)
    {
        if (!EqualityComparer<T>.Default.Equals(field, next))
        {
            field = next;
            SetDirty();
        }
    }

    private void Invalidate()
    {
        layout = null;
        SetDirty();
    }
}
