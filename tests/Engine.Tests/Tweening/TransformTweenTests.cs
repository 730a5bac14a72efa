/*
 * Runs the tween shortcuts on Transform through two tables of cases. Each row holds a function
 * that starts the tween and one that reads the affected property, so one test body serves many
 * shortcuts. The first table checks end values under a moved and scaled parent; the second checks
 * that shakes and punches stay within bounds and return to rest.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TransformTweenTests
{
    /// <summary>
    /// Expected values assume the parent set up in the test, at (100, 0) with scale 2. World (300,
    /// 40) is then local ((300 - 100) / 2, 40 / 2) = (100, 20). The relative turn must read -360,
    /// not 0, so the angle is not wrapped.
    /// </summary>
    public static TheoryData<string, Func<Transform, Tween>, Func<Transform, object>, object> Shortcuts => new()
    {
        { "world move under a scaled parent", t => t.MoveTo(new(300, 40), 0.5f), t => t.LocalPosition, new Vector2(100, 20) },
        { "world y", t => t.MoveYTo(140, 0.5f), t => t.Position, new Vector2(100, 140) },
        { "local move", t => t.LocalMoveTo(new(-5, 7), 0.5f), t => t.LocalPosition, new Vector2(-5, 7) },
        { "local x", t => t.LocalMoveXTo(9, 0.5f), t => t.LocalPosition, new Vector2(9, 0) },
        { "uniform scale", t => t.ScaleTo(1.2f, 0.5f), t => t.LocalScale, new Vector2(1.2f, 1.2f) },
        { "rotation past a full turn", t => t.RotateTo(-360f, 0.5f).SetRelative(), t => t.LocalRotation, -360f },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void Shortcuts_drive_their_property_to_the_end_value(string name, Func<Transform, Tween> start, Func<Transform, object> read, object expected)
    {
        using var t = new TestWorld();
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new(100, 0);
        parent.LocalScale = new(2, 2);
        var card = new GameObject(name).Transform;
        // Keeping the local values puts the card at its parent's origin, world (100, 0), which is
        // where the unchanged x of the "world y" case comes from.
        card.SetParent(parent, keepWorld: false);

        var tween = start(card);
        Assert.Same(card, tween.Target);
        t.Host.Step(5);
        Assert.True(tween.IsComplete);
        Assert.Equal(expected, read(card));
    }

    /// <summary>
    /// The readers return the distance from the resting pose the test sets: position (30, 40),
    /// scale 1, rotation 10. Zero means back at rest.
    /// </summary>
    public static TheoryData<string, Func<Transform, Tween>, Func<Transform, float>> Wobbles => new()
    {
        { "shake position", t => t.ShakePosition(0.5f, 20f), t => Vector2.Distance(t.LocalPosition, new(30, 40)) },
        { "shake scale", t => t.ShakeScale(0.5f, 0.3f), t => Vector2.Distance(t.LocalScale, Vector2.One) },
        { "shake rotation", t => t.ShakeRotation(0.5f, 15f), t => Math.Abs(t.LocalRotation - 10f) },
        { "punch position", t => t.PunchPosition(new(20, 0), 0.5f), t => Vector2.Distance(t.LocalPosition, new(30, 40)) },
        { "punch scale", t => t.PunchScale(new(0.3f, 0.3f), 0.5f), t => Vector2.Distance(t.LocalScale, Vector2.One) },
        { "punch rotation", t => t.PunchRotation(15f, 0.5f, 10, 1f), t => Math.Abs(t.LocalRotation - 10f) },
    };

    [Theory]
    [MemberData(nameof(Wobbles))]
    public void Shakes_and_punches_wobble_within_their_strength_and_come_back_exactly(string name, Func<Transform, Tween> start, Func<Transform, float> offset)
    {
        using var t = new TestWorld();
        // A fixed seed makes the random wobble repeat from run to run, so the bounds below cannot
        // fail by chance.
        t.Host.World.Tweens.Random = new Random(7);
        var card = new GameObject(name).Transform;
        card.LocalPosition = new(30, 40);
        card.LocalRotation = 10f;
        // The case name selects the strength, so a new row must end in "scale" or "rotation" to
        // get 0.3 or 15; other names get 20.
        var strength = name.EndsWith("scale", StringComparison.Ordinal) ? 0.3f : name.EndsWith("rotation", StringComparison.Ordinal) ? 15f : 20f;

        var tween = start(card);
        var largest = 0f;
        for (var i = 0; i < 4; i++)
        {
            // The four frames add up to 0.46 s, so the largest offset is sampled before the 0.5 s
            // tween ends.
            t.Host.World.Step(0.1 + (0.01 * i)); // frames that do not fall on the shake's own points
            largest = Math.Max(largest, offset(card));
        }

        // The upper bound is just above the square root of 2: with both axes at full strength, as
        // in the (0.3, 0.3) punch, the distance is 1.414 times the strength.
        Assert.InRange(largest, strength * 0.05f, strength * 1.42f);
        t.Host.Step(2);
        Assert.True(tween.IsComplete);
        Assert.Equal(0f, offset(card));

        // Stopped half way with complete, it is put back as well.
        var again = start(card);
        t.Host.Step(2);
        card.KillTweens(complete: true);
        Assert.False(again.IsActive);
        Assert.Equal(0f, offset(card));
    }
}
