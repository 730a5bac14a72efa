using Engine.Audio;
using Engine.Scene;

namespace Spider.Game.Audio;

/// <summary>One of the audio manager's players: an audio source whose volume is kept in the preferences.</summary>
public sealed class AudioPlayer : Behaviour
{
    private float volume;

    public string SaveKey { get; set; } = "Vol";

    public float DefaultVolume { get; set; } = 1f;

    public AudioSource? Source { get; private set; }

    /// <summary>Stored at once under <see cref="SaveKey"/>; 0 mutes.</summary>
    public float Vol
    {
        get => volume;
        set
        {
            volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            ApplyToSource();
            // Written to disk at once: a switch turned just before a crash or a kill is still kept.
            World.Preferences.SetFloat(SaveKey, volume);
            World.Preferences.Save();
        }
    }

    public bool IsMute
    {
        get => volume == 0f;
        set => Vol = value ? 0f : 1f;
    }

    /// <summary>Reads the saved volume; call after <see cref="SaveKey"/> is set when it is not the default.</summary>
    public void Load()
    {
        Source ??= GetComponent<AudioSource>();
        volume = Math.Clamp(World.Preferences.GetFloat(SaveKey, DefaultVolume), 0f, 1f);
        ApplyToSource();
    }

    public void Play(string path) => Play(World.Audio.LoadClip(path));

    public void Play(AudioClip? clip)
    {
        if (clip is null || Source is null)
        {
            return;
        }

        if (!Source.Loop)
        {
            Source.PlayOneShot(clip);
            return;
        }

        Source.Stop();
        Source.Clip = clip;
        Source.Play();
    }

    public void Pause()
    {
        if (volume != 0f)
        {
            Source?.Pause();
        }
    }

    public void Resume()
    {
        if (volume != 0f)
        {
            Source?.UnPause();
        }
    }

    protected override void Awake() => Load();

    private void ApplyToSource()
    {
        if (Source is null)
        {
            return;
        }

        Source.Volume = volume;
        Source.Mute = volume <= 0f;
    }
}
