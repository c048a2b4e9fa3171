namespace Zorvik.Engine.Tweens;

/// <summary>Robert Penner's easing curves and the punch swing, as progress-to-value functions.</summary>
public static class Easing
{
    const float BackOvershoot = 1.70158f;
    const float BackInOutOvershoot = BackOvershoot * 1.525f;
    const float ElasticPeriod = MathF.Tau / 3f;
    const float ElasticInOutPeriod = MathF.Tau / 4.5f;

    /// <summary>
    /// The eased value for progress <paramref name="t"/>, clamped to 0..1. The ends are exactly 0 and 1;
    /// back and elastic curves overshoot in between.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        var progress = Math.Clamp(t, 0f, 1f);
        var value = Curve(ease, progress);
        return progress switch
        {
            0f => 0f,
            1f => 1f,
            _ => value,
        };
    }

    static float Curve(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
        Ease.InQuad => Power(t, 2),
        Ease.OutQuad => 1f - Power(1f - t, 2),
        Ease.InOutQuad => InOutPower(t, 2),
        Ease.InCubic => Power(t, 3),
        Ease.OutCubic => 1f - Power(1f - t, 3),
        Ease.InOutCubic => InOutPower(t, 3),
        Ease.InQuart => Power(t, 4),
        Ease.OutQuart => 1f - Power(1f - t, 4),
        Ease.InOutQuart => InOutPower(t, 4),
        Ease.InBack => InBack(t),
        Ease.OutBack => 1f - InBack(1f - t),
        Ease.InOutBack => InOutBack(t),
        Ease.InElastic => InElastic(t),
        Ease.OutElastic => 1f - InElastic(1f - t),
        Ease.InOutElastic => InOutElastic(t),
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Not an ease."),
    };

    /// <summary>
    /// A decaying swing for progress <paramref name="t"/> in 0..1: it starts at 0, first swings towards +1,
    /// makes <paramref name="vibrato"/> swings in all and ends exactly at 0. The swings to the other side
    /// are scaled by <paramref name="elasticity"/> (0 keeps them on the positive side only, 1 makes them full).
    /// Meant as start + Punch(t) * amount.
    /// </summary>
    public static float Punch(float t, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(vibrato, 1);
        if (t <= 0f || t >= 1f)
        {
            return 0f;
        }

        var swing = MathF.Sin(t * vibrato * MathF.Tau);
        var scaled = swing < 0f ? swing * Math.Clamp(elasticity, 0f, 1f) : swing;
        return scaled * (1f - t);
    }

    static float Power(float t, int exponent)
    {
        var result = t;
        for (var i = 1; i < exponent; i++)
        {
            result *= t;
        }

        return result;
    }

    static float InOutPower(float t, int exponent) =>
        t < 0.5f ? Power(2f * t, exponent) / 2f : 1f - Power(2f - 2f * t, exponent) / 2f;

    static float InBack(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    static float InOutBack(float t)
    {
        var doubled = 2f * t;
        return t < 0.5f
            ? doubled * doubled * ((BackInOutOvershoot + 1f) * doubled - BackInOutOvershoot) / 2f
            : ((doubled - 2f) * (doubled - 2f) * ((BackInOutOvershoot + 1f) * (doubled - 2f) + BackInOutOvershoot) + 2f) / 2f;
    }

    static float InElastic(float t) => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);

    static float InOutElastic(float t)
    {
        var wave = MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f
            ? -MathF.Pow(2f, 20f * t - 10f) * wave / 2f
            : MathF.Pow(2f, -20f * t + 10f) * wave / 2f + 1f;
    }

    static float OutBounce(float t)
    {
        const float strength = 7.5625f;
        const float span = 2.75f;
        return t switch
        {
            < 1f / span => strength * t * t,
            < 2f / span => Bounce(t - 1.5f / span, 0.75f),
            < 2.5f / span => Bounce(t - 2.25f / span, 0.9375f),
            _ => Bounce(t - 2.625f / span, 0.984375f),
        };

        static float Bounce(float offset, float floor) => strength * offset * offset + floor;
    }
}
