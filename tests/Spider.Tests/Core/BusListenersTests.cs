/*
 * Checks that event handlers go away together with whoever registered them. BusListeners is tried
 * with a scene component as its owner, with a bare event module, and through the loading cover
 * during a reload. The tests dispatch events before and after the release, then compare call
 * counts and the bus's remaining handlers.
 */
using Engine.Scene;
using Spider.Core;
using Spider.UI.Windows;

namespace Spider.Tests.Core;

public sealed class BusListenersTests
{
    private sealed class Ear : Behaviour
    {
        private readonly BusListeners events;

        public Ear() => events = new BusListeners(this);

        public int Heard { get; private set; }

        protected override void Awake() => events.Listen((_, _) => Heard++, GameEvent.NewGame, GameEvent.GameWin);
    }

    [Fact]
    public void A_destroyed_owner_is_no_longer_called_and_the_others_still_are()
    {
        using var game = TestGame.Boot();
        var bus = game.Client.Event;
        // The booted game has listeners of its own, so the later count is compared with this one
        // and not with zero.
        int before = bus.ListenerCount(GameEvent.GameWin);
        var gone = new GameObject(game.Host.World, "Gone").AddComponent<Ear>();
        var kept = new GameObject(game.Host.World, "Kept").AddComponent<Ear>();
        bus.Dispatch(GameEvent.NewGame);

        GameObject.Destroy(gone.GameObject);
        // The frame lets the destruction take effect before the next dispatch.
        game.Frames(1);
        bus.Dispatch(GameEvent.NewGame);
        bus.Dispatch(GameEvent.GameWin);

        // The first NewGame reaches both, giving 1 and 1. The later NewGame and GameWin reach only
        // the kept one, giving 1 and 3.
        Assert.Equal((1, 3), (gone.Heard, kept.Heard));
        Assert.Equal(before + 1, bus.ListenerCount(GameEvent.GameWin));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_handler_listened_to_twice_is_heard_twice_until_one_release_lets_go_of_both()
    {
        var bus = new EventModule();
        var listeners = new BusListeners(bus);
        int heard = 0;
        GameEventHandler count = (_, _) => heard++;
        Assert.True(listeners.Listen(count, GameEvent.DailyRefresh));
        Assert.True(listeners.Listen(count, GameEvent.DailyRefresh));
        bus.Dispatch(GameEvent.DailyRefresh);
        Assert.Equal(2, heard);

        listeners.Release();
        // A second release must be harmless and leave the count at zero.
        listeners.Release();
        bus.Dispatch(GameEvent.DailyRefresh);
        Assert.Equal((2, false, 0), (heard, listeners.IsListening, bus.ListenerCount(GameEvent.DailyRefresh)));
    }

    // The loading cover can go while a reload has the client not ready: its handler must go with it.
    [Fact]
    public void The_loading_cover_destroyed_during_a_reload_leaves_no_handler_behind()
    {
        using var game = TestGame.Boot();
        var cover = Window_Loading.Create(game.Host.World);
        cover.InitBackdrop();
        game.Client.ReloadInfo(null);
        // No frame runs between the reload and this, so the client is still not ready when the
        // cover goes.
        GameObject.Destroy(cover.GameObject);
        Assert.True(game.RunUntil(() => game.Client.Inited, 2_000));

        // Handlers are matched by their target object, so one left behind is found even if calling
        // it would raise no error.
        Assert.DoesNotContain(game.Client.Event.HandlersOf(GameEvent.BackdropRefresh), h => ReferenceEquals(h.Target, cover));
        game.Client.Event.Dispatch(GameEvent.BackdropRefresh);
        Assert.Empty(game.Errors);
    }
}
