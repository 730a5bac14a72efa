/*
 * Rebuilds finished cards from atlas sprites and a separate back picture. Load reads the images
 * and the index, then DrawFront looks up sprites by name and stacks them at the index's slots,
 * which Place converts from card pixels to the target rectangle.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// Composes cards from a written atlas exactly as the table will (face, tinted rank, corner suit,
/// pip or court picture), scaled with mipmapped filtering like the game's textures.
/// </summary>
public sealed class PreviewCards(SKImage atlas, AtlasIndex index, SKImage back) : IDisposable
{
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public AtlasIndex Index { get; } = index;

    public static PreviewCards Load(string atlasPng, string atlasJson, string backPng) =>
        new(SKImage.FromEncodedData(atlasPng), AtlasIndex.Load(atlasJson), SKImage.FromEncodedData(backPng));

    public void DrawFront(SKCanvas canvas, int rank, int suit, SKRect dest)
    {
        // One factor from the width serves both axes, so dest should keep the card's proportions;
        // otherwise the face stretches and the marks do not.
        var k = dest.Width / Index.CardWidth;
        DrawSprite(canvas, "Face", dest, null);
        var tint = SuitShapes.IsRed(suit) ? Index.Red : Index.Black;
        // Number sprites count from zero: rank 1 is Nums_0 and rank 13 is Nums_12.
        DrawSprite(canvas, $"Nums_{rank - 1}", Place(Index.Rank, dest, k), tint);
        DrawSprite(canvas, $"Suits_{suit}", Place(Index.Suit, dest, k), null);
        if (rank > 10)
            DrawSprite(canvas, $"JQKs_{(rank - 11) * 4 + suit}", Place(Index.Court, dest, k), null);
        else
            DrawSprite(canvas, $"Suits_{suit}", Place(Index.Pip, dest, k), null);
    }

    public void DrawBack(SKCanvas canvas, SKRect dest) => canvas.DrawImage(back, dest, Sampling);

    private static SKRect Place(SKRectI slot, SKRect card, float k) =>
        SKRect.Create(card.Left + slot.Left * k, card.Top + slot.Top * k, slot.Width * k, slot.Height * k);

    private void DrawSprite(SKCanvas canvas, string name, SKRect dest, SKColor? tint)
    {
        var src = Index.Sprites[name];
        using var paint = new SKPaint { IsAntialias = true };
        // Modulate multiplies sprite and tint, so white pixels take the tint exactly and soft
        // edges keep their alpha.
        if (tint is { } color)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        canvas.DrawImage(atlas, SKRect.Create(src.Left, src.Top, src.Width, src.Height), dest, Sampling, paint);
    }

    public void Dispose()
    {
        // The instance owns both images passed to its constructor, so callers must not use them
        // afterwards.
        atlas.Dispose();
        back.Dispose();
    }
}
