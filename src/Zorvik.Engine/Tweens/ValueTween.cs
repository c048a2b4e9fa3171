namespace Zorvik.Engine.Tweens;

/// <summary>A tween of one value reached through a getter and a setter.</summary>
/// <remarks>The end is worked out from the start value when the tween starts, which serves relative tweens too.</remarks>
sealed class ValueTween<T>(Func<T> getter, Action<T> setter, Func<T, T> endFrom, Func<T, T, float, T> blend, float duration)
    : Tween(duration)
{
    T start = default!;
    T end = default!;

    private protected override void Begin()
    {
        start = getter();
        end = endFrom(start);
    }

    private protected override void Apply(float k) => setter(k == 1 ? end : k == 0 ? start : blend(start, end, k));
}
