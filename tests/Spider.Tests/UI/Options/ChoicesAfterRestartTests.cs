/*
 * Makes a choice through the theme or options window, restarts the game and checks that the choice
 * was stored and is applied again. Restart gives a second game built on what the first one saved,
 * and the checks read both the stored value and what the player meets: the painted backdrop, the
 * muted sound source and the switch.
 */
using Engine.Rendering;
using Engine.Windows;
using Spider.Game.Audio;
using Spider.Game.Table;
using Spider.Game.View;
using Spider.Services.Bag;
using Spider.Tests.Game.Table;
using Spider.UI.Components;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Options;

public sealed class ChoicesAfterRestartTests
{
    [Fact]
    public void The_backdrop_picked_in_the_theme_window_covers_the_table_after_a_restart()
    {
        using var first = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        OptionsSteps.Open(first, WindowEnum.Theme);
        // 6001 is the backdrop a fresh game has selected, so it is left out; otherwise a lost
        // choice would look like a kept one.
        var cell = first.Windows().FindNode((int)WindowEnum.Theme, "svBackdrops")!.GetComponentsInChildren<ThemeCell>()
            .Where(c => c.GameObject.ActiveSelf && c.Item!.GetId() != 6001).Last();
        int chosen = cell.Item!.GetId();
        first.Host.Pointer.Click(cell.GameObject);
        first.Frames(2);

        using var game = first.Restart();
        game.Frames(2);

        Assert.Equal(chosen, game.Client.Theme.GetSelectedItem(ItemCategory.ThemeBackDrop)!.GetId());
        var painted = game.Host.World.FindAll<TableBackdrop>().Single().GetComponent<Image>()!.Sprite;
        // Art.Optional may find nothing, and two nulls would pass the Same check below.
        Assert.NotNull(painted);
        Assert.Same(game.Table.Art.Optional(CardArt.Backdrop(chosen)), painted);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_sound_switch_keeps_its_state_over_a_restart(int clicks)
    {
        using var first = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        OptionsSteps.Open(first, WindowEnum.Options);
        for (int i = 0; i < clicks; i++)
        {
            OptionsSteps.Click(first, WindowEnum.Options, "togSound");
        }

        // Sound starts on, so one click leaves it off and two leave it on. Mute is the opposite of
        // the switch.
        bool on = clicks % 2 == 0;
        using var game = first.Restart();

        Assert.Equal(!on, AudioManager.Inst!.IsMute);
        Assert.Equal(!on, AudioManager.Inst.SfxPlayer.Source!.Mute);
        OptionsSteps.Open(game, WindowEnum.Options);
        Assert.Equal(on, OptionsSteps.IsOn(game, WindowEnum.Options, "togSound"));
    }
}
