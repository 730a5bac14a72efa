/*
 * Plays clips through raylib and hands the caller an integer id for each playing. Load files a
 * clip under either streams or sounds, and Play picks its path by where it finds the clip. A voice
 * exists from Play until it is stopped, its audio ends or a newer playing displaces it; an id
 * without a voice is ignored by the other calls. Update has to run every frame, because it feeds
 * the music, restarts looping sounds and retires finished voices.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Sound through raylib. A clip is loaded once; each playing of it gets its own alias of the
/// loaded sound, so one-shots overlap. Streamed clips play as music, one stream per clip (a
/// second play of the same music takes the stream over). Open it with <see cref="Open"/>, which
/// falls back to silence on a machine without a sound device.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Playings of one clip at once; one more cuts the oldest short.</summary>
    private const int MaxVoicesPerClip = 16;

    private readonly IAudioDevice device;
    private readonly Dictionary<AudioClip, Sound> sounds = new();
    /// <summary>
    /// Every alias made for a clip, busy or idle. The list counts towards MaxVoicesPerClip and lets
    /// Dispose unload each alias once.
    /// </summary>
    private readonly Dictionary<AudioClip, List<Sound>> aliases = new();
    /// <summary>
    /// The aliases from the lists above that no voice holds, ready for TakeAlias to reuse.
    /// </summary>
    private readonly Dictionary<AudioClip, Stack<Sound>> idle = new();
    private readonly Dictionary<AudioClip, Music> streams = new();
    private readonly Dictionary<int, RaylibVoice> voices = new();
    /// <summary>
    /// Raised before each use, so the first voice is 1 and a lower id means an older playing.
    /// </summary>
    private int lastVoice;
    private bool disposed;

    private RaylibAudioBackend(IAudioDevice device) => this.device = device;

    /// <summary>
    /// The sound device's backend, or a silent one, with one warning in the log, when the
    /// machine has no sound device or the audio library cannot be loaded.
    /// </summary>
    public static IAudioBackend Open(Logger logger, IAudioDevice? device = null)
    {
        device ??= new RaylibAudioDevice();
        try
        {
            // Both failures end in the silent backend: a device that reports not ready, and an
            // exception, such as a native library that cannot be loaded.
            if (device.Open())
            {
                return new RaylibAudioBackend(device);
            }

            logger.Warning("No sound device could be opened; the game plays without sound");
        }
        catch (Exception e)
        {
            logger.Warning($"The sound device could not be opened ({e.GetType().Name}: {e.Message}); the game plays without sound");
        }

        return new SilentAudioBackend();
    }

    /// <summary>
    /// On false nothing is stored, so a later Play of the clip returns 0.
    /// </summary>
    public bool Load(AudioClip clip)
    {
        if (clip.Streamed)
        {
            var music = RL.LoadMusicStream(clip.File);
            if (!RL.IsMusicValid(music))
            {
                return false;
            }

            streams[clip] = music;
            return true;
        }

        var sound = RL.LoadSound(clip.File);
        if (!RL.IsSoundValid(sound))
        {
            return false;
        }

        sounds[clip] = sound;
        aliases[clip] = new List<Sound>();
        idle[clip] = new Stack<Sound>();
        return true;
    }

    public int Play(AudioClip clip, float volume, bool loop, bool oneShot)
    {
        if (streams.TryGetValue(clip, out var music))
        {
            // The clip's one stream is about to restart, so the voice that held it is forgotten
            // first; otherwise its old id could still stop or pause the new playing.
            foreach (var v in voices.Values.Where(v => v.IsMusic && v.Clip == clip).ToArray())
            {
                voices.Remove(v.Id);
            }

            // Music is a struct, so the changed copy is written back for Update, which reads the
            // stream from the dictionary.
            music.Looping = loop;
            streams[clip] = music;
            RL.StopMusicStream(music);
            RL.SetMusicVolume(music, volume);
            RL.PlayMusicStream(music);
            return Add(new RaylibVoice(++lastVoice, clip, default, isMusic: true, loop));
        }

        if (!sounds.ContainsKey(clip))
        {
            // 0 means nothing plays, as no voice has that id.
            return 0;
        }

        var alias = TakeAlias(clip);
        // A reused alias still carries the volume of its previous playing, so it is set each time.
        RL.SetSoundVolume(alias, volume);
        RL.PlaySound(alias);
        return Add(new RaylibVoice(++lastVoice, clip, alias, isMusic: false, loop));
    }

    public void Stop(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            if (v.IsMusic)
            {
                RL.StopMusicStream(streams[v.Clip]);
            }

            Release(v);
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        // An unknown id or an unchanged state needs no call to raylib.
        if (!voices.TryGetValue(voice, out var v) || v.Paused == paused)
        {
            return;
        }

        v.Paused = paused;
        switch (v.IsMusic, paused)
        {
            case (true, true):
                RL.PauseMusicStream(streams[v.Clip]);
                break;
            case (true, false):
                RL.ResumeMusicStream(streams[v.Clip]);
                break;
            case (false, true):
                RL.PauseSound(v.Alias);
                break;
            default:
                RL.ResumeSound(v.Alias);
                break;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v))
        {
            return;
        }

        if (v.IsMusic)
        {
            RL.SetMusicVolume(streams[v.Clip], volume);
        }
        else
        {
            RL.SetSoundVolume(v.Alias, volume);
        }
    }

    /// <summary>Whether music plays: its stream must then be fed every frame.</summary>
    public bool IsStreaming
    {
        get
        {
            foreach (var v in voices.Values)
            {
                // Paused music does not count, so the host may rest while it is held.
                if (v.IsMusic && !v.Paused)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// An ended sound still counts as playing until the next Update retires its voice.
    /// </summary>
    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.Paused;

    public void Update(float deltaSeconds)
    {
        // Runs over a copy, because Release takes voices out of the dictionary during the pass.
        foreach (var v in voices.Values.ToArray())
        {
            // raylib reports a paused sound as not playing, so without this skip it would be
            // released or restarted.
            if (v.Paused)
            {
                continue;
            }

            if (v.IsMusic)
            {
                var music = streams[v.Clip];
                RL.UpdateMusicStream(music);
                // Looping music keeps playing past its end, so only a stream that ran out gets
                // here.
                if (!RL.IsMusicStreamPlaying(music))
                {
                    Release(v);
                }
            }
            else if (!RL.IsSoundPlaying(v.Alias))
            {
                // Sounds have no loop flag in raylib; the same alias is started again once found
                // finished, and the voice keeps its id.
                if (v.Loop)
                {
                    RL.PlaySound(v.Alias);
                }
                else
                {
                    Release(v);
                }
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        voices.Clear();
        foreach (var music in streams.Values)
        {
            RL.StopMusicStream(music);
            RL.UnloadMusicStream(music);
        }

        // Aliases share the sample data of their sound, so they go before the sounds, and the
        // device closes last.
        foreach (var list in aliases.Values)
        {
            foreach (var alias in list)
            {
                RL.StopSound(alias);
                RL.UnloadSoundAlias(alias);
            }
        }

        foreach (var sound in sounds.Values)
        {
            RL.UnloadSound(sound);
        }

        streams.Clear();
        aliases.Clear();
        idle.Clear();
        sounds.Clear();
        device.Close();
    }

    private int Add(RaylibVoice voice)
    {
        voices[voice.Id] = voice;
        return voice.Id;
    }

    private Sound TakeAlias(AudioClip clip)
    {
        if (idle[clip].TryPop(out var free))
        {
            return free;
        }

        // With none idle, each alias belongs to a voice, so an oldest one exists. With voices 1 to
        // 16 playing, the next Play silences voice 1 and takes its alias directly, without passing
        // through idle; id 1 is then unknown.
        if (aliases[clip].Count >= MaxVoicesPerClip)
        {
            var oldest = voices.Values.Where(v => v.Clip == clip).MinBy(v => v.Id)!;
            voices.Remove(oldest.Id);
            RL.StopSound(oldest.Alias);
            return oldest.Alias;
        }

        var alias = RL.LoadSoundAlias(sounds[clip]);
        aliases[clip].Add(alias);
        return alias;
    }

    /// <summary>
    /// Music only loses its voice here: the stream stays loaded for the next Play, and Stop halts
    /// it beforehand.
    /// </summary>
    private void Release(RaylibVoice v)
    {
        voices.Remove(v.Id);
        if (!v.IsMusic)
        {
            RL.StopSound(v.Alias);
            idle[v.Clip].Push(v.Alias);
        }
    }
}
