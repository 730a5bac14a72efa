namespace Engine.Audio;

/// <summary>
/// What plays sound: the sound device (Engine.Raylib), silence, or a recorder for tests. A voice
/// is one playing of a clip; its id is never 0, and 0 means nothing plays.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Prepares a clip for playing; false when it cannot be decoded.</summary>
    bool Load(AudioClip clip);

    /// <summary>Starts a loaded clip at a volume from 0 to 1; the voice, or 0 when nothing plays.</summary>
    int Play(AudioClip clip, float volume, bool loop, bool oneShot);

    void Stop(int voice);

    void SetPaused(int voice, bool paused);

    void SetVolume(int voice, float volume);

    /// <summary>True while the voice sounds: started, not paused, not finished or stopped.</summary>
    bool IsPlaying(int voice);

    /// <summary>Once per frame: feeds streams, restarts loops, forgets finished voices.</summary>
    void Update(float deltaSeconds);
}
