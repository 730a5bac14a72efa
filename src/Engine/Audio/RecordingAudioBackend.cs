namespace Engine.Audio;

/// <summary>
/// Plays nothing and remembers everything: every play, and the voices sounding now. A voice of a
/// clip whose length is known ends when that much time has passed; a loop sounds until stopped.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioPlayRecord> plays = new();
    private readonly Dictionary<int, RecordedVoice> voices = new();
    private int lastVoice;

    public IReadOnlyList<AudioPlayRecord> Plays => plays;

    /// <summary>Voices started and not yet finished or stopped, paused ones included.</summary>
    public IReadOnlyCollection<RecordedVoice> Voices => voices.Values;

    public bool IsDisposed { get; private set; }

    public void Clear() => plays.Clear();

    public bool Load(AudioClip clip) => true;

    public int Play(AudioClip clip, float volume, bool loop, bool oneShot)
    {
        plays.Add(new AudioPlayRecord(clip.Path, volume, loop, oneShot));
        var id = ++lastVoice;
        voices[id] = new RecordedVoice(id, clip, volume, loop, oneShot);
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void SetPaused(int voice, bool paused)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Paused = paused;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Volume = volume;
        }
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.Paused;

    public void Update(float deltaSeconds)
    {
        foreach (var v in voices.Values.ToArray())
        {
            if (v.Paused)
            {
                continue;
            }

            v.Elapsed += deltaSeconds;
            if (!v.Loop && v.Clip.Length > 0 && v.Elapsed >= v.Clip.Length)
            {
                voices.Remove(v.Id);
            }
        }
    }

    public void Dispose()
    {
        voices.Clear();
        IsDisposed = true;
    }
}
