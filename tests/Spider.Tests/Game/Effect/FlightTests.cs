/*
 * Checks the reward flights of EffectManager and the curve helper BezierPathHelper by stepping a
 * headless host frame by frame. The constructor gives each test its own world, canvas, effects,
 * audio and target counter, and Dispose ends that world. Results are read from callbacks, from the
 * objects kept in FlightObjects and from the sounds the recording audio backend collects.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Spider.Game.Audio;
using Spider.Game.Effect;

namespace Spider.Tests.Game.Effect;

public sealed class FlightTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly Canvas canvas;
    private readonly EffectManager effects;
    private readonly Transform counter;

    public FlightTests()
    {
        // A fresh folder name per test keeps saved data from passing between tests.
        host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "spider-flight-" + Guid.NewGuid().ToString("N")) });
        host.World.MakeCurrent();
        canvas = Canvas.Create("Fx", host.World);
        effects = EffectManager.Create(host.World, canvas.Transform);
        AudioManager.Create(host.World);
        counter = GameObject.CreateUI("Counter", canvas.Transform).Transform;
        // The counter stands well away from the starting points used below, so an object found
        // there must have moved.
        counter.Position = new Vector2(900f, 1800f);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Built anew on each read, so it shows the sounds played up to that moment.
    /// </summary>
    private List<string> Sounds => ((RecordingAudioBackend)host.World.Audio.Backend).Plays.Select(p => p.ClipPath).ToList();

    [Fact]
    public void Coins_fly_to_the_counter_each_arrival_is_told_and_every_coin_goes_back()
    {
        int arrivals = 0;
        effects.CoinCollect(3, new Vector2(200f, 200f), counter, canvas.Transform, 0.4f, () => arrivals++);
        Assert.Equal(3, effects.FlightObjects.Count);
        // Three coins share one sound, played at the start.
        Assert.Equal([SoundPaths.GetCoin], Sounds);

        host.Step(90);
        Assert.Equal(3, arrivals);
        // Coins that have arrived stay in the list but are inactive.
        Assert.All(effects.FlightObjects, coin => Assert.False(coin.ActiveSelf));
        Assert.All(effects.FlightObjects, coin => Assert.Equal(counter.Position, coin.Transform.Position));
    }

    [Fact]
    public void Hearts_tell_only_their_last_arrival_and_stars_bump_the_counter_with_a_sound()
    {
        int done = 0;
        // Four hearts lead to one callback, where three coins above led to three.
        effects.HeartCollect(4, new Vector2(200f, 200f), counter, 0.3f, () => done++);
        effects.StarCollect(2, new Vector2(200f, 200f), counter, canvas.Transform, 0.3f, scaleTarget: true);
        host.Step(20);
        // The flight time of 0.3 is not the whole wait: after 20 steps the last heart has still
        // not reported.
        Assert.Equal(0, done);

        host.Step(60);
        Assert.Equal(1, done);
        Assert.Equal(2, Sounds.Count(s => s == SoundPaths.GetStar));
        // The extra steps let the bump end, after which the counter must be back at its normal
        // size.
        host.Step(30);
        Assert.Equal(Vector2.One, counter.LocalScale);
    }

    [Fact]
    public void A_star_follows_its_curve_to_the_end_and_a_number_rolls_up()
    {
        bool arrived = false;
        effects.StartEffect(new Vector2(300f, 300f), counter, canvas.Transform, 0.5f, () => arrived = true, playSound: true);
        host.Step(40);
        Assert.True(arrived);
        Assert.Contains(SoundPaths.GetStar, Sounds);

        var label = GameObject.CreateUI("Label", canvas.Transform).AddComponent<Text>();
        effects.NumberRollUp(0, 640.7, label);
        Assert.Equal("0/1000", label.Value);
        host.Step(80);
        // The fraction is cut, not rounded: 640.7 shows as 640.
        Assert.Equal("640/1000", label.Value);
    }

    [Fact]
    public void Curve_points_and_rows_of_them()
    {
        // Halfway along, the weights are 1/4, 1/2 and 1/4, so x is 0.5 + 0.5 and y is 1.
        Assert.Equal(new Vector2(1f, 1f), BezierPathHelper.Point(Vector2.Zero, new Vector2(1f, 2f), new Vector2(2f, 0f), 0.5f));
        Assert.Equal(new Vector2(3f, 0f), BezierPathHelper.Point(Vector2.Zero, Vector2.UnitY, new Vector2(3f, 1f), new Vector2(3f, 0f), 1f));
        var row = BezierPathHelper.Path(Vector2.Zero, new Vector2(1f, 2f), new Vector2(2f, 0f));
        Assert.Equal(BezierPathHelper.SegmentCount, row.Length);
        // The last point is the exact end of the curve, which is what brings the mover below to
        // (2, 0).
        Assert.Equal(new Vector2(2f, 0f), row[^1]);
        // Both classes offer the quadratic formula, and the two must agree.
        Assert.Equal(EffectManager.BezierMath2(Vector2.Zero, Vector2.One, Vector2.UnitX, 0.3f), BezierPathHelper.Point(Vector2.Zero, Vector2.One, Vector2.UnitX, 0.3f));

        var mover = GameObject.CreateUI("Mover", canvas.Transform).Transform;
        bool done = false;
        BezierPathHelper.MoveAlong(mover, row, 0.2f, done: () => done = true);
        host.Step(20);
        Assert.True(done);
        Assert.Equal(new Vector2(2f, 0f), mover.LocalPosition);
    }
}
