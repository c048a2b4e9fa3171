/*
 * Checks Easing.Evaluate for the eases by their mathematical properties, plus some spot values.
 * Every ease must hit its ends exactly; further tests check direction, overshoot and symmetry over
 * a shared grid of sample times. AllEases follows the enum by itself, while the other theories
 * list their eases by hand, so a new ease needs rows there.
 */
using Zorvik.Engine.Tweens;

namespace Zorvik.Engine.Tests.Tweens;

public class EaseTests
{
    /// <summary>
    /// Steps of a thousandth from 0 to 1, both ends included.
    /// </summary>
    static readonly float[] Samples = [.. Enumerable.Range(0, 1001).Select(i => i / 1000f)];

    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void StartsExactlyAtZeroAndEndsExactlyAtOneEvenPastTheEnds(Ease ease)
    {
        // No tolerance here: the ends must be exact, and times outside 0 to 1 must give the nearer
        // end's value.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// The values can be worked out by hand: OutCubic at 0.5 is 1 - 0.5^3 = 0.875, and InOutQuart
    /// at 0.25 is 8 x 0.25^4 = 0.03125.
    /// </summary>
    [Theory]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.OutElastic, 0.3f, 0.875f)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.0119694f)]
    [InlineData(Ease.InOutElastic, 0.8f, 1.0039063f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.988125f)]
    [InlineData(Ease.InOutBounce, 0.3f, 0.045f)]
    public void MatchesTheStandardCurves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InQuart)]
    [InlineData(Ease.OutQuart)]
    [InlineData(Ease.InOutQuart)]
    public void PlainCurvesNeverTurnBack(Ease ease)
    {
        var values = Samples.Select(t => Easing.Evaluate(ease, t)).ToArray();

        // Pairs each sample with the next one; equal neighbours pass, so flat stretches are
        // allowed.
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"{pair.First} then {pair.Second}"));
    }

    [Theory]
    [InlineData(Ease.InBack, true, false)]
    [InlineData(Ease.OutBack, false, true)]
    [InlineData(Ease.InOutBack, true, true)]
    [InlineData(Ease.InElastic, true, false)]
    [InlineData(Ease.OutElastic, false, true)]
    [InlineData(Ease.InOutElastic, true, true)]
    [InlineData(Ease.InBounce, false, false)]
    [InlineData(Ease.OutBounce, false, false)]
    [InlineData(Ease.InOutBounce, false, false)]
    public void OvershootsOnlyWhereTheCurveSwingsOut(Ease ease, bool belowZero, bool aboveOne)
    {
        var values = Samples.Select(t => Easing.Evaluate(ease, t)).ToArray();

        // Comparing with the flag checks both ways: a curve must leave the range where the row
        // says true and must stay inside where it says false.
        Assert.Equal(belowZero, values.Min() < 0f);
        Assert.Equal(aboveOne, values.Max() > 1f);
    }

    /// <summary>
    /// For quad at t = 0.25, In gives 0.0625 and Out at 0.75 gives 0.9375, so 1 - 0.9375 matches.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, Ease.Linear)]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void OutIsInPlayedBackwards(Ease easeIn, Ease easeOut) =>
        Assert.All(Samples, t => Assert.Equal(Easing.Evaluate(easeIn, t), 1f - Easing.Evaluate(easeOut, 1f - t), 1e-5f));

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBounce)]
    public void InOutIsSymmetricAboutItsMiddle(Ease ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 1e-5f);
        // InOutQuart gives 0.03125 at 0.25, so it must give 0.96875 at 0.75.
        Assert.All(Samples, t => Assert.Equal(1f - Easing.Evaluate(ease, 1f - t), Easing.Evaluate(ease, t), 1e-5f));
    }

    [Fact]
    public void RefusesAnUnknownEase() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Easing.Evaluate((Ease)99, 0.5f));
}
