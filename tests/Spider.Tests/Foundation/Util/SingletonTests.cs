/*
 * Fixes who owns the static accessor of Singleton: the newest instance takes it, and it becomes
 * null when that instance is destroyed or its world is disposed.
 */
using Engine.Scene;
using Spider.Foundation.Util;

namespace Spider.Tests.Foundation.Util;

public class SingletonTests
{
    private sealed class Manager : Singleton<Manager>
    {
    }

    [Fact]
    public void Last_created_wins_and_only_its_destruction_clears_the_accessor()
    {
        using var t = new FoundationHost();
        Assert.Null(Manager.Inst);

        var first = new GameObject("first").AddComponent<Manager>();
        var second = new GameObject("second").AddComponent<Manager>();
        Assert.Same(second, Manager.Inst);

        // Destroying an instance that has already been replaced must not clear the accessor for
        // its successor.
        GameObject.Destroy(first.GameObject);
        t.Host.Step();
        Assert.Same(second, Manager.Inst);

        GameObject.Destroy(second.GameObject);
        t.Host.Step();
        Assert.Null(Manager.Inst);
    }

    [Fact]
    public void Instance_goes_with_its_world()
    {
        using (var t = new FoundationHost())
        {
            new GameObject("m").AddComponent<Manager>();
            Assert.NotNull(Manager.Inst);
        }

        // The accessor is static and outlives the host, so disposal has to clear it or a later
        // world would see a dead object.
        Assert.Null(Manager.Inst);
    }
}
