namespace Engine.Audio;

/// <summary>Plays nothing: a machine without a sound device, or a world no host gave sound.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool Load(AudioClip clip) => true;

    public int Play(AudioClip clip, float volume, bool loop, bool oneShot) => 0;

    public void Stop(int voice)
    {
    }

    public void SetPaused(int voice, bool paused)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice) => false;

    public void Update(float deltaSeconds)
    {
    }

    public void Dispose()
    {
    }
}
