using System.Globalization;

namespace Spider.Tools.Sounds;

/// <summary>
/// `sounds [--resources DIR]`: synthesises every game sound and the music from code and writes them
/// as WAV files under the resources folder (by default the game project's own), one file per
/// resource path. The output is the same, byte for byte, on every run.
/// </summary>
public static class SoundsCommand
{
    public static int Run(string[] args) =>
        FolderCommand.Run(args, "sounds", "--resources", "the sounds", Path.Combine("src", "Spider", "Resources"), WriteAll);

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
}
