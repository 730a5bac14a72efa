/*
 * Each shortcut builds a tween from a getter and setter closure over one transform property, hands
 * it to the runner of the transform's world, and returns it so that settings can be chained.
 * Moves, scales and turns go to an end value through To. Shakes and punches go through Along: an
 * offset function from TweenPaths is added to the start value at each step, and because it is zero
 * at both ends the property returns to its start. Creating a tween changes nothing on the
 * transform; the runner's later ticks do, in creation order, so of two tweens on one property the
 * later one wins the frame.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Tweening;

/// <summary>
/// Tween shortcuts on a transform. Each targets the transform, so <see cref="ComponentTweens.KillTweens"/> stops
/// them and they die with its object. A new shortcut for another component is one line over
/// <see cref="TweenRunner.To(Func{float}, Action{float}, float, float)"/> with SetTarget(component).
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position.</summary>
    public static Tweener<Vector2> MoveTo(this Transform t, Vector2 end, float duration) =>
        t.World.Tweens.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    /// <summary>
    /// The setter rereads the position and replaces X alone, so a MoveYTo running at the same time
    /// keeps its progress.
    /// </summary>
    public static Tweener<float> MoveXTo(this Transform t, float end, float duration) =>
        t.World.Tweens.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, end, duration).SetTarget(t);

    public static Tweener<float> MoveYTo(this Transform t, float end, float duration) =>
        t.World.Tweens.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, end, duration).SetTarget(t);

    public static Tweener<Vector2> LocalMoveTo(this Transform t, Vector2 end, float duration) =>
        t.World.Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tweener<float> LocalMoveXTo(this Transform t, float end, float duration) =>
        t.World.Tweens.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, end, duration).SetTarget(t);

    /// <summary>
    /// Only Y is replaced on the current local position, which leaves X free for another tween or
    /// for game code.
    /// </summary>
    public static Tweener<float> LocalMoveYTo(this Transform t, float end, float duration) =>
        t.World.Tweens.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, end, duration).SetTarget(t);

    public static Tweener<Vector2> ScaleTo(this Transform t, Vector2 end, float duration) =>
        t.World.Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    /// <summary>Scales uniformly.</summary>
    public static Tweener<Vector2> ScaleTo(this Transform t, float end, float duration) =>
        t.ScaleTo(new Vector2(end, end), duration);

    /// <summary>Turns the local rotation to the given degrees, the long way round if that is what it says.</summary>
    public static Tweener<float> RotateTo(this Transform t, float degrees, float duration) =>
        t.World.Tweens.To(() => t.LocalRotation, v => t.LocalRotation = v, degrees, duration).SetTarget(t);

    /// <summary>Shakes the local position about where it is and puts it back at the end.</summary>
    public static Tweener<Vector2> ShakePosition(this Transform t, float duration, float strength = 10f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.ShakePosition(duration, new Vector2(strength, strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Strength scales each axis of the swing separately: with (10, 0) the shake stays horizontal.
    /// </summary>
    public static Tweener<Vector2> ShakePosition(this Transform t, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        // The swings are drawn from the runner's Random here, once, so each loop of the tween
        // repeats them. With vibrato 10, point 5 of the fading path has strength 1 - 5/10, half
        // the full swing; vibrato 1 or less leaves just the two zero ends and no movement.
        var offset = TweenPaths.Shake(strength, vibrato, randomness, fadeOut, t.World.Tweens.Random);
        // A kill without complete leaves the transform at its current offset, and a shake started
        // then would take that as its start.
        return t.World.Tweens.Along(() => t.LocalPosition, v => t.LocalPosition = v, duration, TweenMaths.Vector2, (start, p) => start + offset(p)).SetTarget(t);
    }

    public static Tweener<Vector2> ShakeScale(this Transform t, float duration, float strength = 0.1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        // The offset is added to the scale, not multiplied, and its direction varies, so X and Y
        // change by different amounts.
        var offset = TweenPaths.Shake(new Vector2(strength, strength), vibrato, randomness, fadeOut, t.World.Tweens.Random);
        return t.World.Tweens.Along(() => t.LocalScale, v => t.LocalScale = v, duration, TweenMaths.Vector2, (start, p) => start + offset(p)).SetTarget(t);
    }

    public static Tweener<float> ShakeRotation(this Transform t, float duration, float degrees = 15f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        // The float overload alternates the sign, and randomness only shrinks swings: 90 gives
        // sizes from 0.5 to 1, so by default the first peak is between 6.75 and 13.5 degrees.
        var offset = TweenPaths.Shake(degrees, vibrato, randomness, fadeOut, t.World.Tweens.Random);
        return t.World.Tweens.Along(() => t.LocalRotation, v => t.LocalRotation = v, duration, TweenMaths.Float, (start, p) => start + offset(p)).SetTarget(t);
    }

    /// <summary>Knocks the local position towards the punch and lets it spring back.</summary>
    public static Tweener<Vector2> PunchPosition(this Transform t, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        // With vibrato 10 the first swing reaches about 0.95 of the punch at progress 0.05, the
        // next about -0.85 times elasticity at 0.15.
        var offset = TweenPaths.Punch(punch, vibrato, elasticity);
        return t.World.Tweens.Along(() => t.LocalPosition, v => t.LocalPosition = v, duration, TweenMaths.Vector2, (start, p) => start + offset(p)).SetTarget(t);
    }

    public static Tweener<Vector2> PunchScale(this Transform t, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var offset = TweenPaths.Punch(punch, vibrato, elasticity);
        // The punch adds to the starting scale: 0.2 on a scale of 1 peaks near 1.19 with the
        // default vibrato.
        return t.World.Tweens.Along(() => t.LocalScale, v => t.LocalScale = v, duration, TweenMaths.Vector2, (start, p) => start + offset(p)).SetTarget(t);
    }

    public static Tweener<float> PunchRotation(this Transform t, float degrees, float duration, int vibrato = 10, float elasticity = 1f)
    {
        // Elasticity 0 flattens the swings against the punch, so the rotation only moves to the
        // side of the sign of degrees.
        var offset = TweenPaths.Punch(degrees, vibrato, elasticity);
        return t.World.Tweens.Along(() => t.LocalRotation, v => t.LocalRotation = v, duration, TweenMaths.Float, (start, p) => start + offset(p)).SetTarget(t);
    }
}
