/*
 * Tests reading a font's character map and choosing a font for each character. Fonts are generated
 * in memory, written to the test's resource folder by Library, and offered to the world's
 * FontLibrary in order of preference. Texts call Request to name their characters, and Flush then
 * loads what is needed, so queries about faces and glyphs come after it. FileFontBackend records
 * each load and can refuse a font by name, which lets the tests count loads and force failures.
 */
using Engine.Diagnostics;
using Engine.UI.Fonts;

namespace Engine.Tests.UI;

public class FontLibraryTests
{
    /// <summary>
    /// Most code points sit on or just outside a range: '@' and '[' are the neighbours of 'A' and
    /// 'Z', and 0x4DFF comes right before 0x4E00. 0xFFFF closes the segment table of a format 4 map
    /// and must not count as a character.
    /// </summary>
    [Theory]
    [InlineData(false, 'A', true)]
    [InlineData(false, '@', false)]
    [InlineData(false, 0x4E2D, true)]
    [InlineData(false, 0x4DFF, false)]
    [InlineData(false, 0x3042, true)]   // through the glyph array
    [InlineData(false, 0x3043, false)]  // a hole in the glyph array
    [InlineData(false, 0xFFFF, false)]
    [InlineData(true, 0x1F0A1, true)]   // beyond 16 bits: format 12 only
    [InlineData(true, 'Z', true)]
    [InlineData(true, '[', false)]
    public void The_character_map_says_which_code_points_a_font_has(bool format12, int codePoint, bool expected)
    {
        var bytes = format12
            ? TestFont.Make([('A', 'Z'), (0x1F0A1, 0x1F0AE)], format12: true)
            : TestFont.Make([('A', 'Z'), (0x4E00, 0x4EFF)], arraySegment: (0x3041, [7, 8, 0, 9]));

        var info = TrueTypeInfo.Read(bytes, out var error);

        Assert.Null(error);
        Assert.Equal(expected, info!.Contains(codePoint));
        Assert.Equal(0.8f, info.AscentFraction);
    }

    [Theory]
    [InlineData("ttcf", "it is a font collection (.ttc), which cannot be read; use a .ttf or .otf file")]
    [InlineData("PNG!", "it is not a TrueType or OpenType font")]
    [InlineData("", "the file is too short to be a font")]
    [InlineData("cut", "the file is cut short or damaged")]
    public void Files_that_are_not_a_single_font_are_refused_with_the_reason(string kind, string expected)
    {
        // The collection and PNG cases are 12 bytes long, so they are refused for their signature
        // and not for being too short. The cut case has a valid start but ends after 70 bytes. The
        // empty kind takes the default arm.
        var bytes = kind switch
        {
            "ttcf" => "ttcf\0\u0001\0\0\0\0\0\u0001"u8.ToArray(),
            "PNG!" => new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0, 0, 0, 0, 0, 0, 0, 0 },
            "cut" => TestFont.Make([('A', 'Z')])[..70],
            _ => [],
        };

        Assert.Null(TrueTypeInfo.Read(bytes, out var error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void Each_character_comes_from_the_first_font_that_has_it_and_what_none_has_is_drawn_as_a_question_mark()
    {
        using var t = new TestWorld();
        var fonts = Library(t, out _,
            ("Latin", TestFont.Make([(32, 126)])),
            ("Missing", null),
            ("Han", TestFont.Make([(0x4E00, 0x9FFF)])));

        // One character for each outcome: A is in Latin, U+4E2D is in Han past the missing file,
        // and U+AC00 is in neither.
        fonts.Request("A中가");
        fonts.Flush();

        Assert.Equal("Latin", fonts.FaceFor('A')?.Name);
        Assert.Equal("Han", fonts.FaceFor(0x4E2D)?.Name);
        Assert.Null(fonts.FaceFor(0xAC00));
        Assert.True(fonts.TryGetGlyph(0xAC00, out var atlas, out var glyph));
        Assert.Equal(("Latin", '?'), (atlas.Name, glyph.CodePoint));
        Assert.Contains(t.Errors, e => e.StartsWith("Font Missing (", StringComparison.Ordinal) &&
                                       e.EndsWith("Missing.ttf) is not installed (Debian package fonts-missing); texts that need it fall to another font", StringComparison.Ordinal));
        Assert.Contains(t.Logger.Lines, l => l.Level == LogLevel.Warning && l.Text == "No font has a glyph for U+AC00; it is drawn as ?");
    }

    [Fact]
    public void New_characters_load_a_font_again_once_for_all_texts_that_asked_before_the_next_layout()
    {
        using var t = new TestWorld();
        var fonts = Library(t, out var backend, ("Latin", TestFont.Make([(32, 126)])), ("Han", TestFont.Make([(0x4E00, 0x9FFF)])));
        // Loads Latin's whole range before any text asks, 32 to 126 or 95 characters. Han is not
        // loaded yet, as nothing needs it.
        fonts.Flush();
        var version = fonts.Version;

        fonts.Request("Score 100");               // already loaded: nothing to do
        fonts.Flush();
        Assert.Equal(version, fonts.Version);

        fonts.Request("新游戏");
        fonts.Request("统计");
        // Loads at once, together with what the two requests left pending; no Flush follows.
        fonts.Prepare(["设置", "新游戏"]);        // a language switch: everything at once

        // The seven are 3 + 2 + 2 distinct characters; the repeated word adds none. Latin appears
        // only from the first flush, so new Han characters do not reload it.
        Assert.Equal([("Latin", 95), ("Han", 7)], backend.Loads);
        Assert.Equal(version + 1, fonts.Version);
    }

    /// <summary>
    /// The two cases fail at different stages: the collection when its file is read, the other when
    /// the backend is asked to make an atlas. Both must end at the fallback.
    /// </summary>
    [Theory]
    [InlineData("Collection", "cannot be used: it is a font collection (.ttc)")]
    [InlineData("Broken", "could not be loaded: the test says so; its characters fall to the next font")]
    public void A_font_that_cannot_be_used_is_reported_and_its_characters_fall_to_the_next(string bad, string message)
    {
        using var t = new TestWorld();
        var first = bad == "Collection" ? "ttcf\0\u0001\0\0\0\0\0\u0001"u8.ToArray() : TestFont.Make([(0x4E00, 0x9FFF)]);
        var fonts = Library(t, out var backend, ("Latin", TestFont.Make([(32, 126)])), (bad, first), ("Fallback", TestFont.Make([(0x4E00, 0x9FFF)])));
        // Has to come before Flush, which is when the backend is asked. In the Collection case no
        // font has this name, so it changes nothing.
        backend.Failing.Add("Broken");

        fonts.Request("中");
        fonts.Flush();
        // Asking again must neither retry with a second report nor lose the fallback;
        // Assert.Single below checks the report.
        fonts.Request("中");
        fonts.Flush();

        Assert.Equal("Fallback", fonts.FaceFor(0x4E2D)?.Name);
        Assert.True(fonts.TryGetGlyph(0x4E2D, out var atlas, out _));
        Assert.Equal("Fallback", atlas.Name);
        Assert.Single(t.Errors, e => e.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_fallback_font_is_drawn_em_for_em_with_the_first()
    {
        using var t = new TestWorld();
        // The first font spends 0.98 em of its pixel height, the second 1.17: its characters are drawn 1.2 times larger.
        var fonts = Library(t, out _, ("Latin", TestFont.Make([(32, 126)], ascender: 1600, descender: -400)),
            ("Han", TestFont.Make([(0x4E00, 0x9FFF)], ascender: 2000, descender: -400)));
        var layout = Engine.UI.TextLayout.Build("a中", new Engine.UI.TextSettings(40f), System.Numerics.Vector2.Zero, fonts);

        Assert.True(fonts.TryGetGlyph(0x4E2D, out var han, out _));
        // Ascender to descender spans 2000 units in the first font and 2400 in the second, and
        // 2400 / 2000 = 1.2.
        Assert.Equal(1.2f, han.EmScale, 4);
        // At size 40 the headless 'a' is half an em wide, 20, and the Han character a full em
        // enlarged by 1.2, 48.
        Assert.Equal(20f + 48f, layout.Size.X, 3);
        // On one baseline (the headless glyphs stand on it), the larger one taller.
        Assert.Equal(layout.Glyphs[0].Y + layout.Glyphs[0].Height, layout.Glyphs[1].Y + layout.Glyphs[1].Height, 3);
        Assert.Equal(layout.Glyphs[0].Height * 1.2f, layout.Glyphs[1].Height, 3);
    }

    [Fact]
    public void With_no_font_file_at_all_the_built_in_font_draws_latin()
    {
        using var t = new TestWorld();
        var fonts = Library(t, out _, ("Missing", null));

        fonts.Request("Hi");
        fonts.Flush();

        Assert.Equal("Built-in", fonts.FaceFor('H')?.Name);
        Assert.Null(fonts.FaceFor(0x4E2D));
        Assert.Contains("No font file could be loaded; texts use the built-in font, which draws Latin letters only", t.Errors);
    }

    /// <summary>The world's library over font files written to the test's folder (null: the file is missing).</summary>
    private static FontLibrary Library(TestWorld t, out FileFontBackend backend, params (string Name, byte[]? Bytes)[] files)
    {
        // The order of the files becomes the order of preference. A null entry is still listed as
        // a source, so the library meets a path with no file behind it.
        var sources = new List<FontSource>();
        foreach (var (name, bytes) in files)
        {
            var path = Path.Combine(t.ResourceDir, name + ".ttf");
            if (bytes is not null)
            {
                File.WriteAllBytes(path, bytes);
            }

            sources.Add(new FontSource(name, path, [], "fonts-" + name.ToLowerInvariant()));
        }

        var fonts = t.Host.World.Fonts;
        backend = new FileFontBackend();
        // Replaced before any flush, so fonts are loaded through the recording backend that the
        // caller gets back.
        fonts.Backend = backend;
        fonts.Sources = sources;
        return fonts;
    }
}
