using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A critically damped spring towards a goal that may move: fast at first, slowing into the goal,
/// never passing it. The caller keeps the velocity from frame to frame. Smoothing time is roughly
/// the time to get there; the speed can be capped.
/// </summary>
public static class SmoothDamp
{
    private const float MinSmoothTime = 0.0001f;

    public static float Move(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (!(deltaTime > 0f))
        {
            return current;
        }

        smoothTime = MathF.Max(MinSmoothTime, float.IsNaN(smoothTime) ? MinSmoothTime : smoothTime);
        var omega = 2f / smoothTime;
        var decay = Decay(omega * deltaTime);

        var goal = target;
        var maxChange = (maxSpeed > 0f ? maxSpeed : 0f) * smoothTime;
        var change = Math.Clamp(current - target, -maxChange, maxChange);
        target = current - change;

        var spring = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * spring)) * decay;
        var next = target + ((change + spring) * decay);

        if ((goal - current > 0f) == (next > goal))
        {
            velocity = 0f;
            return goal;
        }

        return next;
    }

    public static Vector2 Move(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (!(deltaTime > 0f))
        {
            return current;
        }

        smoothTime = MathF.Max(MinSmoothTime, float.IsNaN(smoothTime) ? MinSmoothTime : smoothTime);
        var omega = 2f / smoothTime;
        var decay = Decay(omega * deltaTime);

        var goal = target;
        var maxChange = (maxSpeed > 0f ? maxSpeed : 0f) * smoothTime;
        var change = current - target;
        var length = change.Length();
        if (length > maxChange)
        {
            change = change / length * maxChange;
        }

        target = current - change;
        var spring = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * spring)) * decay;
        var next = target + ((change + spring) * decay);

        if (Vector2.Dot(goal - current, next - goal) > 0f)
        {
            velocity = Vector2.Zero;
            return goal;
        }

        return next;
    }

    /// <summary>A cheap, close approximation of e^-x for the spring's decay over one step.</summary>
    private static float Decay(float x) => 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
}
