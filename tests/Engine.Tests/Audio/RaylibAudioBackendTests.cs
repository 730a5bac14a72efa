/*
 * Checks that opening the Raylib backend never stops the game: a device that fails yields a silent
 * backend and one warning, and the real device of the machine may do either. The first test
 * injects a fake device to force the failures; the second plays through whatever the machine
 * offers.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Raylib.Audio;

namespace Engine.Tests.Audio;

public class RaylibAudioBackendTests
{
    private sealed class FakeDevice(Func<bool> open) : IAudioDevice
    {
        public int Closes { get; private set; }

        public bool Open() => open();

        public void Close() => Closes++;
    }

    /// <summary>
    /// The two ways a device can fail: Open answers false, or the call throws because the native
    /// library cannot be loaded.
    /// </summary>
    public static TheoryData<string, Func<bool>> Failures => new()
    {
        { "no device", () => false },
        { "no audio library", () => throw new DllNotFoundException("libraylib") },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Without_a_sound_device_the_game_runs_silent_with_one_warning(string name, Func<bool> open)
    {
        var log = new Logger { EchoToConsole = false, Record = true };
        var backend = RaylibAudioBackend.Open(log, new FakeDevice(open));

        Assert.True(backend is SilentAudioBackend, name);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("without sound", line.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void This_machines_device_opens_or_falls_back_without_crashing()
    {
        using var a = new AudioWorld();
        var backend = RaylibAudioBackend.Open(a.Logger);
        // No line when the device opened, one when it fell back; both outcomes pass, so the test
        // also runs on machines without sound.
        Assert.True(a.Logger.Lines.Count <= 1);
        a.World.Audio.Backend = backend;

        var source = a.NewSource();
        source.Clip = a.World.Audio.LoadClip("Audio/Music", streamed: true);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(a.World.Audio.LoadClip("Audio/Tap"));
        a.Host.Step(3);
        source.Stop();
        a.World.Audio.Backend = new SilentAudioBackend(); // closes the device
        // The world shares this logger, so an error from loading, playing or closing would show
        // here.
        Assert.Empty(a.Errors);
    }
}
