/*
 * Checks how the sprite store turns picture files and atlas indexes into sprites, and how it
 * behaves when they are missing or malformed. Bad input must give null or an empty atlas plus a
 * clear error, logged once however often the sprite is asked for. One test swaps in a counting
 * backend to follow textures being released and read again from their files. The last one tests
 * the PNG header reader on its own.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Rendering;

public class SpriteStoreTests
{
    [Fact]
    public void An_atlas_reads_its_index_and_leaves_out_what_it_cannot_use()
    {
        using var t = new TestWorld();
        t.WriteResource("Atlas/Cards.png", TestPng.Solid(256, 128));
        // The first two entries are usable and show both spellings of the size, w/h and
        // width/height. The others each break one rule: no height, text for a number, 250 + 10
        // past the 256-pixel width, zero width, and an array instead of an object.
        t.WriteResource("Atlas/Cards.json", """
            {
              "version": 2,
              "sprites": {
                "face":    { "x": 0, "y": 0, "w": 100, "h": 128, "border": { "left": 10, "bottom": 12, "right": 10, "top": 14 } },
                "spade_1": { "x": 100.5, "y": 10, "width": 20, "height": 30, "pivot": { "x": 0, "y": 1 } },
                "no_h":    { "x": 0, "y": 0, "w": 10 },
                "text":    { "x": "0", "y": 0, "w": 10, "h": 10 },
                "outside": { "x": 250, "y": 0, "w": 10, "h": 10 },
                "empty":   { "x": 0, "y": 0, "w": 0, "h": 10 },
                "list":    [1, 2, 3]
              }
            }
            """);

        var atlas = t.Host.World.Sprites.LoadAtlas("Atlas/Cards")!;

        // Sorted first, so the test does not depend on the dictionary's order.
        Assert.Equal(["face", "spade_1"], atlas.Sprites.Keys.Order(StringComparer.Ordinal));
        var face = atlas.Get("face")!;
        Assert.Equal(new Rect(0, 0, 100, 128), face.Rect);
        Assert.Equal(new SpriteBorder(10, 12, 10, 14), face.Border);
        // The index gives no pivot for this sprite, so it falls back to the centre.
        Assert.Equal(new Vector2(0.5f, 0.5f), face.Pivot);
        var spade = atlas.Get("spade_1")!;
        Assert.Equal(new Rect(100.5f, 10, 20, 30), spade.Rect);
        Assert.Equal(new Vector2(0, 1), spade.Pivot);
        Assert.Same(atlas.Texture, spade.Texture);
        Assert.Equal((256, 128), (atlas.Texture.Width, atlas.Texture.Height));

        var errors = t.Errors.ToList();
        // One error per rejected entry; a bad sprite does not spoil the rest of the atlas.
        Assert.Equal(5, errors.Count);
        Assert.All(["no_h", "text", "outside", "empty", "list"], name =>
            Assert.Contains(errors, e => e.Contains($"sprite \"{name}\"", StringComparison.Ordinal) && e.EndsWith("left out", StringComparison.Ordinal)));

        // Cached, and the reference syntax reaches the same sprite.
        Assert.Same(atlas, t.Host.World.Sprites.LoadAtlas("Atlas/Cards"));
        // The text before the colon is the atlas path, the text after it the sprite's name.
        Assert.Same(spade, t.Host.World.Sprites.Find("Atlas/Cards:spade_1"));
    }

    /// <summary>
    /// A null index means the file is never written, and it must read the same as an empty one.
    /// Valid JSON is still refused when its root is an array or "sprites" is not an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"sprites\": { \"a\": ", "is not valid JSON")]
    [InlineData("[1, 2]", "has no \"sprites\" object")]
    [InlineData("{ \"frames\": {} }", "has no \"sprites\" object")]
    [InlineData("{ \"sprites\": [ { \"x\": 0 } ] }", "has no \"sprites\" object")]
    [InlineData("", "is missing or empty")]
    [InlineData(null, "is missing or empty")]
    public void A_bad_index_gives_an_atlas_without_sprites_and_a_clear_error(string? index, string message)
    {
        using var t = new TestWorld();
        t.WriteResource("Atlas/Bad.png", TestPng.Solid(8, 8));
        if (index is not null)
        {
            t.WriteResource("Atlas/Bad.json", index);
        }

        var atlas = t.Host.World.Sprites.LoadAtlas("Atlas/Bad");

        // The picture itself is readable, so the atlas exists with no sprites instead of being
        // null.
        Assert.NotNull(atlas);
        Assert.Equal(0, atlas.Count);
        var error = Assert.Single(t.Errors);
        Assert.StartsWith("Atlas index Atlas/Bad.json ", error, StringComparison.Ordinal);
        Assert.Contains(message, error, StringComparison.Ordinal);
        Assert.EndsWith("the atlas has no sprites", error, StringComparison.Ordinal);

        // A missing sprite is null, and said once.
        Assert.Null(t.Host.World.Sprites.GetSprite("Atlas/Bad", "x"));
        Assert.Null(t.Host.World.Sprites.GetSprite("Atlas/Bad", "x"));
        Assert.Single(t.Errors, e => e == "Atlas Atlas/Bad has no sprite \"x\"");
    }

    [Fact]
    public void Pictures_nothing_shows_are_let_go_and_read_again_when_drawn()
    {
        using var t = new TestWorld();
        var backend = new CountingBackend();
        var sprites = t.Host.World.Sprites;
        // Swapped in before any picture is loaded, so the backend's lists cover them all.
        sprites.Backend = backend;
        t.WriteResource("Image/Shown.png", TestPng.Solid(8, 8));
        t.WriteResource("Image/Hidden.png", TestPng.Solid(16, 8));
        t.WriteResource("Image/Gone.png", TestPng.Solid(4, 4));
        var canvas = Canvas.Create();
        var shown = Ui.Box(canvas.Transform, "shown", 0, 0, 10, 10);
        shown.Sprite = sprites.LoadSprite("Image/Shown");
        var hidden = Ui.Box(canvas.Transform, "hidden", 0, 0, 10, 10);
        hidden.Sprite = sprites.LoadSprite("Image/Hidden");
        hidden.GameObject.SetActive(false);
        // Loaded but given to no object, so nothing shows it.
        var gone = sprites.LoadSprite("Image/Gone")!;
        t.Host.Step();

        // Hidden belongs to an inactive object and gone to none, so both go; shown was drawn in
        // the last step and stays.
        Assert.Equal(2, sprites.ReleaseUnused());
        Assert.Equal(["Image/Hidden", "Image/Gone"], backend.Unloaded);
        Assert.False(shown.Sprite!.Texture.IsReleased);
        Assert.True(hidden.Sprite!.Texture.IsReleased);
        Assert.Null(hidden.Sprite.Texture.Handle);
        // Released textures are not counted a second time.
        Assert.Equal(0, sprites.ReleaseUnused());

        // Shown again, the same sprite draws: its file is read on the way.
        hidden.GameObject.SetActive(true);
        t.Host.Step();
        // The sprite still holds the same Texture object, which is filled again in place, so no
        // reference has to be replaced.
        Assert.False(hidden.Sprite.Texture.IsReleased);
        Assert.NotNull(hidden.Sprite.Texture.Handle);
        Assert.Contains(t.Host.Renderer.Commands, c => c.Texture == "Image/Hidden");
        // Image/Hidden appears twice: the first load and the reload on drawing.
        Assert.Equal(["Image/Shown", "Image/Hidden", "Image/Gone", "Image/Hidden"], backend.Loaded);

        // Its file gone meanwhile: one error, the picture is not drawn and the rest still is.
        File.Delete(Path.Combine(t.ResourceDir, "Image", "Gone.png"));
        Ui.Box(canvas.Transform, "late", 0, 0, 10, 10).Sprite = gone;
        t.Host.Step();
        Assert.True(gone.Texture.IsUnloaded);
        Assert.Equal(["Texture Image/Gone.png could not be loaded again; it is not drawn"], t.Errors);
        Assert.DoesNotContain(t.Host.Renderer.Commands, c => c.Texture == "Image/Gone");
        Assert.Contains(t.Host.Renderer.Commands, c => c.Texture == "Image/Hidden");
    }

    [Fact]
    public void Missing_or_broken_pictures_give_null_with_one_error_each()
    {
        using var t = new TestWorld();
        // Begins like a PNG signature but stops after seven bytes, so the file is found but cannot
        // be decoded.
        t.WriteResource("Image/Broken.png", [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
        t.WriteResource("Image/Back.png", TestPng.Solid(30, 20));
        var sprites = t.Host.World.Sprites;

        Assert.Null(sprites.LoadSprite("Image/Missing"));
        Assert.Null(sprites.LoadSprite("Image/Missing"));
        Assert.Null(sprites.LoadAtlas("Image/Broken"));
        // Image/Missing was asked for twice but logged once.
        Assert.Equal(["Texture not found: Image/Missing.png", "Texture Image/Broken.png is not a readable PNG"], t.Errors);

        // Without a colon the path names a whole picture, and the sprite covers all of it.
        var back = sprites.Find("Image/Back")!;
        Assert.Equal(new Rect(0, 0, 30, 20), back.Rect);
        Assert.Equal("Image/Back", back.Name);
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(300, 200, true)]
    [InlineData(0, 16, false)]
    public void The_png_header_gives_the_size(int width, int height, bool readable)
    {
        // The picture is made at least 1 wide; the zero width is written into its header
        // afterwards.
        var png = TestPng.Make(Math.Max(width, 1), height, (_, _) => (0, 0, 0, 0));
        if (width == 0)
        {
            // A PNG stores its width in bytes 16 to 19 and its height in bytes 20 to 23.
            png[16] = png[17] = png[18] = png[19] = 0;
        }

        Assert.Equal(readable, PngHeader.TryReadSize(png, out var w, out var h));
        // On failure both outputs are 0, even though the height of 16 was present.
        Assert.Equal(readable ? (width, height) : (0, 0), (w, h));
        // Twenty bytes end just before the height, so a cut-off header must be refused, not read
        // past its end.
        Assert.False(PngHeader.TryReadSize(png.AsSpan(0, 20), out _, out _));
    }
}
