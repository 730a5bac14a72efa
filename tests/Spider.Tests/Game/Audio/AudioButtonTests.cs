/*
 * Checks the sounds of window buttons by pressing them in a booted game with a fixed deal. Pointer
 * events go in at the centre of a button's rectangle, and game.Sounds lists what was played. The
 * list is cleared before each press, so that earlier sounds do not count.
 */
using Engine.Scene;
using Engine.UI;
using Engine.Windows;
using Spider.Game.Audio;
using Spider.Tests.Game.Table;
using Spider.Tests.UI;
using Spider.UI.Windows;

namespace Spider.Tests.Game.Audio;

public sealed class AudioButtonTests
{
    [Fact]
    public void Every_window_button_taps_once_per_press_and_declines_when_it_cannot_be_pressed()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var windows = WindowSteps.Windows(game);
        var hint = windows.FindNode((int)WindowEnum.Main, "BtnHint")!;
        var undo = windows.FindNode((int)WindowEnum.Main, "BtnUndo")!;
        Assert.All(new[] { hint, undo }, b => Assert.NotNull(b.GetComponent<AudioButton>()));
        // The decline case below depends on this: the button must be shown but not interactable.
        Assert.False(undo.GetComponent<Button>()!.IsInteractable()); // nothing to undo yet

        game.ClearSounds();
        var at = ((RectTransform)hint.Transform).WorldRect.Center;
        game.Host.Pointer.Down(at);
        game.Host.Pointer.Down(at); // a second down with no up between: still one press
        game.Host.Pointer.Up(at);
        Assert.Single(game.Sounds, SoundPaths.ButtonTap);
        Assert.Equal(SoundPaths.ButtonTap, hint.GetComponent<AudioButton>()!.AudioTap);

        game.ClearSounds();
        game.Host.Pointer.Click(((RectTransform)undo.Transform).WorldRect.Center);
        // The whole list is compared, so a tap sound played along with the decline would fail.
        Assert.Equal([SoundPaths.ButtonDecline], game.Sounds);
    }

    [Fact]
    public void A_button_with_its_own_sound_plays_that_one()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var hint = WindowSteps.Windows(game).FindNode((int)WindowEnum.Main, "BtnHint")!;
        hint.GetComponent<AudioButton>()!.AudioTap = SoundPaths.GetCoin;
        game.ClearSounds();
        game.Host.Pointer.Click(((RectTransform)hint.Transform).WorldRect.Center);
        // Other sounds may accompany the hint; what matters is that the button's own sound
        // replaces the default tap.
        Assert.Contains(SoundPaths.GetCoin, game.Sounds);
        Assert.DoesNotContain(SoundPaths.ButtonTap, game.Sounds);
    }
}
