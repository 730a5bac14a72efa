using Engine.Input;
using Engine.Rendering;
using Engine.Scene;

namespace Spider.Platform;

/// <summary>
/// The stand-in's answer to "exit", as the phone's SDK asked before it closed the app: "Quit the
/// game?" with Keep playing (or Escape) and Quit (or Enter), which quits as the window's close
/// button does. The texts go through the game's translation when it has handed one over.
/// </summary>
public sealed class NativeExitPrompt
{
    public const string Question = "Quit the game?";
    public const string QuitText = "Quit";
    public const string KeepPlayingText = "Keep playing";

    private static readonly Color QuitColor = new(0.78f, 0.27f, 0.22f);
    private static readonly Color KeepPlayingColor = new(0.16f, 0.52f, 0.34f);

    private readonly World world;

    public NativeExitPrompt(World world)
    {
        this.world = world;
        Dialog = new NativeDialog(world);
    }

    public NativeDialog Dialog { get; }

    public void Show()
    {
        var translate = world.Sdk().Translate ?? (text => text);
        Dialog.Show(translate(Question),
        [
            new NativeDialogChoice(translate(KeepPlayingText), () => { }, KeepPlayingColor, KeyCode.Escape),
            new NativeDialogChoice(translate(QuitText), world.Application.Quit, QuitColor, KeyCode.Enter),
        ]);
    }
}
