/*
 * Checks the shape of Easing.Punch, a swing that starts and ends at 0: its first direction, peak,
 * number of swings, swing back and decay. Most tests scan the curve on a fine grid.
 */
using Zorvik.Engine.Tweens;

namespace Zorvik.Engine.Tests.Tweens;

public class PunchTests
{
    static readonly float[] Samples = [.. Enumerable.Range(0, 10001).Select(i => i / 10000f)];

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(3, 0.5f)]
    [InlineData(10, 1f)]
    [InlineData(10, 0f)]
    public void StartsAndEndsAtRestAndSwingsOutFirst(int vibrato, float elasticity)
    {
        Assert.Equal(0f, Easing.Punch(0f, vibrato, elasticity));
        Assert.Equal(0f, Easing.Punch(1f, vibrato, elasticity));
        // A hundredth of one swing in, so the time scales with vibrato: 0.001 for ten swings.
        Assert.True(Easing.Punch(0.01f / vibrato, vibrato, elasticity) > 0f);
    }

    [Fact]
    public void ReachesNearlyTheFullAmountEarly()
    {
        var peak = Samples.Where(t => t <= 0.1f).Max(t => Easing.Punch(t));

        Assert.InRange(peak, 0.95f, 1f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(10)]
    public void VibratoCountsTheSwings(int vibrato)
    {
        var values = Samples.Select(t => Easing.Punch(t, vibrato)).ToArray();
        // Counts the crossings from zero or below to above zero. The start at 0 counts as the
        // first.
        var swingsOut = values.Zip(values.Skip(1)).Count(pair => pair.First <= 0f && pair.Second > 0f);

        Assert.Equal(vibrato, swingsOut);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -0.5f)]
    [InlineData(1f, -1f)]
    public void ElasticityScalesTheSwingBack(float elasticity, float fullSwingBack)
    {
        // Ten swings last 0.1 each, so the deepest point is near 0.075; elasticity 0.5 gives -0.5
        // x 0.925 = -0.4625.
        var deepest = Samples.Min(t => Easing.Punch(t, 10, elasticity));

        // The first swing back is three quarters of a swing in, after a little decay.
        Assert.Equal(fullSwingBack * (1f - 0.075f), deepest, 1e-3f);
    }

    [Fact]
    public void SwingsDieDown()
    {
        var firstHalf = Samples.Where(t => t < 0.5f).Max(t => MathF.Abs(Easing.Punch(t)));
        var lastTenth = Samples.Where(t => t > 0.9f).Max(t => MathF.Abs(Easing.Punch(t)));

        Assert.True(lastTenth < firstHalf / 5f);
    }

    [Fact]
    public void RefusesAPunchWithoutSwings() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Easing.Punch(0.5f, 0));
}
