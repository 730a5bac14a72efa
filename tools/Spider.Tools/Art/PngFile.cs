using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// Writes PNG files that depend only on the pixels: no colour profile, no time chunk, fixed zlib
/// settings, so drawing the same art twice gives the same bytes.
/// </summary>
public static class PngFile
{
    public static byte[] Encode(PixelImage image)
    {
        // A picture without transparency is stored without an alpha channel: a quarter less to inflate.
        var alpha = image.IsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Unpremul;
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, alpha);
        using var bitmap = new SKBitmap(info);
        image.Pixels.CopyTo(bitmap.GetPixelSpan());
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed.");
        return data.ToArray();
    }

    /// <summary>Writes the file unless it already holds these bytes; returns the byte count.</summary>
    public static long Write(PixelImage image, string path)
    {
        var bytes = Encode(image);
        OutputFile.Write(path, bytes);
        return bytes.Length;
    }
}
