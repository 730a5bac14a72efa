/*
 * Tests the exit question that the native SDK shows over the game when "exit" is called. Start
 * builds a small game below it, a button over the window and a key counter, so that input leaking
 * through the dialog shows up as a count. The tests answer by key or click, try input that should
 * do nothing, and check texts, size and drawing order. FoundationHost owns the host and is
 * disposed by each test.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Spider.Platform;
using Spider.Tests.Foundation;

namespace Spider.Tests.Platform;

public class NativeExitPromptTests
{
    /// <summary>What the game below the question hears: keys and clicks on a button covering the window.</summary>
    private sealed class GameInput : Behaviour
    {
        public int Keys { get; private set; }

        protected override void Update()
        {
            // Adds at most one per frame. Escape and Enter are watched on release, so a dialog
            // that closes on the press and lets the release through would be caught.
            Keys += World.Keyboard.GetKeyUp(KeyCode.Escape) || World.Keyboard.GetKeyUp(KeyCode.Enter) || World.Keyboard.GetKeyDown(KeyCode.Z) ? 1 : 0;
        }
    }

    private static (FoundationHost T, GameInput Game, Button Under) Start()
    {
        var t = new FoundationHost(ownResources: true);
        var canvas = Canvas.Create(world: t.Host.World);
        var box = GameObject.CreateUI("under", canvas.Transform);
        var rect = box.RectTransform!;
        // With anchors and pivot at the corner, the size alone decides the area: 1080 by 1920
        // canvas units from the origin.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(1080, 1920);
        box.AddComponent<Image>().Color = Color.White;
        var under = box.AddComponent<Button>();
        var game = new GameObject(t.Host.World, "game").AddComponent<GameInput>();
        t.Host.Step();
        return (t, game, under);
    }

    private static void Tap(HeadlessHost host, KeyCode key)
    {
        // Press and release fall in the same frame, and the step then shows both to whoever
        // listens.
        host.World.Keyboard.Press(key);
        host.World.Keyboard.Release(key);
        host.Step();
    }

    private static Vector2 Centre(NativeDialog dialog, int button) => dialog.Buttons[button].WorldRect.Center;

    [Theory]
    [InlineData("Enter", true)]
    [InlineData("Escape", false)]
    [InlineData("click Quit", true)]
    [InlineData("click Keep playing", false)]
    public void Quit_or_Enter_quits_and_Keep_playing_or_Escape_goes_back(string input, bool quits)
    {
        var (t, game, under) = Start();
        using var _ = t;
        var host = t.Host;
        host.World.Sdk().Call("exit");
        var dialog = host.World.Sdk().ExitPrompt.Dialog;
        Assert.True(dialog.IsShown);
        // Fixes the button order that the clicks rely on: 0 is Keep playing, 1 is Quit. The slice
        // cuts the "Button " prefix off the object names.
        Assert.Equal(["Keep playing", "Quit"], dialog.Buttons.Select(b => b.GameObject.Name["Button ".Length..]));

        switch (input)
        {
            case "Enter":
                Tap(host, KeyCode.Enter);
                break;
            case "Escape":
                Tap(host, KeyCode.Escape);
                break;
            default:
                host.Pointer.Click(Centre(dialog, input == "click Quit" ? 1 : 0));
                break;
        }

        // One more frame after the answer, so a late key or click would still reach the game below
        // and be counted.
        host.Step();
        Assert.Equal(quits, host.HasQuit);
        Assert.False(dialog.IsShown);
        // The key or click that answered the question never reached the game below.
        Assert.Equal((0, 0), (game.Keys, under.ClickCount));
        Assert.Null(host.World.Roots.FirstOrDefault(r => r.Name == nameof(NativeDialog)));
    }

    [Fact]
    public void While_it_is_up_nothing_below_hears_the_player_and_a_tap_beside_the_buttons_does_nothing()
    {
        var (t, game, under) = Start();
        using var _ = t;
        var host = t.Host;
        host.World.Sdk().Call("exit");
        // Asking again while the question is up must not stack a second one.
        host.World.Sdk().Call("exit");
        var dialog = host.World.Sdk().ExitPrompt.Dialog;
        Assert.Single(host.World.Sdk().Overlays.Shown);

        // This point lies on the game's button, so a click passing through the dialog would raise
        // ClickCount.
        host.Pointer.Click(20, 20);
        // Pressed on Quit, let go over Keep playing: neither is chosen.
        host.Pointer.Drag(Centre(dialog, 1), Centre(dialog, 0));
        Tap(host, KeyCode.Z);

        Assert.True(dialog.IsShown);
        Assert.False(host.HasQuit);
        Assert.Equal((0, 0), (game.Keys, under.ClickCount));

        Tap(host, KeyCode.Escape);
        host.Pointer.Click(20, 20);
        Tap(host, KeyCode.Z);
        // The same click and key count once each when the dialog is gone, which proves that the
        // zeros above came from the dialog. The Escape that closed it is not counted.
        Assert.Equal((1, 1), (game.Keys, under.ClickCount));
    }

    [Fact]
    public void The_texts_are_the_games_translations_and_the_question_covers_the_whole_window()
    {
        var (t, _, _) = Start();
        using var __ = t;
        var host = t.Host;
        host.Resize(1280, 700);
        // The brackets mark whatever went through Translate, so a text that skipped it would
        // appear without them.
        host.World.Sdk().Translate = text => "<" + text + ">";
        host.World.Sdk().Call("exit");
        host.Step();

        var dialog = host.World.Sdk().ExitPrompt.Dialog;
        var texts = dialog.Canvas!.GameObject.GetComponentsInChildren<Text>().Select(x => x.Value);
        Assert.Equal(["<Quit the game?>", "<Keep playing>", "<Quit>"], texts);
        var dim = host.Renderer.Commands.First(c => c.Source?.Name == "Dim");
        Assert.Equal(dialog.Canvas.Fit.Bounds, dim.Bounds);
        Assert.True(dialog.Canvas.Fit.Offset.Length() < 0.01f, $"letterboxed by {dialog.Canvas.Fit.Offset}");
        // The last draw command belongs to the dialog, so nothing of the game is painted over it.
        Assert.True(host.Renderer.Commands.Last().Source!.Transform.IsChildOf(dialog.Canvas.Transform));
    }
}
