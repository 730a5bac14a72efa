/*
 * Presses and releases a key on the headless world's keyboard between frames, and has a polling
 * behaviour count how many frames see it go down and how many see it held.
 */
using Engine.Input;
using Engine.Scene;

namespace Engine.Tests.Input;

public class KeyboardTests
{
    private sealed class BackKeyCounter : Behaviour
    {
        public int Downs { get; private set; }

        public int Held { get; private set; }

        protected override void Update()
        {
            Downs += World.Keyboard.GetKeyDown(KeyCode.Escape) ? 1 : 0;
            Held += World.Keyboard.GetKey(KeyCode.Escape) ? 1 : 0;
        }
    }

    [Fact]
    public void A_key_pressed_in_a_headless_frame_is_down_in_that_frame_only()
    {
        using var t = new TestWorld();
        var counter = new GameObject("counter").AddComponent<BackKeyCounter>();
        // No key is pressed yet, so this frame must leave both counters at 0.
        t.Host.Step();

        t.Host.World.Keyboard.Press(KeyCode.Escape);
        t.Host.Step(3);
        t.Host.World.Keyboard.Release(KeyCode.Escape);
        // Neither of these two frames after the release may count, so Held stays at 3.
        t.Host.Step(2);

        Assert.Equal(1, counter.Downs);
        Assert.Equal(3, counter.Held);
    }
}
