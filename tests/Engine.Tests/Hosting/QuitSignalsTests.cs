/*
 * Checks that QuitSignals turns a first termination signal into an ordinary application quit.
 * OnSignal is called directly, so the test process receives no real signal.
 */
using System.Runtime.InteropServices;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Tests.Hosting;

public class QuitSignalsTests
{
    private sealed class QuitListener : Behaviour
    {
        public int Quits { get; private set; }

        protected override void OnApplicationQuit() => Quits++;
    }

    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    [InlineData(PosixSignal.SIGHUP)]
    public void A_signal_quits_after_the_frame_the_way_the_close_button_does_and_a_second_one_is_left_to_the_system(PosixSignal signal)
    {
        using var t = new TestWorld();
        var listener = new GameObject(t.Host.World, "game").AddComponent<QuitListener>();
        using var signals = new QuitSignals(t.Host.World.Application);
        t.Host.Step();

        // True means the signal was taken; the second call returns false and leaves Received as it
        // was.
        Assert.True(signals.OnSignal(signal));
        Assert.False(signals.OnSignal(signal));
        Assert.Equal(signal, signals.Received);
        // OnSignal itself runs no quit handlers; the next Step does.
        Assert.Equal(0, listener.Quits);

        t.Host.Step();
        Assert.True(t.Host.HasQuit);
        Assert.Equal(1, listener.Quits);
    }
}
