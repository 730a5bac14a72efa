/*
 * Turns a drawing callback into a PixelImage, and a PixelImage back into a Skia image. Render
 * draws premultiplied and reads back straight RGBA bytes, the same layout ToSkImage expects, so
 * art can go round both ways.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>Runs a drawing on a fresh transparent surface and hands back straight-alpha pixels.</summary>
public static class SpriteCanvas
{
    public static PixelImage Render(int width, int height, Action<SKCanvas> draw)
    {
        // Blending happens in premultiplied form; ReadPixels below converts to straight alpha
        // because its target is declared Unpremul.
        var premul = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(premul)
            ?? throw new InvalidOperationException($"Could not create a {width}x{height} surface.");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();

        using var snapshot = surface.Snapshot();
        using var straight = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!snapshot.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes))
            throw new InvalidOperationException("Could not read back the drawn pixels.");
        var image = new PixelImage(width, height);
        // The pixels are copied out because the bitmap is disposed on return. Rows are width * 4
        // bytes with no padding, so one flat copy is enough.
        straight.GetPixelSpan().CopyTo(image.Pixels);
        return image;
    }

    /// <summary>Wraps straight-alpha pixels as a Skia image (for previews that draw generated art again).</summary>
    public static SKImage ToSkImage(PixelImage image)
    {
        // Must match the byte order and alpha type Render produces, or colours and soft edges come
        // out wrong.
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var data = SKData.CreateCopy(image.Pixels);
        return SKImage.FromPixels(info, data, image.Width * 4)
            ?? throw new InvalidOperationException("Could not wrap pixels as an image.");
    }
}
