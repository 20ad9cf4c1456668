/*
 * Checks the easing functions by value at both ends and at halfway, by the symmetry between In and
 * Out curves, and by the overshoot of OutBack.
 */
using Skyvane.Engine.Tweening;

namespace Skyvane.Tests.Engine.Tweening;

public class EaseCurveTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease is tested at its ends without touching this
    /// code.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Evaluate_StartsAtZeroAndEndsAtOne(Ease ease)
    {
        // Compared without tolerance: a tween has to begin and end on its exact values.
        Assert.Equal(0f, EaseCurve.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurve.Evaluate(ease, 1f));
    }

    /// <summary>
    /// Halfway values follow from the formulas: InCubic is 0.5³ = 0.125 and OutCubic is 1 - 0.125 =
    /// 0.875. Back and Elastic leave the range 0 to 1, so callers must not expect clamped results.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InCirc, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.8660254f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void Evaluate_AtHalfway_MatchesTheCurve(Ease ease, float expected)
    {
        Assert.Equal(expected, EaseCurve.Evaluate(ease, 0.5f), 5);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void OutCurve_IsTheInCurveTurnedAround(Ease inEase, Ease outEase)
    {
        // Samples t from about 0.05 to 0.95. For the quadratic pair at 0.05, both sides give 1 -
        // 0.95² = 0.0975.
        for (float t = 0.05f; t < 1f; t += 0.1f)
            Assert.Equal(1f - EaseCurve.Evaluate(inEase, 1f - t), EaseCurve.Evaluate(outEase, t), 4);
    }

    [Fact]
    public void OutBack_OvershootsByTheUsualTenPercent()
    {
        float peak = 0f;
        // Scans in steps of a thousandth, because the peak lies inside the curve and not at an
        // end.
        for (int i = 0; i <= 1000; i++) peak = MathF.Max(peak, EaseCurve.Evaluate(Ease.OutBack, i / 1000f));
        Assert.Equal(1.1f, peak, 2);
    }
}
