/*
 * Turns a string into positioned glyph rectangles for one box and keeps the result as a read-only
 * object. Build asks the font library for the text's glyphs, has Items turn the text into a flat
 * list once, then runs Arrange on that list for each font size it tries. Arrange cuts the list
 * into index ranges, measures each range without its trailing spaces, and places the glyphs from
 * those widths. Advance supplies the widths in all three passes, so breaking, measuring and
 * placing agree.
 */
using System.Numerics;
using System.Text;
using Engine.UI.Fonts;

namespace Engine.UI;

/// <summary>
/// A text laid out in a box: lines broken at spaces (and between Chinese or Japanese characters)
/// when it wraps, each line aligned, the block aligned vertically, and, with best fit, the largest
/// font size (down to the minimum) that fits the box. Positions run from the box's top-left with
/// y downward.
/// </summary>
public sealed class TextLayout
{
    // Characters a line should not start with (closing punctuation).
    private const string NoLineStart = ",.!?:;)]}%、。，．！？：；）」』】》〉";

    private TextLayout(float fontSize, IReadOnlyList<TextLine> lines, IReadOnlyList<PlacedGlyph> glyphs, Vector2 size, bool fits)
    {
        FontSize = fontSize;
        Lines = lines;
        Glyphs = glyphs;
        Size = size;
        Fits = fits;
    }

    /// <summary>The font size used (smaller than asked when best fit shrank it).</summary>
    public float FontSize { get; }

    /// <summary>
    /// One entry per line, blank ones included; an empty text still gives one empty line.
    /// </summary>
    public IReadOnlyList<TextLine> Lines { get; }

    public IReadOnlyList<PlacedGlyph> Glyphs { get; }

    /// <summary>The widest line's width and the height of all lines.</summary>
    public Vector2 Size { get; }

    /// <summary>The text fits the box (no line wider, the lines not taller).</summary>
    public bool Fits { get; }

    /// <summary>Lays a text out in a box; a box width of 0 or less does not constrain the width.</summary>
    public static TextLayout Build(string? text, in TextSettings settings, Vector2 box, FontLibrary fonts)
    {
        text ??= string.Empty;
        // Request and Flush come before Items, which looks each glyph up once and keeps it for
        // every size tried.
        fonts.Request(text);
        fonts.Flush();
        var items = Items(text, fonts);
        var size = Math.Max(0f, settings.FontSize);
        if (!settings.BestFit)
        {
            return Arrange(items, settings, size, box, fonts);
        }

        var best = Arrange(items, settings, size, box, fonts);
        if (best.Fits)
        {
            return best;
        }

        // The largest whole size that fits, by halving.
        var lo = (int)MathF.Floor(Math.Min(settings.MinFontSize, size));
        // The asked size has already failed, so the search ends just below it: 24 with a minimum
        // of 10 searches 10 to 23, and 24.5 searches up to 24.
        var hi = (int)MathF.Ceiling(size) - 1;
        // If no size in the range fits, this smallest layout is returned with Fits false.
        var fitting = Arrange(items, settings, Math.Max(1, lo), box, fonts);
        // Relies on a smaller size fitting whenever a larger one does. For 10 to 23 the first try
        // is 16; if it fits the range becomes 17 to 23, otherwise 10 to 15.
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var attempt = Arrange(items, settings, Math.Max(1, mid), box, fonts);
            if (attempt.Fits)
            {
                fitting = attempt;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return fitting;
    }

    private static List<Item> Items(string text, FontLibrary fonts)
    {
        var items = new List<Item>(text.Length);
        foreach (var cp in CodePoints.Of(text))
        {
            if (cp == '\n')
            {
                items.Add(new Item(cp, null, default, false, false, true));
                continue;
            }

            var c = cp == '\t' ? ' ' : cp;
            // Drops control characters, carriage returns among them, so "\r\n" makes a single line
            // break.
            if (c < 32 || c == '\r')
            {
                continue;
            }

            // An item left without an atlas still takes up room: Advance measures it through
            // HeadlessFontBackend, and Arrange draws nothing for it.
            fonts.TryGetGlyph(c, out var atlas, out var glyph);
            items.Add(new Item(c, atlas, glyph, CodePoints.IsSpace(c), CodePoints.BreaksAnywhere(c), false));
        }

        return items;
    }

    private static TextLayout Arrange(List<Item> items, in TextSettings s, float size, Vector2 box, FontLibrary fonts)
    {
        var lineHeight = size * fonts.LineHeight * Math.Max(0f, s.LineSpacing);
        // With an infinite limit the overflow test below cannot succeed, so only '\n' starts a new
        // line.
        var limit = s.Wrap && box.X > 0 ? box.X : float.PositiveInfinity;
        var ranges = new List<(int Start, int End)>();
        var start = 0;
        var width = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.NewLine)
            {
                ranges.Add((start, i));
                start = i + 1;
                width = 0f;
                continue;
            }

            var advance = Advance(item, size);
            // A space never triggers a wrap, so it may hang past the edge; i > start leaves at
            // least one item on a line however narrow the box is.
            if (!item.Space && i > start && width + advance > limit + 0.01f)
            {
                // With no break point the cut stays at i and splits the word. With advances of 10
                // and a width of 100, "hello world" overflows at the d (100 + 10), and the scan
                // back stops at the w.
                var cut = i;
                for (var j = i; j > start; j--)
                {
                    if (CanBreakBefore(items, j))
                    {
                        cut = j;
                        break;
                    }
                }

                ranges.Add((start, cut));
                start = cut;
                while (start < i && items[start].Space)
                {
                    start++;
                }

                // The items between the cut and i move to the new line, so their width is summed
                // afresh: 40 for "worl" in that example.
                width = 0f;
                for (var k = start; k < i; k++)
                {
                    width += Advance(items[k], size);
                }
            }

            width += advance;
        }

        ranges.Add((start, items.Count));

        var lines = new List<TextLine>(ranges.Count);
        var widths = new float[ranges.Count];
        var maxWidth = 0f;
        for (var r = 0; r < ranges.Count; r++)
        {
            var (a, b) = ranges[r];
            var end = b;
            while (end > a && items[end - 1].Space)
            {
                end--;
            }

            var w = 0f;
            var sb = new StringBuilder();
            for (var k = a; k < end; k++)
            {
                w += Advance(items[k], size);
                sb.Append(char.ConvertFromUtf32(items[k].CodePoint));
            }

            widths[r] = w;
            maxWidth = Math.Max(maxWidth, w);
            lines.Add(new TextLine(sb.ToString(), w));
        }

        var total = ranges.Count * lineHeight;
        // Half a unit of overflow still counts as fitting. Width is checked even with wrapping
        // off, so best fit can shrink a long single line; height is checked even when the box
        // height is 0.
        var fits = total <= box.Y + 0.5f && (box.X <= 0 || maxWidth <= box.X + 0.5f);
        // A block taller than the box starts above it: 120 in a box of 100 gives -10 for Middle
        // and -20 for Bottom.
        var y0 = s.Vertical switch
        {
            VerticalAlign.Middle => (box.Y - total) / 2f,
            VerticalAlign.Bottom => box.Y - total,
            _ => 0f,
        };

        var glyphs = new List<PlacedGlyph>(items.Count);
        var ascent = fonts.AscentFraction;
        for (var r = 0; r < ranges.Count; r++)
        {
            var (a, b) = ranges[r];
            var top = y0 + r * lineHeight;
            // Splits the extra line height evenly above and below the text: line height 24, size
            // 20 and ascent 0.8 put the baseline at 2 + 16 = 18 below the line's top.
            var baseline = top + (lineHeight - size) / 2f + size * ascent;
            var alignWidth = box.X > 0 ? box.X : maxWidth;
            var x = s.Horizontal switch
            {
                HorizontalAlign.Center => (alignWidth - widths[r]) / 2f,
                HorizontalAlign.Right => alignWidth - widths[r],
                _ => 0f,
            };

            for (var k = a; k < b; k++)
            {
                var item = items[k];
                if (item.Atlas is { } atlas && item.Glyph.Source is { Width: > 0, Height: > 0 } src)
                {
                    var scale = size / atlas.PixelSize * atlas.EmScale;
                    var pad = atlas.Padding;
                    // The source rectangle grows by the padding on each side, and the position
                    // moves back by the same scaled amount, so the glyph's own shape stays where
                    // it would be without padding.
                    glyphs.Add(new PlacedGlyph(
                        atlas,
                        new Scene.Rect(src.X - pad, src.Y - pad, src.Width + 2 * pad, src.Height + 2 * pad),
                        x + (item.Glyph.OffsetX - pad) * scale,
                        baseline - (atlas.Ascent - item.Glyph.OffsetY + pad) * scale,
                        (src.Width + 2 * pad) * scale,
                        (src.Height + 2 * pad) * scale));
                }

                x += Advance(item, size);
            }
        }

        return new TextLayout(size, lines, glyphs, new Vector2(maxWidth, total), fits);
    }

    /// <summary>
    /// Needs j of at least 1, as it reads the item before. Refusing to break before a space keeps a
    /// run of spaces at the end of the line, where it is not measured.
    /// </summary>
    private static bool CanBreakBefore(List<Item> items, int j)
    {
        var cur = items[j];
        var prev = items[j - 1];
        if (cur.Space || NoLineStart.Contains(char.ConvertFromUtf32(cur.CodePoint), StringComparison.Ordinal))
        {
            return false;
        }

        return prev.Space || cur.BreakAnywhere || prev.BreakAnywhere;
    }

    private static float Advance(in Item item, float size)
    {
        if (item.NewLine)
        {
            return 0f;
        }

        if (item.Atlas is null)
        {
            return size * HeadlessFontBackend.AdvanceOf(item.CodePoint);
        }

        // A glyph without a positive advance falls back to its source width. An advance of 30 in
        // an atlas of pixel size 48 gives 15 at size 24 with an EmScale of 1.
        var adv = item.Glyph.Advance > 0 ? item.Glyph.Advance : item.Glyph.Source.Width;
        return adv * size / item.Atlas.PixelSize * item.Atlas.EmScale;
    }

    /// <summary>
    /// One character with its glyph. It holds nothing that depends on the font size, so one list
    /// serves every Arrange call.
    /// </summary>
    private readonly record struct Item(int CodePoint, FontAtlas? Atlas, Glyph Glyph, bool Space, bool BreakAnywhere, bool NewLine);
}
