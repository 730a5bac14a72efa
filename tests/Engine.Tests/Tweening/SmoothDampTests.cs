/*
 * Drives SmoothDamp.Move frame by frame and checks each step as well as the final position. The
 * velocity is passed by reference and carried from one call to the next, so the calls in a loop
 * form one continuous motion.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SmoothDampTests
{
    [Theory]
    [InlineData(0f, 100f, 0.1f, 1f / 60f, float.PositiveInfinity)]
    [InlineData(500f, -20f, 0.3f, 1f / 60f, float.PositiveInfinity)]
    [InlineData(0f, 100f, 0.05f, 0.1f, float.PositiveInfinity)] // a step longer than the smoothing time
    [InlineData(0f, 1000f, 0.2f, 1f / 60f, 2000f)]
    public void Float_closes_in_without_passing_the_goal_or_the_speed_cap(float start, float goal, float smoothTime, float dt, float maxSpeed)
    {
        var x = start;
        var v = 0f;
        var sign = MathF.Sign(goal - start);
        // Allows ten times the longer of the smoothing time and the travel time at the speed cap,
        // plus ten steps. With 1000 units at 2000 per second that is 10 * 0.5 * 60 + 10, about 310
        // steps.
        var steps = (int)(10f * Math.Max(smoothTime, Math.Abs(goal - start) / Math.Min(maxSpeed, 1e9f)) / dt) + 10;
        for (var i = 0; i < steps; i++)
        {
            var next = SmoothDamp.Move(x, goal, ref v, smoothTime, dt, maxSpeed);
            // Comparing with the opposite sign lets zero through, so landing exactly on the goal
            // or standing still there passes.
            Assert.True(MathF.Sign(goal - next) != -sign, $"passed the goal at step {i}: {next}");
            Assert.True(MathF.Sign(next - x) != -sign, $"went backwards at step {i}");
            Assert.True(Math.Abs(next - x) <= (maxSpeed * dt * 1.001f) + 1e-3f, $"too fast at step {i}");
            x = next;
        }

        Assert.Equal(goal, x, Math.Abs(goal - start) * 0.001f);
    }

    [Fact]
    public void Vector_follows_a_moving_goal_and_settles_on_it()
    {
        var p = new Vector2(0, 0);
        var v = Vector2.Zero;
        const float dt = 1f / 60f;
        for (var i = 0; i < 60; i++)
        {
            var goal = new Vector2(300 + i, 200); // the destination column slides
            var before = Vector2.Distance(p, goal);
            p = SmoothDamp.Move(p, goal, ref v, 0.1f, dt);
            Assert.True(Vector2.Distance(p, goal) <= before + 1f);
        }

        // This is where the sliding goal stopped (300 + 59), so the velocity built up while
        // following carries into the settling phase without a jump.
        var still = new Vector2(359, 200);
        for (var i = 0; i < 120; i++)
        {
            var next = SmoothDamp.Move(p, still, ref v, 0.1f, dt);
            // The dot product turns negative once the remaining way points against the previous
            // one, which is overshoot in two dimensions.
            Assert.True(Vector2.Dot(still - p, still - next) >= 0f, "passed the goal");
            p = next;
        }

        Assert.True(Vector2.Distance(p, still) < 0.01f);
        Assert.Equal(p, SmoothDamp.Move(p, still, ref v, 0.1f, 0f)); // no time, no move
    }
}
