/*
 * Checks how a world finds its services by type, and which world counts as the current one. The
 * service tests register objects and look them up again after a removal or a destruction. The last
 * test follows World.Current through making, stepping and disposing worlds, across awaits and work
 * on other threads.
 */
using Engine.Scene;

namespace Engine.Tests.Scene;

public sealed class WorldServicesTests
{
    private sealed class Manager : Behaviour
    {
    }

    [Fact]
    public void The_last_one_added_wins_and_removing_an_older_one_leaves_it()
    {
        var services = new WorldServices();
        var older = new List<int>();
        var newer = new List<int>();
        services.Add(older);
        services.Add(newer);

        // The newer list has taken the type's place, so removing the older one reports false and
        // changes nothing. Both lists are empty, which is why the next check compares identity.
        Assert.False(services.Remove(older));
        Assert.Same(newer, services.Get<List<int>>());
        Assert.True(services.Remove(newer));
        Assert.Null(services.TryGet<List<int>>());
        // Get throws where TryGet gives null. The message carries the runtime type name, in which
        // a generic type shows its number of type parameters.
        var e = Assert.Throws<InvalidOperationException>(() => services.Get<List<int>>());
        Assert.Equal("This world has no List`1", e.Message);
    }

    [Fact]
    public void A_destroyed_behaviour_is_not_found_even_when_nobody_removed_it()
    {
        using var t = new TestWorld();
        var world = t.Host.World;
        var manager = new GameObject(world, "manager").AddComponent<Manager>();
        world.Services.Add(manager);
        t.Host.Step();
        Assert.Same(manager, world.Services.TryGet<Manager>());

        // The service stays registered on purpose: the lookup itself has to turn down a behaviour
        // that has been destroyed.
        GameObject.Destroy(manager.GameObject);
        t.Host.Step();

        Assert.Null(world.Services.TryGet<Manager>());
    }

    [Fact]
    public async Task The_current_world_is_the_one_made_or_stepped_last_by_the_same_work()
    {
        using var first = new TestWorld();
        using var second = new TestWorld();
        Assert.Same(second.Host.World, World.Current);
        first.Host.Step();
        Assert.Same(first.Host.World, World.Current);

        // Work started from here sees this world on whatever thread it runs, and so does what follows an await.
        Assert.Same(first.Host.World, await Task.Run(() => World.Current));
        // Forces the rest of the method to run as a continuation, possibly on another thread.
        await Task.Yield();
        Assert.Same(first.Host.World, World.Current);

        // A world made by other work is current there, not here.
        var (other, seenThere) = await Task.Run(() =>
        {
            var made = new TestWorld();
            return (made, World.Current);
        });
        using (other)
        {
            Assert.Same(other.Host.World, seenThere);
            Assert.Same(first.Host.World, World.Current);
        }

        // A disposed world is nobody's current one any more.
        var last = new TestWorld();
        last.Dispose();
        // Making the last world made it current, and disposing it leaves null; the current world
        // does not fall back to the first one, which is still open.
        Assert.Null(World.Current);
    }
}
