using Engine.Audio;
using Raylib_cs;

namespace Engine.Raylib.Audio;

/// <summary>One playing of a clip: an alias of its sound, or its music stream.</summary>
internal sealed class RaylibVoice(int id, AudioClip clip, Sound alias, bool isMusic, bool loop)
{
    public int Id { get; } = id;

    public AudioClip Clip { get; } = clip;

    public Sound Alias { get; } = alias;

    public bool IsMusic { get; } = isMusic;

    public bool Loop { get; } = loop;

    public bool Paused { get; set; }
}
