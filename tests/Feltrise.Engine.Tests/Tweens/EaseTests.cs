/*
 * Checks the shape of the ease curves by evaluating EaseCurve directly at chosen points, without
 * running a tween or a frame loop. Some properties are tested for every ease, such as exact end
 * values, and others only for the eases that overshoot or must not.
 */
using Feltrise.Engine.Tweens;

namespace Feltrise.Engine.Tests.Tweens;

public sealed class EaseTests
{
    /// <summary>
    /// Built from the enum, so an ease added later is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_exactly_at_one(Ease ease)
    {
        var curve = new EaseCurve(ease);
        Assert.Equal(0f, curve.Evaluate(0));
        Assert.Equal(1f, curve.Evaluate(1));
        // Progress outside 0 to 1 is held at the ends. These comparisons have no tolerance,
        // because a tween must land exactly on its end value.
        Assert.Equal(0f, curve.Evaluate(-0.5f));
        Assert.Equal(1f, curve.Evaluate(1.5f));
        // Close to the ends the curve is close to its end values: no jump at either end.
        Assert.InRange(curve.Evaluate(0.001f), -0.05f, 0.05f);
        Assert.InRange(curve.Evaluate(0.999f), 0.95f, 1.05f);
    }

    [Theory]
    [InlineData(Ease.OutBack, 1.15f)]
    [InlineData(Ease.OutBack, 5f)]
    [InlineData(Ease.OutElastic, 1f)]
    public void Overshooting_eases_pass_the_end_and_come_back(Ease ease, float overshoot)
    {
        var curve = new EaseCurve(ease, overshoot);
        // Samples only the inside of the curve, from 0.001 to 0.999, since the ends are fixed at 0
        // and 1 and can't show an overshoot.
        var peak = Enumerable.Range(1, 999).Max(i => curve.Evaluate(i / 1000f));
        Assert.True(peak > 1.01f, $"peak {peak}");
    }

    [Fact]
    public void A_larger_overshoot_goes_further_and_in_back_pulls_below_zero()
    {
        static float Peak(float overshoot) => Enumerable.Range(1, 999).Max(i => new EaseCurve(Ease.OutBack, overshoot).Evaluate(i / 1000f));
        Assert.True(Peak(5) > Peak(1.15f));
        Assert.True(new EaseCurve(Ease.InBack).Evaluate(0.2f) < 0);
    }

    [Theory]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.OutQuart)]
    [InlineData(Ease.InQuart)]
    public void Eases_without_overshoot_stay_between_the_ends(Ease ease)
    {
        var curve = new EaseCurve(ease);
        Assert.All(Enumerable.Range(0, 1001), i => Assert.InRange(curve.Evaluate(i / 1000f), 0f, 1f));
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        Assert.Equal(Ease.OutQuad, Tween.DefaultEase.Kind);
        // Out-quad at the half gives 1 - 0.5² = 0.75, and in-quart gives 0.5⁴ = 0.0625.
        Assert.Equal(0.75f, new EaseCurve(Ease.OutQuad).Evaluate(0.5f), 5);
        Assert.Equal(0.0625f, new EaseCurve(Ease.InQuart).Evaluate(0.5f), 5);
    }
}
