/*
 * Follows the mute setting through two runs of the host that share one data folder. The first run
 * mutes and saves; the second must start muted and play its effects at volume 0.
 */
using Engine.Audio;
using Engine.Hosting;
using Spider.Game.Audio;

namespace Spider.Tests.Game.Audio;

public sealed class AudioManagerTests
{
    [Fact]
    public void Muting_is_kept_in_the_preferences_and_a_new_run_starts_muted()
    {
        var folder = Path.Combine(Path.GetTempPath(), "spider-audio-" + Guid.NewGuid().ToString("N"));
        using (var host = new HeadlessHost(new HostOptions { DataFolder = folder }))
        {
            host.World.MakeCurrent();
            var audio = AudioManager.Create(host.World);
            Assert.False(audio.IsMute);
            bool? told = null;
            audio.OnChange = m => told = m;
            audio.IsMute = true;
            Assert.True(told);
            // The fallback is 1, so a missing key cannot pass for a stored mute.
            Assert.Equal(0f, host.World.Preferences.GetFloat("SfxVol", 1f));
            // The second host reads the preferences from disk, so they must be written before this
            // one closes.
            host.World.Preferences.Save();
            GameObjectDestroy(audio);
        }

        using var again = new HeadlessHost(new HostOptions { DataFolder = folder });
        again.World.MakeCurrent();
        var restarted = AudioManager.Create(again.World);
        Assert.True(restarted.IsMute);
        Assert.True(restarted.SfxPlayer.Source!.Mute);
        restarted.SfxPlayer.Play(SoundPaths.CardTouch);
        again.Step();
        // A muted effect may still reach the backend, but only with no volume.
        Assert.All(((RecordingAudioBackend)again.World.Audio.Backend).Plays, p => Assert.Equal(0f, p.Volume));
    }

    private static void GameObjectDestroy(AudioManager audio) => Engine.Scene.GameObject.Destroy(audio.GameObject);
}
