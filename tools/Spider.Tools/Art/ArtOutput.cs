namespace Spider.Tools.Art;

/// <summary>
/// Keeps track of the files one art run writes so it can list them and flag leftovers.
/// <see cref="Write"/> may be called from several threads at once.
/// </summary>
public sealed class ArtOutput(string root)
{
    private readonly List<string> files = [];

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>Writes <paramref name="image"/> at a path relative to the resource root ("Image/Table/x.png") and returns it.</summary>
    public PixelImage Write(string relativePath, PixelImage image)
    {
        var path = Path.Combine(Root, relativePath);
        image.PrepareForFiltering();
        PngFile.Write(image, path);
        Add(path);
        return image;
    }

    /// <summary>Writes a theme's atlas and index under CardFace/.</summary>
    public void WriteCardFace(FrontTheme theme)
    {
        var (png, json) = CardFaceAtlas.Write(theme, Path.Combine(Root, "CardFace"));
        Add(png);
        Add(json);
    }

    /// <summary>Reads a written theme and card back back in, for thumbnails and previews.</summary>
    public PreviewCards LoadCards(FrontTheme theme, int backNumber) => PreviewCards.Load(
        Path.Combine(Root, "CardFace", theme.AssetName + ".png"),
        Path.Combine(Root, "CardFace", theme.AssetName + ".json"),
        Path.Combine(Root, "Image", "CardBack", $"back_{backNumber}.png"));

    public void Add(string path)
    {
        lock (files)
            files.Add(Path.GetFullPath(path));
    }

    public void Report(TextWriter output)
    {
        long total = 0;
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            var size = new FileInfo(file).Length;
            total += size;
            output.WriteLine(FormattableString.Invariant($"{Path.GetRelativePath(Root, file),-40} {size,9:N0} bytes"));
        }
        output.WriteLine(FormattableString.Invariant($"{files.Count} files, {total:N0} bytes"));

        // Folders this command owns: anything else in them is left over from an older run.
        var owned = files.Select(f => Path.GetDirectoryName(f)!).Distinct(StringComparer.Ordinal);
        var known = files.ToHashSet(StringComparer.Ordinal);
        foreach (var dir in owned)
        {
            foreach (var stale in Directory.EnumerateFiles(dir).Where(f => !known.Contains(Path.GetFullPath(f))).Order(StringComparer.Ordinal))
                output.WriteLine($"not written by this run (delete if unused): {Path.GetRelativePath(Root, stale)}");
        }
    }
}
