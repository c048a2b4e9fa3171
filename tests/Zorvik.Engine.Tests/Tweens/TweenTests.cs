/*
 * Checks the life of a tween: easing, delay, loops, completion, killing, time scale, routines,
 * errors and allocation. Most tests create a Runtime, start a tween on a Box or a transform,
 * advance with Run and compare the value with a number worked out by hand. The runtime must exist
 * before the first tween starts. Times given to Run are multiples of Frame, so they are whole
 * numbers of frames and values can be compared exactly.
 */
using System.Collections;
using System.Numerics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Engine.Tests.Tweens;

public class TweenTests
{
    // Frames of an eighth of a second keep the arithmetic exact.
    const float Frame = 0.125f;

    /// <summary>
    /// A bare value to animate. It starts at 0 and by default goes to 10 in one second, so with a
    /// linear ease each tenth of a second adds 1.
    /// </summary>
    sealed class Box
    {
        public float Value;
        public Tween Animate(float end = 10, float duration = 1) => Tween.To(() => Value, v => Value = v, end, duration);
    }

    static void Run(Runtime runtime, float seconds) => runtime.RunFor(seconds, Frame);

    /// <summary>
    /// Halfway, InQuad is 0.5^2 = 0.25 of the way to 10, and OutQuad is 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.OutQuad, 7.5f)]
    [InlineData(Ease.InQuad, 2.5f)]
    public void TheEaseShapesTheWay(Ease ease, float halfWay)
    {
        using var runtime = new Runtime(1);
        var box = new Box();
        box.Animate().SetEase(ease);
        Run(runtime, 0.5f);
        Assert.Equal(halfWay, box.Value);
    }

    [Fact]
    public void ADelayedTweenWaitsAndReadsItsStartValueWhenItStarts()
    {
        using var runtime = new Runtime(1);
        var box = new Box();
        var tween = box.Animate().SetDelay(0.5f);
        Run(runtime, 0.25f);
        Assert.Equal(0, box.Value);

        // Changed during the delay to show when the start value is read. After one second in total
        // the tween is halfway from 2 to 10, at 6; a start value read at creation would give 5.
        box.Value = 2;
        Run(runtime, 0.75f);
        Assert.Equal(6, box.Value);
        Assert.True(tween.IsActive);

        Run(runtime, 0.5f);
        Assert.Equal(10, box.Value);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// The loop count is the number of passes, and a PingPong pass is one way only: three passes
    /// end at 10, two end back at 0. At 1.25 seconds PingPong is on its way back at 7.5, while
    /// Restart has begun again at 2.5. A count of -1 has no end, and the long rows show that no
    /// error builds up.
    /// </summary>
    [Theory]
    [InlineData(LoopType.PingPong, 3, 0.5f, 5f, true)]
    [InlineData(LoopType.PingPong, 3, 1.0f, 10f, true)]
    [InlineData(LoopType.PingPong, 3, 1.25f, 7.5f, true)]
    [InlineData(LoopType.PingPong, 3, 2.0f, 0f, true)]
    [InlineData(LoopType.PingPong, 3, 3.0f, 10f, false)]
    [InlineData(LoopType.PingPong, 2, 2.0f, 0f, false)]
    [InlineData(LoopType.Restart, 2, 1.25f, 2.5f, true)]
    [InlineData(LoopType.Restart, 2, 2.0f, 10f, false)]
    [InlineData(LoopType.PingPong, -1, 1001f, 10f, true)]
    [InlineData(LoopType.Restart, -1, 1000.5f, 5f, true)]
    public void LoopsRepeatAndEndOnTheLastPass(LoopType type, int loops, float after, float value, bool active)
    {
        using var runtime = new Runtime(1);
        var box = new Box();
        int completions = 0;
        var tween = box.Animate().SetLoops(loops, type).OnComplete(() => completions++);
        Run(runtime, after);
        Assert.Equal(value, box.Value);
        Assert.Equal(active, tween.IsActive);
        Assert.Equal(active ? 0 : 1, completions);
    }

    [Fact]
    public void CompletionFiresOnceAfterTheEndValueIsSet()
    {
        using var runtime = new Runtime(1);
        var box = new Box();
        var seen = new List<float>();
        var tween = box.Animate().OnComplete(() => seen.Add(box.Value));
        Run(runtime, 3);
        // Completing a tween that has already finished must not call the handler again. The single
        // 10 also shows that the value was set before the call.
        tween.Kill(complete: true);
        Assert.Equal([10f], seen);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// The three tweens hang on one object through its transform and a Marker, and killing by the
    /// transform reaches them all. The scale tween is still in its delay: completing takes it to 3,
    /// a plain kill leaves it at 1. The other object's tween runs on to 7.5 and is the one left in
    /// the count.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillingATargetStopsAllItsTweensAndOnlyThose(bool complete)
    {
        using var runtime = new Runtime(1);
        var thing = new GameObject("thing");
        var other = new GameObject("other").Transform;
        var box = new Box();
        int completions = 0;
        thing.Transform.TweenLocalPosition(new(10, 0, 0), 1).OnComplete(() => completions++);
        thing.Transform.TweenLocalScale(3, 1).SetDelay(2).OnComplete(() => completions++);
        box.Animate().SetTarget(thing.AddComponent<Marker>()).OnComplete(() => completions++);
        var untouched = other.TweenLocalPosition(new(10, 0, 0), 1);

        Run(runtime, 0.5f);
        runtime.Tweens.Kill(thing.Transform, complete);
        Run(runtime, 0.25f);

        Assert.Equal(complete ? 3 : 0, completions);
        Assert.Equal(complete ? new Vector3(10, 0, 0) : new Vector3(5, 0, 0), thing.Transform.LocalPosition);
        Assert.Equal(complete ? new Vector3(3) : Vector3.One, thing.Transform.LocalScale);
        Assert.Equal(complete ? 10 : 5, box.Value);
        Assert.True(untouched.IsActive);
        Assert.Equal(7.5f, other.LocalPosition.X);
        Assert.Equal(1, runtime.Tweens.Count);
    }

    sealed class Marker : Component { }

    [Fact]
    public void ADestroyedTargetStopsItsTweensSilently()
    {
        // Created before the runtime and therefore disposed after it, so the sink is still there
        // while the runtime shuts down.
        using var log = new RecordingLogSink();
        using var runtime = new Runtime(1);
        var parent = new GameObject("parent");
        var child = new GameObject("child").Transform;
        child.SetParent(parent.Transform);
        int completions = 0;
        var tween = child.TweenLocalPosition(new(10, 0, 0), 1).OnComplete(() => completions++);

        Run(runtime, 0.5f);
        GameObject.Destroy(parent);
        Run(runtime, 1);

        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, completions);
        // The child goes with its parent and stays at 5; one more frame of the tween would have
        // moved it to 6.25.
        Assert.Equal(5, child.LocalPosition.X);
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void TimeScaleZeroHoldsTweensAndTheirDelays()
    {
        using var runtime = new Runtime(1);
        var box = new Box();
        var waiting = new Box();
        var tween = box.Animate();
        waiting.Animate().SetDelay(0.5f);
        Run(runtime, 0.25f);

        runtime.Clock.TimeScale = 0;
        Run(runtime, 5);
        Assert.Equal(2.5f, box.Value);
        Assert.Equal(0, waiting.Value);

        // At double speed 0.375 seconds count as 0.75. The first box reaches 0.25 + 0.75 = 1 and
        // is done; the second has used up its 0.5 delay and is halfway, at 5.
        runtime.Clock.TimeScale = 2;
        Run(runtime, 0.375f);
        Assert.True(tween.IsComplete);
        Assert.Equal(5, waiting.Value);
    }

    sealed class Mover : Component
    {
        public readonly List<string> Steps = [];

        /// <summary>
        /// The line after the yield records the height at the moment the routine resumes, so the
        /// test sees whether the tween had arrived.
        /// </summary>
        public IEnumerator MoveAndReport()
        {
            yield return Transform.TweenLocalPosition(new(0, 5, 0), 1);
            Steps.Add($"arrived at {Transform.LocalPosition.Y}");
        }
    }

    [Fact]
    public void ARoutineThatYieldsATweenWaitsForItsEnd()
    {
        using var runtime = new Runtime(1);
        var mover = new GameObject("mover").AddComponent<Mover>();
        mover.StartRoutine(mover.MoveAndReport());
        // Seven of the tween's eight frames, so the routine must still be waiting. The next run
        // covers two frames.
        Run(runtime, 0.875f);
        Assert.Empty(mover.Steps);

        Run(runtime, 0.25f);
        Assert.Equal(["arrived at 5"], mover.Steps);
    }

    [Fact]
    public void AFailingSetterIsLoggedAndStopsOnlyItsOwnTween()
    {
        using var log = new RecordingLogSink();
        using var runtime = new Runtime(1);
        var box = new Box();
        var failing = Tween.To(() => 0f, _ => throw new InvalidOperationException("broken"), 1, 1);
        box.Animate();
        Run(runtime, 1);

        Assert.False(failing.IsActive);
        Assert.Equal(10, box.Value);
        // Exactly one error over eight frames: the setter is not tried again after it throws.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("broken"));
    }

    /// <summary>
    /// NaN needs its own row because it is not less than zero, so a plain check for negative
    /// numbers lets it through.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void DurationsAndDelaysMustBeRealAndNotNegative(float seconds)
    {
        using var runtime = new Runtime(1);
        var box = new Box();
        Assert.Throws<ArgumentOutOfRangeException>(() => box.Animate(duration: seconds));
        Assert.Throws<ArgumentOutOfRangeException>(() => box.Animate().SetDelay(seconds));
    }

    /// <summary>
    /// Zero is allowed, unlike negative durations. There is no time to divide by, so the tween must
    /// go straight to its end.
    /// </summary>
    [Fact]
    public void AZeroLengthTweenLandsOnItsEndInItsFirstFrame()
    {
        using var runtime = new Runtime(1);
        var box = new Box();
        var tween = box.Animate(duration: 0);
        runtime.Step(Frame);
        Assert.True(tween.IsComplete);
        Assert.Equal(10, box.Value);
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        using var runtime = new Runtime(1);
        var box = new Box();
        for (int i = 0; i < 20; i++)
        {
            var t = new GameObject($"thing {i}").Transform;
            t.TweenPosition(new(i, 1, 0), 5).SetEase(Ease.OutBack);
            t.TweenLocalRotation(new(-30, 0, 180), 5).SetEase(Ease.OutBounce).SetLoops(-1, LoopType.PingPong);
            t.PunchLocalScale(new(0, -0.2f, 0), 0.5f).SetLoops(-1);
            box.Animate().SetDelay(i * 0.1f).OnUpdate(() => box.Value += 0);
        }
        // One update before measuring, so that first-time work is not counted. Update is called
        // directly to leave out the rest of the runtime's frame.
        runtime.Tweens.Update(Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // These 30 updates cover 3.75 seconds, so the counted stretch includes delays running out
        // (the last at 1.9), box tweens finishing and punches starting new loops.
        for (int i = 0; i < 30; i++) runtime.Tweens.Update(Frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
