using Engine.Scene;

namespace Engine.Audio;

/// <summary>
/// The world's sound (<see cref="World.Audio"/>): the clips loaded by path, the sources playing
/// them and the backend they play through. A world starts silent; the desktop host gives it the
/// sound device, a test a <see cref="RecordingAudioBackend"/>. The system owns its backend and
/// disposes it when replaced or when the world ends.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private static readonly string[] Extensions = [".wav", ".ogg", ".mp3"];

    private readonly World world;
    private readonly Dictionary<(string Path, bool Streamed), AudioClip?> clips = new();
    private readonly Dictionary<AudioClip, bool> loaded = new();
    private readonly List<AudioSource> sources = new();
    private IAudioBackend backend = new SilentAudioBackend();
    private bool paused;

    internal AudioSystem(World world) => this.world = world;

    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            if (ReferenceEquals(value, backend))
            {
                return;
            }

            foreach (var s in sources.ToArray())
            {
                s.StopAll();
            }

            DisposeBackend();
            backend = value ?? new SilentAudioBackend();
        }
    }

    /// <summary>Holds every source still, as while an advertisement plays; lifting it resumes them.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value)
            {
                return;
            }

            paused = value;
            foreach (var s in sources.ToArray())
            {
                s.ApplyPause();
            }
        }
    }

    /// <summary>
    /// The clip at a resource path (a .wav, .ogg or .mp3 file), loaded once and kept; null, with
    /// an error in the log the first time, when there is no such sound. Music is streamed.
    /// </summary>
    public AudioClip? LoadClip(string path, bool streamed = false)
    {
        if (clips.TryGetValue((path, streamed), out var known))
        {
            return known;
        }

        AudioClip? clip = null;
        var file = world.Resources.Find(path, Extensions);
        if (file is null)
        {
            world.Logger.Error($"No sound at \"{path}\"");
        }
        else if (!file.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
        {
            clip = new AudioClip(path, file, streamed, 0f);
        }
        else if (WavInfo.Read(file) is { } wav)
        {
            clip = new AudioClip(path, file, streamed, wav.Seconds);
        }
        else
        {
            world.Logger.Error($"The sound \"{path}\" is not a WAV file that can be played: {file}");
        }

        clips[(path, streamed)] = clip;
        return clip;
    }

    public void Dispose() => DisposeBackend();

    internal int Play(AudioClip clip, float volume, bool loop, bool oneShot)
    {
        if (!EnsureLoaded(clip))
        {
            return 0;
        }

        try
        {
            var voice = backend.Play(clip, volume, loop, oneShot);
            if (voice != 0 && paused)
            {
                backend.SetPaused(voice, true);
            }

            return voice;
        }
        catch (Exception e)
        {
            world.Logger.Exception($"Playing \"{clip.Path}\"", e);
            return 0;
        }
    }

    internal void Stop(int voice)
    {
        if (voice != 0)
        {
            backend.Stop(voice);
        }
    }

    internal void SetPaused(int voice, bool isPaused)
    {
        if (voice != 0)
        {
            backend.SetPaused(voice, isPaused);
        }
    }

    internal void SetVolume(int voice, float volume)
    {
        if (voice != 0)
        {
            backend.SetVolume(voice, volume);
        }
    }

    internal bool IsPlaying(int voice) => voice != 0 && backend.IsPlaying(voice);

    internal void Register(AudioSource source)
    {
        if (!sources.Contains(source))
        {
            sources.Add(source);
        }
    }

    internal void Unregister(AudioSource source) => sources.Remove(source);

    internal void Update(float deltaSeconds)
    {
        try
        {
            backend.Update(deltaSeconds);
        }
        catch (Exception e)
        {
            world.Logger.Exception("Audio update", e);
        }
    }

    private bool EnsureLoaded(AudioClip clip)
    {
        if (loaded.TryGetValue(clip, out var ok))
        {
            return ok;
        }

        try
        {
            ok = backend.Load(clip);
        }
        catch (Exception e)
        {
            world.Logger.Exception($"Loading \"{clip.Path}\"", e);
            ok = false;
        }

        if (!ok)
        {
            world.Logger.Error($"The sound \"{clip.Path}\" could not be loaded: {clip.File}");
        }

        loaded[clip] = ok;
        return ok;
    }

    private void DisposeBackend()
    {
        loaded.Clear();
        try
        {
            backend.Dispose();
        }
        catch (Exception e)
        {
            world.Logger.Exception("Closing the audio backend", e);
        }

        backend = new SilentAudioBackend();
    }
}
