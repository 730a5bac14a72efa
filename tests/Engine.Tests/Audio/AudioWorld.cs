/*
 * Builds a throwaway folder of WAV files, starts a headless host on it and swaps in a recording
 * backend, so that audio tests can load real files and inspect what would have been heard. The
 * files must exist before a test loads them and the host before its world is reached, which fixes
 * the order in the constructor. Dispose takes the host down first and then deletes the folder.
 */
using System.Text;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Tests.Audio;

/// <summary>
/// A headless world whose resources hold a few generated sounds, playing through a recording
/// backend: Audio/Tap (0.25 s), Audio/Music (1 s), Audio/Broken (not a WAV inside).
/// </summary>
public sealed class AudioWorld : IDisposable
{
    public AudioWorld()
    {
        // A fresh GUID keeps worlds alive at the same time from writing into each other's folder.
        Root = Path.Combine(Path.GetTempPath(), "engine-audio-" + Guid.NewGuid().ToString("N"));
        var audio = Directory.CreateDirectory(Path.Combine(Root, "Resources", "Audio")).FullName;
        WriteWav(Path.Combine(audio, "Tap.wav"), 0.25);
        WriteWav(Path.Combine(audio, "Music.wav"), 1.0);
        // The RIFF and WAVE marks are in place but no format or data chunk follows, so a look at
        // the header's marks alone would not reject it.
        File.WriteAllText(Path.Combine(audio, "Broken.wav"), "RIFF....WAVEjunk");
        Logger = new Logger { EchoToConsole = false, Record = true };
        Host = new HeadlessHost(
            new HostOptions { DataFolder = Path.Combine(Root, "Data"), ResourceFolder = Path.Combine(Root, "Resources"), FrameSeconds = 0.1 },
            Logger);
        Backend = new RecordingAudioBackend();
        World.Audio.Backend = Backend;
    }

    public string Root { get; }

    public Logger Logger { get; }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public RecordingAudioBackend Backend { get; }

    /// <summary>
    /// Evaluated anew at each enumeration, so it reflects what has been logged up to then.
    /// </summary>
    public IEnumerable<string> Errors => Logger.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public IEnumerable<string> Warnings => Logger.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    public AudioSource NewSource(string name = "player") => new GameObject(World, name).AddComponent<AudioSource>();

    /// <summary>A mono 16-bit sine of the given length.</summary>
    public static void WriteWav(string file, double seconds)
    {
        const int rate = 8000;
        var samples = (int)(rate * seconds);
        using var w = new BinaryWriter(File.Create(file), Encoding.ASCII);
        w.Write("RIFF"u8);
        // The size of all that follows this field: 4 bytes of WAVE, 24 of format chunk, 8 of data
        // header, then two per sample. For 0.25 s that is 36 + 4000 = 4036.
        w.Write(36 + (samples * 2));
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        for (var i = 0; i < samples; i++)
        {
            w.Write((short)(Math.Sin(i * 2 * Math.PI * 440 / rate) * 8000));
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        // A folder that cannot be deleted because of an I/O error is left behind instead of
        // failing the test.
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
