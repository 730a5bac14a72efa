/*
 * Makes thumbnails by drawing larger art again on small canvases. Backdrop and Back wrap their
 * pixels as a Skia image that lives until Render has finished, while Front draws two real cards
 * through PreviewCards and lets Fan place and tilt each one.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// Thumbnails for the theme window: a portrait crop of each backdrop (180 x 320), each back
/// (120 x 168) and, for each card front, an ace and a king fanned on a transparent square (180 x 180).
/// </summary>
public static class ThemeIconArt
{
    public const int BackdropWidth = 180, BackdropHeight = 320;
    public const int BackWidth = 120, BackHeight = 168;
    public const int FrontSize = 180;

    public static PixelImage Backdrop(PixelImage backdrop)
    {
        using var image = SpriteCanvas.ToSkImage(backdrop);
        return SpriteCanvas.Render(BackdropWidth, BackdropHeight, canvas =>
        {
            // The middle 1080 x 1920 of the square: what a portrait screen shows.
            var cropWidth = backdrop.Height * BackdropWidth / (float)BackdropHeight;
            // For a 1920 pixel square the crop is 1920 * 180 / 320 = 1080 wide and starts at x =
            // 420.
            var src = SKRect.Create((backdrop.Width - cropWidth) / 2, 0, cropWidth, backdrop.Height);
            using var clip = Shapes.RoundRect(new SKRect(0, 0, BackdropWidth, BackdropHeight), 16);
            // The clip has to be set before the image is drawn; it leaves the corners transparent.
            canvas.ClipPath(clip, antialias: true);
            canvas.DrawImage(image, src, new SKRect(0, 0, BackdropWidth, BackdropHeight), PreviewCards.Sampling);
        });
    }

    /// <summary>
    /// The whole back is stretched to fit, so a source in the 5:7 shape of 120 x 168 keeps its
    /// proportions.
    /// </summary>
    public static PixelImage Back(PixelImage back)
    {
        using var image = SpriteCanvas.ToSkImage(back);
        return SpriteCanvas.Render(BackWidth, BackHeight, canvas =>
            canvas.DrawImage(image, new SKRect(0, 0, BackWidth, BackHeight), PreviewCards.Sampling));
    }

    public static PixelImage Front(PreviewCards cards) => SpriteCanvas.Render(FrontSize, FrontSize, canvas =>
    {
        // Both cards are drawn at this origin and moved by Fan, whose fixed offsets are half of 98
        // x 137; change them together.
        var card = SKRect.Create(0, 0, 98, 137);
        using var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(80), 3);
        using var outline = Shapes.RoundRect(card, 9);
        // The ace goes first so that the king overlaps it.
        Fan(canvas, -14, 58, 98, () =>
        {
            canvas.DrawPath(outline, shadow);
            cards.DrawFront(canvas, 1, SuitShapes.Spades, card);
        });
        Fan(canvas, 10, 122, 92, () =>
        {
            canvas.DrawPath(outline, shadow);
            cards.DrawFront(canvas, 13, SuitShapes.Hearts, card);
        });
    });

    /// <summary>
    /// The transforms act on the card in reverse order: its centre moves to the origin, it turns
    /// (clockwise for positive degrees), then it moves to (cx, cy). Restore keeps the next card
    /// unaffected.
    /// </summary>
    private static void Fan(SKCanvas canvas, float degrees, float cx, float cy, Action draw)
    {
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(degrees);
        canvas.Translate(-49, -68.5f);
        draw();
        canvas.Restore();
    }
}
