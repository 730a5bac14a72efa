using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;
using Spider.Foundation.Util;

namespace Spider.Tests.Foundation.Util;

public sealed class PoolTests : IDisposable
{
    private readonly Logger log = new() { EchoToConsole = false, Record = true };
    private readonly HeadlessHost host;
    private readonly Pool pool;

    public PoolTests()
    {
        host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "spider-pool-" + Guid.NewGuid().ToString("N")) }, log);
        host.World.MakeCurrent();
        pool = new GameObject(host.World, "Pool").AddComponent<Pool>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_despawned_instance_comes_back_active_at_the_new_place_and_templates_never_share()
    {
        Func<GameObject> star = () => new GameObject(host.World, "Star");
        Func<GameObject> coin = () => new GameObject(host.World, "Coin");
        var first = pool.Spawn(star, new Vector2(1, 2));
        pool.Despawn(first);
        Assert.False(first.ActiveSelf);

        Assert.NotSame(first, pool.Spawn(coin));
        var again = pool.Spawn(star, new Vector2(5, 6));
        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(new Vector2(5, 6), again.Transform.Position);
        Assert.Same(pool.Transform, again.Transform.Parent);
    }

    [Fact]
    public void Despawning_twice_destroys_the_instance_and_the_next_spawn_makes_a_new_one()
    {
        Func<GameObject> star = () => new GameObject(host.World, "Star");
        var first = pool.Spawn(star);
        pool.Despawn(first);
        pool.Despawn(first);
        host.Step();
        Assert.True(first.IsDestroyed);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("not handed out by this pool", StringComparison.Ordinal));

        var next = pool.Spawn(star);
        Assert.NotSame(first, next);
        Assert.False(next.IsDestroyed);
        Assert.Throws<ArgumentNullException>(() => pool.DespawnAll(() => new GameObject(host.World, "Never")));
    }
}
