/*
 * Runs tweens on transforms and on plain values through a stepped Runtime and checks where they
 * pass and where they end. Transform tests begin with Setup, which makes the runtime first and
 * then an object at known start values; the theories then start a tween from a delegate, advance
 * time and read the result back. Vector and value ends are compared exactly, while rotations and
 * world positions get a small tolerance. The last tests cover the reuse of finished tweens, both
 * for allocations and for a routine still waiting on one.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Engine.Tests.Tweens;

public class TransformTweenTests : IDisposable
{
    /// <summary>
    /// Set by Setup and disposed after the test. It stays null in tests that make their own
    /// runtime, hence the conditional call in Dispose.
    /// </summary>
    Runtime? owned;

    public void Dispose() => owned?.Dispose();

    /// <summary>
    /// These double as the expected ends of the punches, which must return to where they began.
    /// </summary>
    static readonly Vector3 StartPosition = new(1, 2, 3);
    static readonly Vector3 StartScale = new(2, 2, 2);
    static readonly Vector3 StartAngles = new(0, 90, 0);

    (Runtime, Transform) Setup()
    {
        var runtime = owned = new Runtime(1);
        var transform = new GameObject("thing").Transform;
        transform.LocalPosition = StartPosition;
        transform.LocalScale = StartScale;
        transform.LocalEulerAngles = StartAngles;
        return (runtime, transform);
    }

    /// <summary>
    /// Each row gives a name, how to start the tween, how to read the value, and its end. The
    /// overshooting eases and the punches matter because their curves leave the range between start
    /// and end, which makes an inexact landing more likely to show.
    /// </summary>
    public static TheoryData<string, Func<Transform, Tween>, Func<Transform, Vector3>, Vector3> VectorEnds => new()
    {
        { "local position", t => t.TweenLocalPosition(new(4, 5, 6), 1).SetEase(Ease.OutBack), t => t.LocalPosition, new(4, 5, 6) },
        { "local scale", t => t.TweenLocalScale(new Vector3(1, 0.8f, 1), 1).SetEase(Ease.OutElastic), t => t.LocalScale, new(1, 0.8f, 1) },
        { "uniform scale", t => t.TweenLocalScale(1.65f, 1).SetEase(Ease.OutBounce), t => t.LocalScale, new(1.65f) },
        { "punch position", t => t.PunchLocalPosition(new(0, 0, 3), 1), t => t.LocalPosition, StartPosition },
        { "punch scale", t => t.PunchLocalScale(new(0, -0.2f, 0), 1), t => t.LocalScale, StartScale },
        { "punch towards a scale", t => t.TweenLocalScale(new Vector3(1, 0.8f, 1), 1).SetPunch(), t => t.LocalScale, StartScale },
    };

    [Theory]
    [MemberData(nameof(VectorEnds))]
    public void VectorTargetsLandExactlyOnTheirEnd(string name, Func<Transform, Tween> start, Func<Transform, Vector3> read, Vector3 end)
    {
        var (runtime, transform) = Setup();
        var tween = start(transform);
        runtime.RunFor(0.5f);
        // Halfway the value must still be off its end, which rules out a tween that jumps there at
        // once. For a punch it means the swing is still under way.
        Assert.NotEqual(end, read(transform));

        runtime.RunFor(0.5f);
        Assert.True(tween.IsComplete, name);
        // Exact equality, so a rounding error left over from the easing would fail.
        Assert.Equal(end, read(transform));
    }

    [Fact]
    public void PunchesSwingOutTowardsTheAmountFirst()
    {
        var (runtime, transform) = Setup();
        transform.PunchLocalPosition(new(0, 0, 3), 2);
        // One frame of a two second punch is enough to show the direction of the first swing: Z
        // must rise above its start of 3.
        runtime.Step(1 / 60f);
        Assert.True(transform.LocalPosition.Z > StartPosition.Z);
    }

    [Fact]
    public void WorldPositionLandsOnItsEndUnderAMovedParent()
    {
        var (runtime, transform) = Setup();
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new(10, 0, 0);
        parent.LocalEulerAngles = new(0, 45, 0);
        // The parent is both moved and turned, so a tween that wrote the world target into the
        // local position would miss. The way through the parent's transform rounds, so the end is
        // compared with a tolerance.
        transform.SetParent(parent);

        transform.TweenPosition(new(0, 26, -7), 1).SetEase(Ease.OutBack);
        runtime.RunFor(1);

        AssertClose(new(0, 26, -7), transform.Position);
    }

    /// <summary>
    /// From 90 degrees to 0, a quarter of the way is 90 - 22.5 = 67.5. To -60 the short way is -150
    /// degrees, so a quarter is 90 - 37.5 = 52.5, and the end of 300 is the same angle as -60. A
    /// full turn has gone 360 / 4 = 90 degrees further, to 180. The punch is 30 of its 40 degrees
    /// out.
    /// </summary>
    public static TheoryData<string, Func<Transform, Tween>, Vector3, Vector3> RotationCases => new()
    {
        // The angles a quarter of the way show the path: the shortest way, a full spin, or a swing out.
        { "to angles", t => t.TweenLocalRotation(new(0, 0, 0), 1), new(0, 67.5f, 0), new(0, 0, 0) },
        { "to angles the short way round", t => t.TweenLocalRotation(new(0, -60, 0), 1), new(0, 52.5f, 0), new(0, 300, 0) },
        { "by a full turn", t => t.TweenLocalRotationBy(new(0, 360, 0), 1), new(0, 180, 0), StartAngles },
        { "punch", t => t.PunchLocalRotation(new(0, 40, 0), 1).SetPunch(vibrato: 1), new(0, 120, 0), StartAngles },
    };

    [Theory]
    [MemberData(nameof(RotationCases))]
    public void RotationsFollowTheirPathAndLandOnTheirEnd(string name, Func<Transform, Tween> start, Vector3 quarterWay, Vector3 end)
    {
        var (runtime, transform) = Setup();
        var tween = start(transform);
        // Frames of 0.125 have an exact binary value, so two of them add up to precisely a quarter
        // of the second and the path is sampled where the table expects.
        runtime.RunFor(0.25f, frame: 0.125f);
        AssertSameRotation(quarterWay, transform.LocalRotation, name);

        runtime.RunFor(0.75f, frame: 0.125f);
        Assert.True(tween.IsComplete, name);
        AssertSameRotation(end, transform.LocalRotation, name);
    }

    /// <summary>
    /// Every read of the property makes new variables, which the delegates of that row set share,
    /// so one read's values cannot leak into another. The tween is started from a delegate because
    /// the rows are built before the test has made its runtime.
    /// </summary>
    public static TheoryData<string, Func<Tween>, Func<object>, object> ValueCases
    {
        get
        {
            float f = 0;
            Vector2 v2 = default;
            Vector3 v3 = default;
            Color c = Color.White;
            return new()
            {
                { "float", () => Tween.To(() => f, x => f = x, 0.75f, 1), () => f, 0.75f },
                { "vector2", () => Tween.To(() => v2, x => v2 = x, new Vector2(-600, 0), 1), () => v2, new Vector2(-600, 0) },
                { "vector3", () => Tween.To(() => v3, x => v3 = x, new Vector3(0, 1200, 0), 1), () => v3, new Vector3(0, 1200, 0) },
                { "colour", () => Tween.To(() => c, x => c = x, new Color(0.2f, 0.4f, 0.6f, 0), 1), () => c, new Color(0.2f, 0.4f, 0.6f, 0) },
            };
        }
    }

    [Theory]
    [MemberData(nameof(ValueCases))]
    public void GetterSetterTweensLandExactlyOnTheirEnd(string name, Func<Tween> start, Func<object> read, object end)
    {
        using var runtime = new Runtime(1);
        var tween = start().SetEase(Ease.InOutSine);
        runtime.RunFor(1);
        Assert.True(tween.IsComplete, name);
        Assert.Equal(end, read());
    }

    [Fact]
    public void ColoursStayWithinTheirEndsUnderAnOvershootingEase()
    {
        using var runtime = new Runtime(1);
        var colour = Color.Black;
        Tween.To(() => colour, c => colour = c, Color.White, 1).SetEase(Ease.OutBack);
        runtime.RunFor(0.75f);
        // Time stops at 0.75 of the tween, so the end has not been set yet. A back ease is
        // normally past 1 by then, and only holding the channels within their ends gives exactly
        // white.
        Assert.Equal(Color.White, colour);
    }

    [Fact]
    public void LiftingAndDroppingAgainAndAgainAllocatesNothingOnceTweensAreSpare()
    {
        var (runtime, transform) = Setup();
        // Each wait of 0.5 seconds outlasts the 0.25 second tweens, so they have finished and can
        // serve again before the next ones start.
        void LiftAndDrop()
        {
            transform.KillTweens();
            transform.TweenLocalScale(1.65f, 0.25f).SetEase(Ease.OutBack);
            transform.TweenLocalRotation(new(10, 0, 0), 0.25f).SetEase(Ease.OutBack);
            runtime.RunFor(0.5f);
            transform.TweenLocalScale(1, 0.25f).SetEase(Ease.OutSine);
            transform.PunchLocalPosition(new(0, 0.2f, 0), 0.25f);
            runtime.RunFor(0.5f);
        }
        // The first round makes the spares.
        LiftAndDrop();
        var runs = Allocations.UntilClean(LiftAndDrop);

        Allocations.AssertOneClean(runs);
        // The allocation check would also pass if nothing moved, so the final scale and position
        // show that the tweens ran.
        Assert.Equal(Vector3.One, transform.LocalScale);
        AssertClose(StartPosition, transform.LocalPosition);
    }

    /// <summary>
    /// Steps gets its entry after the yield, so the list stays empty for as long as the routine is
    /// waiting.
    /// </summary>
    sealed class Waiter : Component
    {
        public readonly List<string> Steps = [];

        public System.Collections.IEnumerator WaitFor(Tween tween)
        {
            yield return tween;
            Steps.Add("moved on");
        }
    }

    [Fact]
    public void ARoutineWaitingOnATweenMovesOnWhenItEndsEvenIfItServesAgainBeforeTheRoutineLooks()
    {
        var (runtime, transform) = Setup();
        var waiter = transform.GameObject.AddComponent<Waiter>();
        var first = transform.TweenLocalScale(3, 0.25f);
        waiter.StartRoutine(waiter.WaitFor(first));
        runtime.RunFor(0.25f, frame: 0.125f);

        // Over at the end of that frame's tweens, it is the spare the next tween takes, before the routine looks.
        var second = transform.TweenLocalPosition(Vector3.Zero, 10);
        // The second tween lasts 10 seconds and is still active after this step. A routine that
        // asked only whether the object is active would go on waiting.
        runtime.Step(0.125f);

        // Shows that the object really was reused; with two different tweens the case in question
        // would not arise.
        Assert.Same(first, second);
        Assert.Equal(["moved on"], waiter.Steps);
        Assert.True(second.IsActive);
    }

    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the sign of the dot product is
    /// dropped. The dot product is the cosine of half the angle between them, so 1 - 1e-5 allows
    /// about half a degree.
    /// </summary>
    static void AssertSameRotation(Vector3 expectedAngles, Quaternion actual, string name)
    {
        var expected = Euler.ToQuaternion(expectedAngles);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - 1e-5f, $"{name}: expected {expectedAngles}, got {Euler.FromQuaternion(actual)}");
    }
}
