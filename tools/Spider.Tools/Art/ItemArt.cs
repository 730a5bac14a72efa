/*
 * Builds the 160 x 160 item icons. Coin and Magic hand the drawing to EffectArt and WandArt, while
 * Shuffle and NoAds scale the canvas to 100 units, lay down a Badge disc and draw their symbol
 * over it. Badge relies on that scale being set before it is called.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>Item icons for the bag, shop and HUD buttons: coin, magic wand, shuffle and remove-ads, 160 x 160.</summary>
public static class ItemArt
{
    public const int Size = 160;

    public static PixelImage Coin() => SpriteCanvas.Render(Size, Size, canvas =>
    {
        // The shift of 8 and the size of 160 - 16 = 144 leave an equal margin of 8 pixels around
        // the coin.
        canvas.Translate(8, 8);
        EffectArt.DrawCoin(canvas, Size - 16);
    });

    public static PixelImage Magic() => SpriteCanvas.Render(Size, Size, canvas => WandArt.Draw(canvas, Size));

    public static PixelImage Shuffle() => SpriteCanvas.Render(Size, Size, canvas =>
    {
        canvas.Scale(Size / 100f);
        Badge(canvas, SKColor.Parse("#3FC1A5"), SKColor.Parse("#15806C"));
        // Two S-curves that swap heights, one from y 36 to 64 and the other from 64 to 36, so they
        // cross in the middle.
        using var arrows = Svg.Path("M 22 36 L 33 36 C 50 36 50 64 67 64 L 72 64 M 22 64 L 33 64 C 50 64 50 36 67 36 L 72 36");
        // Both arrows are outlined before either is filled white, so no dark edge cuts through the
        // crossing; 2.5 units of outline stay visible on each side.
        using (var outline = Shapes.Stroke(SKColor.Parse("#0E5C4D"), 13))
            canvas.DrawPath(arrows, outline);
        using (var white = Shapes.Stroke(SKColors.White, 8))
            canvas.DrawPath(arrows, white);
        // The heads start at x 70, just before the shafts end at 72, and are drawn later so that
        // they cover the shaft ends.
        using var heads = Svg.Path("M 70 25 L 84 36 L 70 47 Z M 70 53 L 84 64 L 70 75 Z");
        using (var edge = Shapes.Stroke(SKColor.Parse("#0E5C4D"), 5))
            canvas.DrawPath(heads, edge);
        using (var fill = Shapes.Fill(SKColors.White))
            canvas.DrawPath(heads, fill);
    });

    public static PixelImage NoAds() => SpriteCanvas.Render(Size, Size, canvas =>
    {
        canvas.Scale(Size / 100f);
        Badge(canvas, SKColors.White, SKColor.Parse("#E3E6EA"));
        var ink = SKColor.Parse("#2B2F36");
        using var a = RankGlyphs.Fitted("A", 15, new SKRect(22, 34, 50, 66));
        using var d = RankGlyphs.Fitted("D", 15, new SKRect(51, 34, 79, 66));
        using (var paint = Shapes.Fill(ink))
        {
            canvas.DrawPath(a, paint);
            canvas.DrawPath(d, paint);
        }
        var red = SKColor.Parse("#E53935");
        using var ring = Shapes.Stroke(red, 8);
        canvas.DrawCircle(50, 50, 38, ring);
        // The ends lie on the ring's centre line: 50 - 38 * cos 45° is about 23.1, and 76.9 on the
        // other side. Drawn last, the bar strikes through the letters.
        canvas.DrawLine(23.1f, 23.1f, 76.9f, 76.9f, ring);
    });

    /// <summary>A round button-like disc with a soft shade and rim.</summary>
    private static void Badge(SKCanvas canvas, SKColor light, SKColor dark)
    {
        // The shadow is 2 units lower than the disc, so it shows mainly along the bottom edge.
        using (var shadow = Shapes.Blurred(SKColors.Black.WithAlpha(70), 2.5f))
            canvas.DrawCircle(50, 52, 45, shadow);
        using (var fill = Shapes.Linear(new SKPoint(0, 5), new SKPoint(0, 95), light, dark))
            canvas.DrawCircle(50, 50, 45, fill);
        using (var rim = Shapes.Stroke(Shapes.Darker(dark, 0.25f), 2.5f))
            canvas.DrawCircle(50, 50, 45, rim);
        using (var gloss = Shapes.Fill(SKColors.White.WithAlpha(60)))
            canvas.DrawOval(new SKRect(20, 9, 80, 42), gloss);
    }
}
