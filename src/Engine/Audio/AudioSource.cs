using Engine.Scene;

namespace Engine.Audio;

/// <summary>
/// Plays clips on its object: one main clip (<see cref="Play"/>, replaced by the next Play) and
/// any number of overlapping one-shots. Volume and mute apply to all of them at once; a muted
/// source keeps playing silently. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<(int Voice, float Scale)> oneShots = new();
    private int voice;
    private float volume = 1f;
    private bool mute;
    private bool paused;
    private bool registered;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Whether the next <see cref="Play"/> loops.</summary>
    public bool Loop { get; set; }

    /// <summary>True while the main clip sounds (not paused, not finished).</summary>
    public bool IsPlaying => voice != 0 && World.Audio.IsPlaying(voice);

    public bool IsPaused => paused;

    private float Loudness => mute ? 0f : volume;

    /// <summary>Starts the clip from its beginning, stopping the main clip playing before.</summary>
    public void Play()
    {
        if (!CanPlay(Clip))
        {
            return;
        }

        World.Audio.Stop(voice);
        paused = false;
        voice = World.Audio.Play(Clip!, Loudness, Loop, oneShot: false);
    }

    /// <summary>Plays a clip once over whatever plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip))
        {
            return;
        }

        oneShots.RemoveAll(s => !World.Audio.IsPlaying(s.Voice) && !paused && !World.Audio.Paused);
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        var shot = World.Audio.Play(clip!, Loudness * scale, loop: false, oneShot: true);
        if (shot != 0)
        {
            if (paused)
            {
                World.Audio.SetPaused(shot, true);
            }

            oneShots.Add((shot, scale));
        }
    }

    public void Stop()
    {
        if (!IsDestroyed)
        {
            StopAll();
        }
    }

    public void Pause()
    {
        paused = true;
        ApplyPause();
    }

    public void UnPause()
    {
        paused = false;
        ApplyPause();
    }

    internal void StopAll()
    {
        var audio = GameObject.World.Audio;
        audio.Stop(voice);
        voice = 0;
        foreach (var (shot, _) in oneShots)
        {
            audio.Stop(shot);
        }

        oneShots.Clear();
        paused = false;
    }

    internal void ApplyPause()
    {
        var audio = GameObject.World.Audio;
        var hold = paused || audio.Paused;
        audio.SetPaused(voice, hold);
        foreach (var (shot, _) in oneShots)
        {
            audio.SetPaused(shot, hold);
        }
    }

    protected override void OnDisable() => StopAll();

    protected override void OnDestroy()
    {
        StopAll();
        GameObject.World.Audio.Unregister(this);
    }

    private void ApplyVolume()
    {
        if (IsDestroyed || !registered)
        {
            return;
        }

        var audio = World.Audio;
        audio.SetVolume(voice, Loudness);
        foreach (var (shot, scale) in oneShots)
        {
            audio.SetVolume(shot, Loudness * scale);
        }
    }

    private bool CanPlay(AudioClip? clip)
    {
        if (clip is null || IsDestroyed)
        {
            return false;
        }

        if (!IsActiveAndEnabled)
        {
            World.Logger.Warning($"The audio source on {Name} is disabled and cannot play \"{clip.Path}\"");
            return false;
        }

        if (!registered)
        {
            registered = true;
            World.Audio.Register(this);
        }

        return true;
    }
}
