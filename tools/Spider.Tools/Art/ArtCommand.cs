/*
 * Regenerates the game's picture resources in one run. Run parses the arguments, then passes each
 * drawing to one shared ArtOutput, which writes the file and remembers its path for the closing
 * report. Order matters: card faces and backs must be on disk before the front icons and the
 * preview sheets, because LoadCards reads them back from there, while the backdrop and back icons
 * reuse images still held in memory. The exit code is 2 for bad arguments and 0 for a finished
 * run.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// <c>art [--out DIR] [--preview DIR]</c>: draws every picture of the card table into
/// src/Spider/Resources (or DIR). With --preview it also writes contact sheets into DIR for a
/// look at the result; those are not game resources.
/// </summary>
public sealed class ArtCommand : IToolCommand
{
    public string Name => "art";

    public string Summary => "draw card fronts, backs, backdrops, table pieces, effects and icons into src/Spider/Resources [--out DIR] [--preview DIR]";

    public int Run(IReadOnlyList<string> args)
    {
        string? output = null, preview = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                // The guard needs a value after the option, so a trailing --out falls through to
                // the default case and is reported as unknown. The ++i steps over the value; when
                // an option is repeated, the last one wins.
                case "--out" when i + 1 < args.Count: output = args[++i]; break;
                case "--preview" when i + 1 < args.Count: preview = args[++i]; break;
                default:
                    Console.Error.WriteLine($"art: unknown argument \"{args[i]}\". Usage: art [--out DIR] [--preview DIR]");
                    return 2;
            }
        }

        // The repository root is looked up only when --out is absent, since ?? evaluates its right
        // side on demand.
        var files = new ArtOutput(output ?? Path.Combine(RepositoryRoot.Find(), "src", "Spider", "Resources"));
        var fronts = FrontThemes.All();
        foreach (var theme in fronts)
            files.WriteCardFace(theme);

        // ToList runs the lazy Select here and once, so the PNGs exist before LoadCards asks for
        // one, and the images stay at hand for the icons below.
        var backs = BackArt.All().Select(d => (d.Number, Image: files.Write($"Image/CardBack/back_{d.Number}.png", BackArt.Draw(d)))).ToList();
        // The big, slow pictures are drawn side by side; each has its own surface, so the pixels do not change.
        var backdrops = BackdropArt.All().AsParallel().AsOrdered()
            .Select(d => (d.Number, Image: files.Write($"Image/Backdrop/bg_{d.Number}.png", BackdropArt.Draw(d))))
            .ToList();

        files.Write("Image/Table/empty_column.png", TableArt.EmptyColumn());
        files.Write("Image/Table/foundation.png", TableArt.Foundation());
        files.Write("Image/Table/stock.png", TableArt.Stock());
        files.Write("Image/Table/highlight.png", TableArt.Highlight(SKColor.Parse("#FFD740")));
        files.Write("Image/Table/card_shadow.png", TableArt.CardShadow());
        files.Write("Image/Table/magic_wand.png", WandArt.Wand());

        files.Write("Image/Effect/Eff_Coin.png", EffectArt.Coin(EffectArt.Small));
        files.Write("Image/Effect/Eff_Star.png", EffectArt.Star(EffectArt.Small));
        files.Write("Image/Effect/Eff_Live.png", EffectArt.Heart(EffectArt.Small));
        files.Write("Image/Effect/Eff_Sparkle.png", EffectArt.Sparkle(EffectArt.Small / 2));
        files.Write("Image/Effect/Eff_GameWin.png", EffectArt.WinBurst(EffectArt.Burst));

        files.Write("Image/Item/coin.png", ItemArt.Coin());
        files.Write("Image/Item/magic.png", ItemArt.Magic());
        files.Write("Image/Item/shuffle.png", ItemArt.Shuffle());
        files.Write("Image/Item/noad.png", ItemArt.NoAds());

        files.Write("Image/Guide/guide_1.png", GuideArt.Move());
        files.Write("Image/Guide/guide_2.png", GuideArt.Run());
        files.Write("Image/Guide/guide_3.png", GuideArt.Deal());

        // Write returned the full-size image it was given, so these icons need no reading back
        // from disk.
        foreach (var (number, image) in backdrops)
            files.Write($"Image/ThemeIcon/bg_{number}.png", ThemeIconArt.Backdrop(image));
        foreach (var (number, image) in backs)
            files.Write($"Image/ThemeIcon/back_{number}.png", ThemeIconArt.Back(image));
        foreach (var theme in fronts)
        {
            // Reads back the atlas and index written at the top of this method, with back_1.png
            // for every theme; using releases them before the next theme is loaded.
            using var cards = files.LoadCards(theme, backNumber: 1);
            files.Write($"Image/ThemeIcon/front_{theme.Number}.png", ThemeIconArt.Front(cards));
        }

        UIAtlas.Write(files);

        if (preview is not null)
            WritePreviews(files, fronts, preview);

        // Must stay last: a file added later would be missing from the list, and an older copy of
        // it could be flagged as left over.
        files.Report(Console.Out);
        return 0;
    }

    /// <summary>One portrait table per theme (front, back and backdrop of the same number), one landscape, and each deck.</summary>
    private static void WritePreviews(ArtOutput files, IReadOnlyList<FrontTheme> fronts, string folder)
    {
        // The theme number also picks the back and the backdrop, so theme 2 loads back_2.png; a
        // new theme needs a back of the same number on disk. The sheets go through PngFile
        // directly, which keeps them out of the report.
        foreach (var theme in fronts)
        {
            using var cards = files.LoadCards(theme, backNumber: theme.Number);
            PngFile.Write(TableSheet.Draw(files.Root, cards, theme.Number, landscape: false), Path.Combine(folder, $"table_{theme.Number}.png"));
            PngFile.Write(TableSheet.Draw(files.Root, cards, theme.Number, landscape: true), Path.Combine(folder, $"table_{theme.Number}_landscape.png"));
            PngFile.Write(DeckSheet.Draw(cards, SKColor.Parse("#1E6B40"), 1f), Path.Combine(folder, $"deck_{theme.Number}.png"));
        }
        Console.Out.WriteLine($"previews in {Path.GetFullPath(folder)}");
    }
}
