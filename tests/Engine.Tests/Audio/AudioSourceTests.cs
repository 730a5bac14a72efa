/*
 * Drives AudioSource through an AudioWorld, whose generated clips are 0.25 s and 1 s long and
 * whose frames last 0.1 s, so Host.Step counts translate directly into playing time. Assertions
 * read two things from the recording backend: Plays, the log of what was started, and Voices, what
 * is sounding or held at that moment. Each test builds its own world and disposes it, so no clip
 * cache, log or voice carries over between tests.
 */
using Engine.Audio;
using Engine.Scene;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void The_backend_sees_each_play_and_one_shots_overlap_until_their_clip_ends()
    {
        using var a = new AudioWorld();
        var tap = a.World.Audio.LoadClip("Audio/Tap")!;
        var music = a.World.Audio.LoadClip("Audio/Music", streamed: true)!;
        // Tap.wav holds 2000 samples at 8000 per second, hence 0.25 s; the second load must hand
        // back the same clip object.
        Assert.Equal(0.25f, tap.Length, 1e-3f);
        Assert.Same(tap, a.World.Audio.LoadClip("Audio/Tap"));

        var sfx = a.NewSource("sfx");
        sfx.Volume = 0.8f;
        sfx.PlayOneShot(tap);
        sfx.PlayOneShot(tap, 0.5f);
        var bgm = a.NewSource("bgm");
        bgm.Clip = music;
        bgm.Loop = true;
        bgm.Play();

        // A one-shot's own scale multiplies the source's volume, 0.8 × 0.5 = 0.4, while the music
        // source keeps its default of 1.
        Assert.Equal(
        [
            new AudioPlayRecord("Audio/Tap", 0.8f, Loop: false, OneShot: true),
            new AudioPlayRecord("Audio/Tap", 0.4f, Loop: false, OneShot: true),
            new AudioPlayRecord("Audio/Music", 1f, Loop: true, OneShot: false),
        ], a.Backend.Plays);
        Assert.Equal(3, a.Backend.Voices.Count);

        a.Host.Step(3); // 0.3 s: both taps are over, the loop goes on
        Assert.Equal("Audio/Music", Assert.Single(a.Backend.Voices).Clip.Path);
        Assert.True(bgm.IsPlaying);

        // Two more seconds are twice the music's length, so only looping can keep it playing.
        a.Host.Step(20);
        Assert.True(bgm.IsPlaying);
        bgm.Stop();
        Assert.False(bgm.IsPlaying);
        Assert.Empty(a.Backend.Voices);
    }

    [Fact]
    public void Play_replaces_the_main_clip_and_volume_and_mute_reach_every_voice()
    {
        using var a = new AudioWorld();
        var source = a.NewSource();
        source.Clip = a.World.Audio.LoadClip("Audio/Music");
        source.Play();
        source.Play();
        source.PlayOneShot(a.World.Audio.LoadClip("Audio/Tap"), 0.5f);
        Assert.Equal(2, a.Backend.Voices.Count); // the second Play stopped the first

        source.Mute = true;
        Assert.All(a.Backend.Voices, v => Assert.Equal(0f, v.Volume));
        Assert.True(source.IsPlaying); // a muted source plays on, silently
        source.Mute = false;
        source.Volume = 0.6f;
        // Ordered by id the main voice comes first, since it started before the one-shot: 0.6 for
        // the clip and 0.6 × 0.5 = 0.3 for the one-shot.
        Assert.Equal([0.6f, 0.3f], a.Backend.Voices.OrderBy(v => v.Id).Select(v => v.Volume));

        // A volume above the range is held to 1 instead of being kept or refused.
        source.Volume = 7f;
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void Pausing_the_source_or_all_audio_holds_its_voices_still()
    {
        using var a = new AudioWorld();
        var source = a.NewSource();
        source.Clip = a.World.Audio.LoadClip("Audio/Tap");
        source.Play();

        a.World.Audio.Paused = true; // an advertisement is showing
        var late = a.NewSource("late");
        late.PlayOneShot(a.World.Audio.LoadClip("Audio/Tap"));
        // Half a second is twice the clip's length, so both voices would be gone had the pause not
        // stopped their clocks. The late one was started during the pause and must be held as
        // well.
        a.Host.Step(5);
        Assert.False(source.IsPlaying);
        Assert.Equal(2, a.Backend.Voices.Count);
        Assert.All(a.Backend.Voices, v => Assert.True(v.Paused));

        a.World.Audio.Paused = false;
        Assert.True(source.IsPlaying);
        // From here only the source's own pause is in force, so the two voices part ways: one runs
        // out, the other waits.
        source.Pause();
        Assert.True(source.IsPaused);
        a.Host.Step(5); // the late one-shot has played out; the paused clip waits
        Assert.True(Assert.Single(a.Backend.Voices).Paused);
        source.UnPause();
        a.Host.Step(3); // the rest of the clip
        Assert.Empty(a.Backend.Voices);
    }

    [Fact]
    public void A_disabled_or_destroyed_source_falls_silent()
    {
        using var a = new AudioWorld();
        // The 1 s clip is used so that the single 0.1 s step below cannot end it; silence then
        // comes from disabling and destroying alone.
        var tap = a.World.Audio.LoadClip("Audio/Music");
        var disabled = a.NewSource("disabled");
        var destroyed = a.NewSource("destroyed");
        disabled.PlayOneShot(tap);
        destroyed.PlayOneShot(tap);

        disabled.Enabled = false;
        GameObject.Destroy(destroyed.GameObject);
        a.Host.Step();
        Assert.Empty(a.Backend.Voices);

        disabled.PlayOneShot(tap);
        // Still the two plays from before: a disabled source logs a warning and the backend never
        // hears of the request.
        Assert.Equal(2, a.Backend.Plays.Count);
        Assert.Contains(a.Warnings, w => w.Contains("disabled", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Audio/Missing", "No sound at \"Audio/Missing\"")]
    [InlineData("Audio/Broken", "not a WAV file")]
    [InlineData("../Audio/Tap", "No sound at")]
    public void A_sound_that_cannot_be_had_is_null_with_one_error_and_plays_nothing(string path, string error)
    {
        using var a = new AudioWorld();
        Assert.Null(a.World.Audio.LoadClip(path));
        // The second load of the same path must add no second error, which Assert.Single below
        // checks.
        Assert.Null(a.World.Audio.LoadClip(path));
        Assert.Contains(error, Assert.Single(a.Errors), StringComparison.Ordinal);

        var source = a.NewSource();
        source.PlayOneShot(null);
        // With no Clip set, Play has nothing to start, just as PlayOneShot(null) has not.
        source.Play();
        Assert.Empty(a.Backend.Plays);
    }

    [Fact]
    public void A_replaced_backend_is_disposed_and_its_voices_forgotten()
    {
        using var a = new AudioWorld();
        var source = a.NewSource();
        source.Clip = a.World.Audio.LoadClip("Audio/Music");
        source.Loop = true;
        source.Play();

        var next = new RecordingAudioBackend();
        // Assigning a backend disposes the one it replaces, and the looping voice goes with it, so
        // the source no longer counts as playing.
        a.World.Audio.Backend = next;
        Assert.True(a.Backend.IsDisposed);
        Assert.False(source.IsPlaying);

        source.Play(); // loads the clip again into the new backend
        Assert.Single(next.Plays);
        // The world owns whichever backend it holds last and disposes it with itself.
        a.World.Dispose();
        Assert.True(next.IsDisposed);
    }
}
