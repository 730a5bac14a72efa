/*
 * Owns three AudioPlayers, each on a child object with its own AudioSource and saved volume.
 * Create must be used to build it, because the players are null until it has filled them in. The
 * static play methods go through Inst and so reach the current world's manager, while muting and
 * pausing act on the players directly.
 */
using Engine.Audio;
using Engine.Scene;
using Spider.Foundation.Util;

namespace Spider.Game.Audio;

/// <summary>The three players of the game (music, sound effects, voice), muted and silenced as a whole.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    private readonly Random random = new();

    public AudioPlayer MusicPlayer { get; private set; } = null!;

    public AudioPlayer SfxPlayer { get; private set; } = null!;

    public AudioPlayer VoicePlayer { get; private set; } = null!;

    public string[] MusicList { get; set; } = ["Audio/Music_Main"];

    public Action<bool>? OnChange { get; set; }

    /// <summary>
    /// True only when all three volumes are 0. Setting false puts each volume at 1, not at its
    /// earlier level, and every set is saved by the players before OnChange hears the resulting
    /// state.
    /// </summary>
    public bool IsMute
    {
        get => MusicPlayer.Vol == 0f && SfxPlayer.Vol == 0f && VoicePlayer.Vol == 0f;
        set
        {
            VoicePlayer.IsMute = value;
            SfxPlayer.IsMute = value;
            MusicPlayer.IsMute = value;
            OnChange?.Invoke(IsMute);
        }
    }

    /// <summary>The audio object with its three players under it.</summary>
    public static AudioManager Create(World world)
    {
        var go = new GameObject(world, "AudioManager");
        var manager = go.AddComponent<AudioManager>();
        manager.MusicPlayer = MakePlayer(go, "Music", "MusicVol", loop: true);
        manager.SfxPlayer = MakePlayer(go, "Sfx", "SfxVol", loop: false);
        manager.VoicePlayer = MakePlayer(go, "Voice", "VoiceVol", loop: false);
        return manager;
    }

    /// <summary>Plays a sound effect; nothing when there is no audio manager.</summary>
    public static void PlaySfx(string path) => Inst?.SfxPlayer.Play(path);

    public static void PlayVoice(string path) => Inst?.VoicePlayer.Play(path);

    /// <summary>While an advertisement plays: everything stands still.</summary>
    public void Silence(bool silence)
    {
        World.Audio.Paused = silence;
        if (silence)
        {
            // Pause and Resume skip a player whose volume is 0, so muted music is left as it is.
            MusicPlayer.Pause();
        }
        else
        {
            MusicPlayer.Resume();
        }
    }

    public void PauseMusic() => MusicPlayer.Pause();

    public void ResumeMusic() => MusicPlayer.Resume();

    public void PlayRandomMusic()
    {
        if (MusicList.Length > 0)
        {
            // Next excludes its upper bound, so the index stays in range; the same track may come
            // up twice running.
            MusicPlayer.Play(MusicList[random.Next(MusicList.Length)]);
        }
    }

    private static AudioPlayer MakePlayer(GameObject parent, string name, string key, bool loop)
    {
        var go = new GameObject(parent.World, name);
        go.Transform.SetParent(parent.Transform, keepWorld: false);
        go.AddComponent<AudioSource>().Loop = loop;
        var player = go.AddComponent<AudioPlayer>();
        player.SaveKey = key;
        // Loads after SaveKey is set, so the volume comes from this player's own key and not the
        // default "Vol".
        player.Load();
        return player;
    }
}
