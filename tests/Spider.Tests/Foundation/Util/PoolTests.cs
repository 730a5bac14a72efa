/*
 * Exercises Pool, which hands out game objects built by a template delegate and takes them back
 * for reuse, and Pool<T>, which also publishes one pool per type through Ins. Each test gets its
 * own headless host and pool from the constructor, and Dispose ends the host. Spawn and Despawn
 * work on the pool's lists per template, while the recording logger shows the errors that a wrong
 * use leaves behind.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;
using Spider.Foundation.Util;

namespace Spider.Tests.Foundation.Util;

public sealed class PoolTests : IDisposable
{
    /// <summary>
    /// Recording has to be on, because the tests search Lines for error messages.
    /// </summary>
    private readonly Logger log = new() { EchoToConsole = false, Record = true };
    private readonly HeadlessHost host;
    private readonly Pool pool;

    public PoolTests()
    {
        // xUnit builds a new instance of this class for each test, and the random folder name
        // keeps their data apart.
        host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "spider-pool-" + Guid.NewGuid().ToString("N")) }, log);
        host.World.MakeCurrent();
        pool = new GameObject(host.World, "Pool").AddComponent<Pool>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_despawned_instance_comes_back_active_at_the_new_place_and_templates_never_share()
    {
        // The delegate itself stands for the template, so it is held in a variable and passed
        // again to reach the same idle instances.
        Func<GameObject> star = () => new GameObject(host.World, "Star");
        Func<GameObject> coin = () => new GameObject(host.World, "Coin");
        var first = pool.Spawn(star, new Vector2(1, 2));
        pool.Despawn(first);
        Assert.False(first.ActiveSelf);

        // The star is idle at this point, yet a coin must not be served from it.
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
        // The pool no longer counts the instance as handed out, so this second return logs an
        // error and destroys it.
        pool.Despawn(first);
        host.Step();
        Assert.True(first.IsDestroyed);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Star 没有找到回收实例对应的列表,将会直接销毁该物体", StringComparison.Ordinal));

        // The idle list still holds the destroyed object from the first return. Spawn has to
        // notice that, log it and build a fresh one.
        var next = pool.Spawn(star);
        Assert.NotSame(first, next);
        Assert.False(next.IsDestroyed);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("生成物体:", StringComparison.Ordinal) && l.Text.EndsWith("时出错，回收池中的一个实例为空，你是否手动的销毁了该物体", StringComparison.Ordinal));
        var unknown = Assert.Throws<ArgumentNullException>(() => pool.DespawnAll(() => new GameObject(host.World, "Never")));
        // Only the start is compared, since ArgumentNullException adds the parameter name to its
        // message.
        Assert.StartsWith("没有找到模板对应的实例池:", unknown.Message, StringComparison.Ordinal);
        var none = Assert.Throws<ArgumentNullException>(() => pool.Despawn(null!));
        Assert.StartsWith("ins回收实例不能为空", none.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_pool_of_its_own_kind_is_that_kind_s_one_instance_until_it_is_destroyed()
    {
        var effects = new GameObject(host.World, "Effects").AddComponent<EffectPool>();
        Assert.Same(effects, EffectPool.Ins);
        Assert.Equal(1, effects.Created);
        Assert.NotNull(effects.Spawn(() => new GameObject(host.World, "Spark")));

        GameObject.Destroy(effects.GameObject);
        host.Step();
        Assert.Null(EffectPool.Ins);
        Assert.Equal(1, effects.Destroyed);
    }

    [Fact]
    public void Destroying_an_older_pool_of_the_kind_clears_the_instance_whichever_it_was()
    {
        var older = new GameObject(host.World, "Older").AddComponent<EffectPool>();
        var newer = new GameObject(host.World, "Newer").AddComponent<EffectPool>();
        Assert.Same(newer, EffectPool.Ins);

        GameObject.Destroy(older.GameObject);
        host.Step();
        // Destroying any pool of the type empties the accessor, even though the newer pool still
        // exists. Singleton differs: there only the current instance clears it.
        Assert.Null(EffectPool.Ins);
    }

    private sealed class EffectPool : Pool<EffectPool>
    {
        public int Created { get; private set; }

        public int Destroyed { get; private set; }

        /// <summary>
        /// Counting the calls shows that each hook runs once over the life of a pool.
        /// </summary>
        protected override void OnCreate() => Created++;

        protected override void OnDestroyed() => Destroyed++;
    }
}
