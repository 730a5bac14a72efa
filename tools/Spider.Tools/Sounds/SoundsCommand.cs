using System.Globalization;

namespace Spider.Tools.Sounds;

/// <summary>
/// `sounds [--resources DIR]`: synthesises every game sound and the music from code and writes them
/// as WAV files under the resources folder (by default the game project's own), one file per
/// resource path. The output is the same, byte for byte, on every run.
/// </summary>
public static class SoundsCommand
{
    private const string Usage = "usage: sounds [--resources DIR]   (default: src/Spider/Resources of this repository)";

    public static int Run(string[] args)
    {
        string? resources = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "-h":
                case "--help":
                    Console.WriteLine(Usage);
                    return 0;
                case "--resources" when i + 1 < args.Length:
                    resources = args[++i];
                    break;
                case "--resources":
                    Console.Error.WriteLine("sounds: --resources needs a folder");
                    Console.Error.WriteLine(Usage);
                    return 2;
                default:
                    Console.Error.WriteLine($"sounds: unknown argument \"{args[i]}\"");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        resources ??= DefaultResources();
        if (resources is null)
        {
            Console.Error.WriteLine("sounds: cannot find the repository (no Spider.slnx above the current folder); pass --resources DIR");
            return 1;
        }

        string folder = Path.GetFullPath(resources);
        try
        {
            WriteAll(folder);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"sounds: could not write the sounds under {folder}: {e.Message}");
            return 1;
        }
    }

    private static void WriteAll(string resources)
    {
        long total = 0;
        foreach (SoundRecipe recipe in SoundCatalog.All())
        {
            SampleBuffer buffer = recipe.Render();
            byte[] bytes = WavWriter.Encode(buffer);
            string file = Path.Combine(resources, recipe.Path.Replace('/', Path.DirectorySeparatorChar) + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // Write beside the target and swap, so an interrupted run never leaves half a file.
            string partial = file + ".part";
            File.WriteAllBytes(partial, bytes);
            File.Move(partial, file, overwrite: true);
            total += bytes.Length;
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "sounds: {0}.wav  {1:0.000} s  {2} Hz  {3} ch  {4:N0} bytes",
                recipe.Path, buffer.Seconds, buffer.SampleRate, buffer.ChannelCount, bytes.Length));
        }

        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "sounds: {0:N0} bytes in total, under {1}", total, resources));
    }

    private static string? DefaultResources() =>
        RepositoryRoot.TryFind() is { } root ? Path.Combine(root, "src", "Spider", "Resources") : null;
}
