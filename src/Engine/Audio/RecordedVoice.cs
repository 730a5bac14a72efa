namespace Engine.Audio;

/// <summary>A voice of the recording backend: what plays, how loud, for how long so far.</summary>
public sealed class RecordedVoice
{
    internal RecordedVoice(int id, AudioClip clip, float volume, bool loop, bool oneShot)
    {
        Id = id;
        Clip = clip;
        Volume = volume;
        Loop = loop;
        OneShot = oneShot;
    }

    public int Id { get; }

    public AudioClip Clip { get; }

    public float Volume { get; internal set; }

    public bool Loop { get; }

    public bool OneShot { get; }

    public bool Paused { get; internal set; }

    /// <summary>Seconds played, pauses not counted.</summary>
    public float Elapsed { get; internal set; }
}
