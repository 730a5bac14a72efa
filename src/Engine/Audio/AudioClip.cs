namespace Engine.Audio;

/// <summary>
/// A sound loaded by resource path ("Audio/Card_Miss" is Resources/Audio/Card_Miss.wav). A
/// streamed clip is read while it plays rather than held in memory: music.
/// </summary>
public sealed class AudioClip
{
    internal AudioClip(string path, string file, bool streamed, float length)
    {
        Path = path;
        File = file;
        Streamed = streamed;
        Length = length;
    }

    /// <summary>The resource path it was loaded by.</summary>
    public string Path { get; }

    /// <summary>The file on disk.</summary>
    public string File { get; }

    public bool Streamed { get; }

    /// <summary>Seconds, read from a WAV file's header; 0 when not known.</summary>
    public float Length { get; }

    public override string ToString() => Path;
}
