using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Headless texts use the fixed metric: a space is 0.25 of the size, a full-width character 1, anything else 0.5.</summary>
public class TextLayoutTests
{
    [Theory]
    [InlineData("Hello", 40, 100)]
    [InlineData("a b", 40, 50)]
    [InlineData("蜘蛛", 40, 80)]
    [InlineData("스파", 40, 80)]
    [InlineData("Hi 你好", 20, 65)]
    [InlineData("ab\ncdef", 10, 20)] // the widest line
    [InlineData("", 40, 0)]
    public void Texts_measure_the_same_on_every_machine(string value, float size, float width)
    {
        using var t = new TestWorld();
        var text = Label(value, size, 1000, 500);

        Assert.Equal(width, text.PreferredWidth, 3);
    }

    [Theory]
    [InlineData("one two three", 200, "one two|three")]
    [InlineData("蜘蛛纸牌接龙", 100, "蜘蛛|纸牌|接龙")]      // Chinese breaks between any two characters
    [InlineData("蜘蛛 纸牌接", 150, "蜘蛛 纸|牌接")]
    [InlineData("가나 다라마", 150, "가나|다라마")]          // Korean breaks at spaces
    [InlineData("abcdefgh", 100, "abcde|fgh")]             // a word longer than the line is cut
    [InlineData("蜘蛛。纸牌", 100, "蜘|蛛。|纸牌")]         // no line starts with a full stop
    [InlineData("line one\nline two", 1000, "line one|line two")]
    [InlineData("trailing   ", 1000, "trailing")]
    public void Wrapping_breaks_lines_where_the_language_allows(string value, float width, string lines)
    {
        using var t = new TestWorld();
        var text = Label(value, 40, width, 1000);

        Assert.Equal(lines, string.Join('|', text.Lines.Select(l => l.Text)));
        Assert.All(text.Lines, l => Assert.True(l.Width <= width || !l.Text.Contains(' ', StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Top, 2, 8)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Middle, 182, 84)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Bottom, 362, 160)]
    public void Alignment_places_the_lines_in_the_box(HorizontalAlign h, VerticalAlign v, float x, float y)
    {
        using var t = new TestWorld();
        var text = Label("ab", 40, 400, 200);
        text.HorizontalAlign = h;
        text.VerticalAlign = v;

        var first = text.Layout.Glyphs[0];

        // Line box 48 (1.2 x 40); baseline 0.8 of the size below the em box's top; glyphs start 0.05 in.
        Assert.Equal((x, y), (first.X, first.Y));
    }

    [Theory]
    [InlineData(false, 300, 150, 100, 57)]  // one line of 5.25 em must fit 300
    [InlineData(true, 300, 150, 100, 62)]   // two lines of 1.2 em must fit 150
    [InlineData(true, 10, 10, 100, 20)]     // never below the minimum
    [InlineData(true, 1000, 1000, 100, 100)]
    public void Best_fit_takes_the_largest_size_that_fits(bool wrap, float width, float height, float size, float expected)
    {
        using var t = new TestWorld();
        var text = Label("Hello world", size, width, height);
        text.Wrap = wrap;
        text.BestFit = true;
        text.MinFontSize = 20;

        Assert.Equal(expected, text.AppliedFontSize);
    }

    [Fact]
    public void A_text_draws_its_glyphs_in_its_colour_behind_them_its_shadow_and_outline()
    {
        using var t = new TestWorld();
        var text = Label("a b", 40, 400, 200);
        text.Color = Color.Red;
        t.Host.Step();
        var plain = t.Host.Renderer.Of(text.GameObject).ToList();

        text.ShadowOffset = new Vector2(3, -3);
        text.OutlineWidth = 2;
        text.OutlineColor = Color.Blue;
        t.Host.Step();
        var styled = t.Host.Renderer.Of(text.GameObject).ToList();
        text.Value = "abc";
        t.Host.Step();

        Assert.Equal(2, plain.Count); // the space draws nothing
        Assert.All(plain, c => Assert.Equal(Color.Red, c.Color));
        Assert.Equal("font:Headless", plain[0].Texture);
        var box = text.RectTransform!.WorldRect;
        Assert.All(plain, c => Assert.True(box.Contains(c.Bounds.Min) && box.Contains(c.Bounds.Max)));
        Assert.Equal(2 * 10, styled.Count);
        Assert.Equal(new Color(0, 0, 0, 0.5f), styled[0].Color);
        Assert.Equal(plain[0].Bounds.Min + new Vector2(3, -3), styled[0].Bounds.Min);
        Assert.Equal(Color.Blue, styled[2].Color);
        Assert.Equal(Color.Red, styled[^1].Color);
        Assert.Equal(3 * 10, t.Host.Renderer.Of(text.GameObject).Count());
    }

    /// <summary>A text whose box is (100, 100, width, height) on a fresh canvas, top-left aligned, wrapping.</summary>
    private static Text Label(string value, float size, float width, float height)
    {
        var canvas = Canvas.Create();
        var go = GameObject.CreateUI("Label", canvas.Transform);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(100, 100);
        rt.SizeDelta = new Vector2(width, height);
        var text = go.AddComponent<Text>();
        text.FontSize = size;
        text.Value = value;
        return text;
    }
}
