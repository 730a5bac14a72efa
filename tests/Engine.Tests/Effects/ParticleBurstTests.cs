/*
 * Checks ParticleBurst by stepping a test world and reading the particles: how many are emitted
 * and when they die, how one moves and fades, and what switching its object off does. The expected
 * numbers rest on a host step of 0.1 s.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Effects;

public class ParticleBurstTests
{
    /// <summary>
    /// With an emit time of 0 all ten come in the first step. With 0.5 s, ten particles over five
    /// steps make two a step.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 10, 10, 10 })]
    [InlineData(0.5f, new[] { 2, 4, 6, 8, 10, 10 })]
    public void A_burst_emits_its_count_over_its_emit_time_and_then_dies_out(float emitDuration, int[] counts)
    {
        using var t = new TestWorld();
        var burst = new GameObject("salute").AddComponent<ParticleBurst>();
        burst.Count = 10;
        burst.EmitDuration = emitDuration;
        burst.Lifetime = 1.05f;
        burst.Sprite = "Effect/Star";
        burst.Play();

        foreach (var expected in counts)
        {
            t.Host.Step();
            Assert.Equal(expected, burst.Particles.Count);
        }

        Assert.All(burst.Particles, p => Assert.Equal("Effect/Star", p.Sprite));
        // In the longer case this ends at 1.6 s, past the last particle's death at 0.5 + 1.05 =
        // 1.55 s at the latest.
        t.Host.Step(10);
        Assert.Empty(burst.Particles);
        Assert.False(burst.IsAlive);
    }

    [Fact]
    public void Particles_fall_turn_shrink_and_fade_over_their_life()
    {
        using var t = new TestWorld();
        var burst = new GameObject("spark").AddComponent<ParticleBurst>();
        burst.Count = 1;
        burst.Lifetime = 1f;
        burst.Speed = 0f;
        burst.Gravity = new Vector2(0, -100);
        burst.StartScale = 2f;
        burst.EndScale = 0f;
        burst.StartRotation = 0f;
        burst.AngularVelocity = 90f;
        burst.StartColor = new Color(1f, 0.5f, 0f, 1f);
        burst.Play();

        t.Host.World.Clock.TimeScale = 0f; // bursts play on real time by default
        t.Host.Step(5);
        var p = Assert.Single(burst.Particles);
        Assert.Equal(0.5f, p.Progress, 1e-4f);
        Assert.Equal(-50f, p.Velocity.Y, 1e-3f);
        // Velocity is updated before position, hence 15; the exact fall, 100 * 0.5² / 2, would be
        // 12.5.
        Assert.Equal(-15f, p.Position.Y, 1e-3f); // 10 + 20 + 30 + 40 + 50 units/s for 0.1 s each
        Assert.Equal(45f, p.Rotation, 1e-3f);
        Assert.Equal(1f, p.Scale, 1e-4f);
        // Alpha is rounded because progress is summed from float steps.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f), p.Color with { A = MathF.Round(p.Color.A, 4) });
    }

    [Fact]
    public void Switching_the_object_off_clears_the_burst()
    {
        using var t = new TestWorld();
        var burst = new GameObject("win").AddComponent<ParticleBurst>();
        burst.PlayOnEnable = true;
        // The component was already enabled when PlayOnEnable was set, so the object goes off and
        // on to start the burst.
        burst.GameObject.SetActive(false);
        burst.GameObject.SetActive(true);
        t.Host.Step();
        Assert.Equal(20, burst.Particles.Count);

        burst.GameObject.SetActive(false);
        Assert.Empty(burst.Particles);
        Assert.False(burst.IsAlive);
    }
}
