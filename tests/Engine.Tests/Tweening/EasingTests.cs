/*
 * Checks the easing curves, mostly through properties that whole families share: fixed ends,
 * mirrored in and out curves, and symmetry about the middle. A few known values and the overshoot
 * limits then tell the individual shapes apart.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Taken from the enum itself, so a newly added ease is tested at its ends without a change
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }

        return data;
    }

    // The last column: the first half of in-out is the in curve squeezed into half the time
    // (back and elastic in-out use a stronger overshoot and a longer period of their own).
    public static TheoryData<Ease, Ease, Ease, bool> Families => new()
    {
        { Ease.InSine, Ease.OutSine, Ease.InOutSine, true },
        { Ease.InQuad, Ease.OutQuad, Ease.InOutQuad, true },
        { Ease.InCubic, Ease.OutCubic, Ease.InOutCubic, true },
        { Ease.InQuart, Ease.OutQuart, Ease.InOutQuart, true },
        { Ease.InQuint, Ease.OutQuint, Ease.InOutQuint, true },
        { Ease.InExpo, Ease.OutExpo, Ease.InOutExpo, true },
        { Ease.InCirc, Ease.OutCirc, Ease.InOutCirc, true },
        { Ease.InBack, Ease.OutBack, Ease.InOutBack, false },
        { Ease.InElastic, Ease.OutElastic, Ease.InOutElastic, false },
        { Ease.InBounce, Ease.OutBounce, Ease.InOutBounce, true },
    };

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one_exactly(Ease ease)
    {
        // Compared without a tolerance, so a curve may not end merely close to one. Times outside
        // 0 to 1 are held at the ends: -0.5 gives 0 and 1.5 gives 1.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void In_mirrors_out_and_in_out_is_symmetric_about_the_middle(Ease @in, Ease @out, Ease inOut, bool squeezes)
    {
        for (var t = 0.05f; t < 1f; t += 0.05f)
        {
            // For the quadratic pair at t = 0.25, in gives 0.0625 and out at 0.75 gives 0.9375,
            // which add up to 1. The tolerance absorbs float rounding.
            Assert.Equal(1f - Easing.Evaluate(@out, 1f - t), Easing.Evaluate(@in, t), 1e-5f);
            Assert.Equal(1f - Easing.Evaluate(inOut, 1f - t), Easing.Evaluate(inOut, t), 1e-5f);
            if (squeezes && t < 0.5f)
            {
                // For the quadratic family at t = 0.25 this is in(0.5) / 2 = 0.125.
                Assert.Equal(Easing.Evaluate(@in, 2f * t) / 2f, Easing.Evaluate(inOut, t), 1e-5f);
            }
        }

        Assert.Equal(0.5f, Easing.Evaluate(inOut, 0.5f), 1e-5f);
    }

    /// <summary>
    /// The sine case is sin(30 degrees) = 0.5. The bounce case is the moment its first arc reaches
    /// the target, 7.5625 / 2.75² = 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    public void Known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);

    [Fact]
    public void Back_and_elastic_overshoot_while_bounce_stays_inside()
    {
        // From 0.01 to 0.99; the ends are left out, as they are exactly 0 and 1 for every curve.
        var samples = Enumerable.Range(1, 99).Select(i => i / 100f).ToArray();
        Assert.True(samples.Max(t => Easing.Evaluate(Ease.OutBack, t)) > 1.05f);
        // The in curve mirrors the out curve, so its overshoot is a dip below zero at the start.
        Assert.True(samples.Min(t => Easing.Evaluate(Ease.InBack, t)) < -0.05f);
        Assert.True(samples.Max(t => Easing.Evaluate(Ease.OutElastic, t)) > 1.1f);
        Assert.All(samples, t => Assert.InRange(Easing.Evaluate(Ease.OutBounce, t), 0f, 1f));
    }
}
