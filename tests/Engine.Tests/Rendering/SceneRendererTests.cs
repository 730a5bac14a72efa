/*
 * Checks what the renderer records for a frame: draw order, inherited alpha and clipping, how
 * sprites map onto quads, batching, and when a picture is redrawn at all. Most tests build a small
 * canvas, step the host and read the renderer's command list, whose entries name their source
 * object. The redraw tests compare two counters instead: pictures drawn, which rises only after a
 * change, and frames presented, which rises on every step.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using static Engine.Tests.Scene.RectTransformTests;

namespace Engine.Tests.Rendering;

public class SceneRendererTests
{
    [Fact]
    public void Trees_draw_depth_first_in_sibling_order_and_canvases_by_sort_order()
    {
        using var t = new TestWorld();
        var top = Canvas.Create("top");
        // This canvas is created first, so only its higher sort order can put its overlay last.
        top.SortOrder = 5;
        Ui.Box(top.Transform, "overlay", 0, 0, 10, 10);
        var canvas = Canvas.Create();
        canvas.LetterboxColor = Color.Blue;
        var a = Ui.Box(canvas.Transform, "a", 0, 0, 10, 10);
        var b = Ui.Box(canvas.Transform, "b", 0, 0, 10, 10);
        Ui.Box(b.Transform, "b1", 0, 0, 10, 10);
        var c = Ui.Box(canvas.Transform, "c", 0, 0, 10, 10);
        var hidden = Ui.Box(c.Transform, "hidden", 0, 0, 10, 10);
        hidden.GameObject.SetActive(false);
        // Active itself but under an inactive parent, so it must not draw until that parent is
        // switched on.
        Ui.Box(hidden.Transform, "under-hidden", 0, 0, 10, 10);

        t.Host.Step();
        Assert.Equal(["a", "b", "b1", "c", "overlay"], Drawn(t));
        Assert.Equal(Color.Blue, t.Host.Renderer.Background);

        // Moves the whole branch, so b1 follows b to the end.
        b.Transform.SetAsLastSibling();
        a.Enabled = false; // its graphic only: its children would still draw
        hidden.GameObject.SetActive(true);
        t.Host.Step();
        Assert.Equal(["c", "hidden", "under-hidden", "b", "b1", "overlay"], Drawn(t));
    }

    [Fact]
    public void Canvas_groups_multiply_alpha_and_rect_masks_clip()
    {
        using var t = new TestWorld();
        var canvas = Canvas.Create();
        var panel = Ui.Box(canvas.Transform, "panel", 100, 100, 400, 400, new Color(1, 0, 0, 0.8f));
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.AddComponent<RectMask>();
        var inner = Ui.Box(panel.Transform, "inner", 300, 300, 200, 200, new Color(0, 1, 0, 0.5f));
        var own = Ui.Box(panel.Transform, "own", 0, 0, 10, 10);
        // Cuts the box off from the panel's 0.5, so it draws at its full alpha of 1.
        own.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        var gone = Ui.Box(panel.Transform, "gone", 0, 0, 10, 10);
        // At alpha 0 neither this box nor its child may produce a command.
        gone.AddComponent<CanvasGroup>().Alpha = 0f;
        Ui.Box(gone.Transform, "under-gone", 0, 0, 10, 10);

        t.Host.Step();
        // ToDictionary throws on a repeated key, so this also requires a single command per
        // object.
        var drawn = t.Host.Renderer.Commands.ToDictionary(cmd => cmd.Source!.Name);
        Assert.Equal(["panel", "inner", "own"], drawn.Keys);
        // The panel's own group applies to it: 0.8 * 0.5 = 0.4. Its child inner gets 0.5 * 0.5 =
        // 0.25.
        Assert.Equal(0.4f, drawn["panel"].Color.A, 5);
        Assert.Equal(0.25f, drawn["inner"].Color.A, 5);
        Assert.Equal(1f, drawn["own"].Color.A);

        // The panel itself is clipped by the canvas only; what lies in it by the panel too.
        Assert.Equal(new Rect(0, 0, 1080, 1920), drawn["panel"].Clip);
        Assert.Equal(new Rect(100, 100, 400, 400), drawn["inner"].Clip);
        // Inner spans 400 to 600 in canvas units and the panel's mask ends at 500, which leaves
        // 100 x 100 visible.
        AssertRect(new Rect(400, 400, 100, 100), drawn["inner"].Visible);
    }

    /// <summary>
    /// The sprite starts at x = 32 and is 16 wide in a 64 x 64 texture, so u runs from 0.5 to 0.75;
    /// a height of 32 gives v from 0 to 0.5. Filling a quarter cuts both the width (200 to 50) and
    /// the u range (0.5 to 0.5625). Flipping x swaps u0 and u1 and moves the filled part to the
    /// right edge, at x = 150. A 16 x 16 sprite kept square becomes 100 x 100, centred by the pivot
    /// at x = 50.
    /// </summary>
    public static TheoryData<string, ImageType, bool, bool, bool, float, float, Rect, float[]> ImageCases => new()
    {
        // name, type, preserve aspect, flip x, flip y, fill amount, sprite height, expected bounds, expected u0 v0 u1 v1
        { "simple", ImageType.Simple, false, false, false, 1f, 32, new Rect(0, 0, 200, 100), [0.5f, 0f, 0.75f, 0.5f] },
        { "mirrored both ways", ImageType.Simple, false, true, true, 1f, 32, new Rect(0, 0, 200, 100), [0.75f, 0.5f, 0.5f, 0f] },
        { "square kept square", ImageType.Simple, true, false, false, 1f, 16, new Rect(50, 0, 100, 100), [0.5f, 0f, 0.75f, 0.25f] },
        { "filled a quarter", ImageType.Filled, false, false, false, 0.25f, 32, new Rect(0, 0, 50, 100), [0.5f, 0f, 0.5625f, 0.5f] },
        { "filled a quarter, mirrored", ImageType.Filled, false, true, false, 0.25f, 32, new Rect(150, 0, 50, 100), [0.5625f, 0f, 0.5f, 0.5f] },
    };

    [Theory]
    [MemberData(nameof(ImageCases))]
    public void Images_map_their_sprite_onto_the_rectangle(string _, ImageType type, bool preserve, bool flipX, bool flipY,
        float fill, float spriteHeight, Rect bounds, float[] uv)
    {
        using var t = new TestWorld();
        t.WriteResource("Atlas/Ui.png", TestPng.Solid(64, 64));
        t.WriteResource("Atlas/Ui.json", $$"""{ "sprites": { "gem": { "x": 32, "y": 0, "w": 16, "h": {{spriteHeight}} } } }""");
        var canvas = Canvas.Create();
        var image = Ui.Box(canvas.Transform, "img", 0, 0, 200, 100);
        image.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        // The pivot now sits at half the width, so x = 100 keeps the left edge at 0.
        image.RectTransform.AnchoredPosition = new Vector2(100, 0);
        image.Sprite = t.Host.World.Sprites.GetSprite("Atlas/Ui", "gem");
        image.Type = type;
        image.PreserveAspect = preserve;
        image.FlipX = flipX;
        image.FlipY = flipY;
        image.FillAmount = fill;

        t.Host.Step();
        // Simple and filled images must each give one quad; only sliced ones are split.
        var cmd = Assert.Single(t.Host.Renderer.Commands);
        Assert.Equal("gem", cmd.Sprite);
        AssertRect(bounds, cmd.Bounds);
        Assert.Equal(uv, new[] { cmd.Quad.U0, cmd.Quad.V0, cmd.Quad.U1, cmd.Quad.V1 });
        // The quad's top-left corner is the drawn rectangle's top-left, where (u0, v0) goes.
        AssertNear(new Vector2(bounds.XMin, bounds.YMax), cmd.Quad.TopLeft);
    }

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_shrinks_them_only_when_they_do_not_fit()
    {
        using var t = new TestWorld();
        var texture = t.Host.World.Sprites.CreateTexture("panel", 40, 40, new byte[40 * 40 * 4]);
        // The border order is left, bottom, right, top, so the top edge is 15 and the bottom edge
        // 5.
        var sprite = new Sprite("panel", texture, new Rect(0, 0, 40, 40), border: new SpriteBorder(10, 5, 10, 15));
        var canvas = Canvas.Create();
        var wide = Ui.Box(canvas.Transform, "wide", 0, 0, 300, 100);
        wide.Sprite = sprite;
        wide.Type = ImageType.Sliced;
        // Only 10 wide, while the left and right borders together need 20.
        var small = Ui.Box(canvas.Transform, "small", 500, 500, 10, 100);
        small.Sprite = sprite;
        small.Type = ImageType.Sliced;
        small.FillCenter = false;

        t.Host.Step();
        var parts = t.Host.Renderer.Of(wide.GameObject).ToList();
        Assert.Equal(9, parts.Count);
        // Slices come row by row from the bottom, left to right. The corners keep their 10 units
        // and the middle takes 300 - 10 - 10 = 280.
        Assert.Equal([new Rect(0, 0, 10, 5), new Rect(10, 0, 280, 5), new Rect(290, 0, 10, 5)], parts.Take(3).Select(p => p.Bounds));
        // The last slice is the top-right corner: x = 300 - 10 and y = 100 - 15.
        AssertRect(new Rect(290, 85, 10, 15), parts[8].Bounds);
        // The top-right slice is the sprite's top-right corner: u from 30/40, v from 0 to 15/40.
        Assert.Equal(new[] { 0.75f, 0f, 1f, 0.375f }, new[] { parts[8].Quad.U0, parts[8].Quad.V0, parts[8].Quad.U1, parts[8].Quad.V1 });

        var frame = t.Host.Renderer.Of(small.GameObject).ToList();
        // Two columns of three rows remain.
        Assert.Equal(6, frame.Count); // the middle column has no width, the centre is off
        // The side borders shrink by 10 / 20, from 10 to 5 units each. YMin 500 picks out the
        // bottom row.
        Assert.Equal([5f, 5f], frame.Where(p => p.Bounds.YMin == 500).Select(p => p.Bounds.Width));
    }

    [Fact]
    public void Card_faces_from_one_atlas_draw_in_one_batch()
    {
        using var t = new TestWorld();
        t.WriteResource("Atlas/Cards.png", TestPng.Solid(64, 64));
        t.WriteResource("Atlas/Cards.json", """{ "sprites": { "face": { "x": 0, "y": 0, "w": 32, "h": 48 }, "pip": { "x": 32, "y": 0, "w": 8, "h": 8 } } }""");
        var canvas = Canvas.Create();
        var sprites = t.Host.World.Sprites;
        for (var i = 0; i < 104; i++)
        {
            // Ten cards to a row; card 103 lands at (300, 1500), so all of them stay inside the
            // 1080 x 1920 canvas.
            var card = Ui.Box(canvas.Transform, $"card{i}", i % 10 * 100, i / 10 * 150, 96, 140);
            card.Sprite = sprites.GetSprite("Atlas/Cards", "face");
            Ui.Box(card.Transform, "pip", 4, 100, 20, 20).Sprite = sprites.GetSprite("Atlas/Cards", "pip");
        }

        t.Host.Step();
        // 104 cards with one pip each. Face and pip alternate in draw order, yet share one
        // texture, so nothing breaks the batch.
        Assert.Equal(208, t.Host.Renderer.Commands.Count);
        Assert.Equal(1, t.Host.Renderer.Batches);
    }

    /// <summary>
    /// Each entry makes one change to a scene that has settled. They are delegates taking the scene
    /// because every case runs in a world of its own. The "new pixels" entry updates a texture that
    /// no image shows, and that too must cause a redraw.
    /// </summary>
    public static TheoryData<string, Action<Scene>> Changes => new()
    {
        { "move", s => s.Card.RectTransform!.AnchoredPosition += new Vector2(1, 0) },
        { "rotate", s => s.Card.Transform.LocalRotation = 3f },
        { "resize", s => s.Card.RectTransform!.SizeDelta = new Vector2(50, 50) },
        { "tint", s => s.Card.Color = Color.Red },
        { "new sprite", s => s.Card.Sprite = Sprite.Whole(s.Texture) },
        { "hide", s => s.Card.GameObject.SetActive(false) },
        { "disable graphic", s => s.Card.Enabled = false },
        { "reorder", s => s.Card.Transform.SetAsFirstSibling() },
        { "add object", s => Ui.Box(s.Canvas.Transform, "new", 0, 0, 5, 5) },
        { "destroy", s => GameObject.Destroy(s.Card.GameObject) },
        { "fade group", s => s.Group.Alpha = 0.5f },
        { "new pixels", s => s.World.Sprites.UpdateTexture(s.Texture, new byte[4 * 4 * 4]) },
        { "window resized", s => s.Host.Resize(600, 1000) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_still_picture_is_kept_and_any_visible_change_redraws_it(string _, Action<Scene> change)
    {
        using var t = new TestWorld();
        var scene = new Scene(t);
        var renderer = t.Host.Renderer;
        t.Host.Step(5);
        // Five steps present five frames but draw one picture, since nothing changed after the
        // first.
        Assert.Equal(1, renderer.PicturesDrawn);
        Assert.Equal(5, renderer.Presented);

        change(scene);
        t.Host.Step(3);
        // The change costs one redraw in the first of the three steps; the other two present the
        // kept picture again.
        Assert.Equal(2, renderer.PicturesDrawn);
        Assert.Equal(8, renderer.Presented);
    }

    /// <summary>A canvas with one card image in a group, and a texture made from pixels.</summary>
    public sealed class Scene
    {
        public Scene(TestWorld t)
        {
            // Set first, because World reads Host and the texture below is created through World.
            Host = t.Host;
            Canvas = Canvas.Create();
            Ui.Box(Canvas.Transform, "table", 0, 0, 1080, 1920);
            // Sits on the canvas object itself, so fading it affects both the table and the card.
            Group = Canvas.GameObject.AddComponent<CanvasGroup>();
            Card = Ui.Box(Canvas.Transform, "card", 100, 100, 96, 140);
            Texture = World.Sprites.CreateTexture("dynamic", 4, 4, new byte[4 * 4 * 4]);
        }

        public Engine.Hosting.HeadlessHost Host { get; }

        public World World => Host.World;

        public Canvas Canvas { get; }

        public CanvasGroup Group { get; }

        public Image Card { get; }

        public Texture Texture { get; }

        public override string ToString() => "scene";
    }

    /// <summary>
    /// Names in draw order, from the commands of the latest picture. Each command must have a
    /// source object.
    /// </summary>
    private static List<string> Drawn(TestWorld t) => t.Host.Renderer.Commands.Select(c => c.Source!.Name).ToList();
}
