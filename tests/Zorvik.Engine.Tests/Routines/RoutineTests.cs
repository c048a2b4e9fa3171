/*
 * Checks routines, the waits they yield, and the queue that brings work from other threads onto
 * the frame. Setup makes a runtime and a Host whose routines write a letter or word into Steps as
 * they pass each point, so the list shows how far they have come. Tests start routines, advance
 * the clock by hand and compare Steps. Racer sets a Countdown against a routine to show that both
 * count time alike.
 */
using System.Collections;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Routines;

public class RoutineTests : IDisposable
{
    /// <summary>
    /// Set by Setup and disposed after the test; it stays null in a test that makes its own
    /// runtime.
    /// </summary>
    Runtime? owned;

    public void Dispose() => owned?.Dispose();

    sealed class Host : Component
    {
        public readonly List<string> Steps = [];

        /// <summary>
        /// Passes through a timed wait, a one-frame wait and a nested routine, in that order. It
        /// cannot reach "e" until Inner has ended.
        /// </summary>
        public IEnumerator Sequence()
        {
            Steps.Add("a");
            yield return Wait.Seconds(1);
            Steps.Add("b");
            yield return null;
            Steps.Add("c");
            yield return Inner();
            Steps.Add("e");
        }

        IEnumerator Inner()
        {
            Steps.Add("d");
            // The test itself adds "go" to Steps to let this wait end.
            yield return Wait.Until(() => Steps.Contains("go"));
        }

        public IEnumerator Realtime()
        {
            yield return Wait.Realtime(0.5f);
            Steps.Add("real");
        }
    }

    (Runtime, Host) Setup()
    {
        // The runtime comes first because the GameObject made next joins the current one.
        var runtime = owned = new Runtime(1);
        return (runtime, new GameObject("host").AddComponent<Host>());
    }

    [Fact]
    public void StartingRunsUpToTheFirstWaitAndWaitsResumeInOrder()
    {
        var (runtime, host) = Setup();
        host.StartRoutine(host.Sequence());
        // No step has run yet: StartRoutine itself carries the routine to its first yield.
        Assert.Equal(["a"], host.Steps);

        runtime.RunFor(0.95f);
        Assert.Equal(["a"], host.Steps);
        while (host.Steps.Count == 1) runtime.Step(1 / 60f);
        Assert.Equal(["a", "b"], host.Steps);
        // The wait may overrun by up to one frame but may not end early; the small margin below
        // 1.0 covers rounding in the summed frame times.
        Assert.InRange(runtime.Clock.Time, 1.0 - 1e-6, 1.0 + 1 / 60.0);
        runtime.Step(1 / 60f);
        // One step adds both letters: after the one-frame wait the routine adds "c", and the
        // nested routine runs to its own first wait at once.
        Assert.Equal(["a", "b", "c", "d"], host.Steps);

        host.Steps.Add("go");
        // The inner wait ends and the outer routine goes on in the same step, so no frame is lost
        // on returning.
        runtime.Step(1 / 60f);
        Assert.Equal("e", host.Steps[^1]);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledWaitsButNotRealOnes()
    {
        var (runtime, host) = Setup();
        runtime.Clock.TimeScale = 0;
        host.StartRoutine(host.Sequence());
        host.StartRoutine(host.Realtime());
        runtime.RunFor(2);
        // Two seconds of real time pass while game time stands at 0, so the 0.5 s real wait ends
        // and the 1 s scaled wait does not.
        Assert.Equal(["a", "real"], host.Steps);
        Assert.Equal(0, runtime.Clock.Time);
        Assert.True(runtime.Clock.UnscaledTime >= 2);
    }

    [Fact]
    public void StopOneOrAllEndsRoutinesWhereverTheyAre()
    {
        var (runtime, host) = Setup();
        var first = host.StartRoutine(host.Sequence());
        host.StopRoutine(first);
        runtime.RunFor(2);
        Assert.Equal(["a"], host.Steps);
        Assert.False(first.IsRunning);

        host.Steps.Clear();
        host.StartRoutine(host.Sequence());
        host.StartRoutine(host.Sequence());
        host.StopAllRoutines();
        runtime.RunFor(2);
        // Both letters were written by the two starts, before the stop.
        Assert.Equal(["a", "a"], host.Steps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DeactivatingOrDestroyingTheObjectStopsItsRoutines(bool destroy)
    {
        var (runtime, host) = Setup();
        var routine = host.StartRoutine(host.Sequence());
        if (destroy) GameObject.Destroy(host.GameObject);
        else host.GameObject.SetActive(false);
        runtime.RunFor(2);
        Assert.False(routine.IsRunning);
        Assert.Equal(["a"], host.Steps);
    }

    [Fact]
    public void ARoutineCanWaitForAnotherAndFailuresAreLoggedNotThrown()
    {
        var (runtime, host) = Setup();
        var inner = host.StartRoutine(host.Realtime());
        host.StartRoutine(WaitFor(inner, host.Steps));
        host.StartRoutine(Failing());
        // The sink can be opened after the routines start because Failing yields once before it
        // throws, which puts the exception inside RunFor.
        using var log = new RecordingLogSink();
        runtime.RunFor(1);
        Assert.Equal(["real", "after"], host.Steps);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("boom"));
    }

    static IEnumerator WaitFor(Routine other, List<string> steps)
    {
        // Yielding a Routine waits for one that is already running, where yielding an IEnumerator
        // runs it as a nested one.
        yield return other;
        steps.Add("after");
    }

    static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("boom");
    }

    [Fact]
    public void MainThreadQueueRunsWorkFromOtherThreadsInOrderOnTheFrame()
    {
        using var runtime = new Runtime(1);
        var seen = new List<int>();
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            // Enqueue stores the work and the step runs it, so the plain list is touched by the
            // stepping thread alone and needs no lock.
            for (int i = 0; i < 100; i++) runtime.MainThread.Enqueue(() => seen.Add(t));
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Empty(seen);
        runtime.Step(1 / 60f);
        Assert.Equal(400, seen.Count);
        foreach (var t in Enumerable.Range(0, 4)) Assert.Equal(100, seen.Count(s => s == t));
    }

    /// <summary>Counts down in its update what a routine of its own waits for, and notes the frame each one ends in.</summary>
    sealed class Racer(float seconds) : Component
    {
        Countdown countdown;
        /// <summary>
        /// -1 means not ended yet.
        /// </summary>
        public long CountdownEnded = -1, RoutineEnded = -1;

        /// <summary>
        /// Both clocks must start in the same call, from the same Time and length, or the frames
        /// could not be compared.
        /// </summary>
        public void Go()
        {
            countdown.Start(Time, seconds);
            StartRoutine(Routine());
        }

        IEnumerator Routine()
        {
            yield return Wait.Seconds(seconds);
            RoutineEnded = Time.FrameCount;
        }

        protected internal override void Update()
        {
            if (countdown.Ends(Time)) CountdownEnded = Time.FrameCount;
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1 / 60f, 1f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1.3f, 2f)]
    public void ACountdownEndsInTheFrameARoutineWaitingAsLongResumesIn(float seconds, float timeScale)
    {
        var (runtime, host) = Setup();
        runtime.Clock.TimeScale = timeScale;
        var racer = new Racer(seconds);
        host.GameObject.AddComponent(racer);
        runtime.Step(1 / 60f);
        racer.Go();

        // The wait is in scaled time, so 0.25 s at half speed takes 0.5 s; the extra 0.2 s lets
        // both finish.
        runtime.RunFor(seconds / timeScale + 0.2f);

        // Rules out the case where neither ended and both fields are equal at -1.
        Assert.True(racer.RoutineEnded > 0);
        Assert.Equal(racer.RoutineEnded, racer.CountdownEnded);
    }
}
