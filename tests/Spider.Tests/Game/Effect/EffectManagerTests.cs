/*
 * Follows one effect through EffectManager on a headless host: load, play, return and reuse. The
 * loader is wrapped in a counter, so reuse shows both as the same object and as a load count that
 * stays at 1.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Spider.Game.Effect;

namespace Spider.Tests.Game.Effect;

public sealed class EffectManagerTests
{
    [Fact]
    public void An_effect_is_loaded_once_returns_itself_after_its_time_and_is_reused()
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "spider-fx-" + Guid.NewGuid().ToString("N")) });
        host.World.MakeCurrent();
        var canvas = Engine.Rendering.Canvas.Create("Fx", host.World);
        var effects = EffectManager.Create(host.World, canvas.Transform);
        int loads = 0;
        // Set before the first PlayEffect, so that the count includes the first load.
        effects.TemplateLoader = path =>
        {
            loads++;
            return EffectLibrary.Find(host.World, path);
        };

        var parent = GameObject.CreateUI("Parent", canvas.Transform);
        var first = effects.PlayEffect(EffectLibrary.GameWin, new Vector2(100, 200), parent.Transform)!;
        Assert.Same(parent.Transform, first.Transform.Parent);
        Assert.Equal(new Vector2(100, 200), first.Transform.Position);
        host.Step(60 * 4); // its three seconds are over
        Assert.False(first.ActiveSelf);

        var second = effects.PlayEffect(EffectLibrary.GameWin, Vector2.Zero);
        // The finished effect is handed out again, although this call gives no parent and another
        // position.
        Assert.Same(first, second);
        Assert.Equal(1, loads);
        // An unknown path gives null instead of throwing.
        Assert.Null(effects.PlayEffect("Effect/Nothing", Vector2.Zero));
    }
}
