/*
 * Checks how long a Runtime lives and which one is current. Making or stepping a runtime makes it
 * current in that flow of work, and new objects join the current one. Disposing one that is not
 * current leaves the other in place.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests;

public class RuntimeTests
{
    [Fact]
    public void ADisposedRuntimeWithBodiesFreesItsWorldOnceAndIsNoLongerCurrent()
    {
        var runtime = new Runtime(1);
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(0, 5, 0);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        runtime.RunFor(0.5f);

        runtime.Dispose();
        // The second call must do nothing, as the physics world is already freed.
        runtime.Dispose();

        Assert.Null(Runtime.CurrentOrNull);
        Assert.Throws<ObjectDisposedException>(() => runtime.Step(1 / 60f));
    }

    [Fact]
    public void DisposingAnEarlierRuntimeLeavesTheCurrentOneRunning()
    {
        var earlier = new Runtime(1);
        using var later = new Runtime(2);

        earlier.Dispose();

        Assert.Same(later, Runtime.Current);
        later.Step(1 / 60f);
    }

    [Fact]
    public async Task ARuntimeIsCurrentInItsOwnFlowOfWorkOnlyAndSteppingOneMakesItCurrentThere()
    {
        using var here = new Runtime(1);
        Runtime? madeThere = null, currentThere = null;
        var elsewhere = new Thread(() =>
        {
            // Made and disposed on the other thread; neither may change which runtime is current
            // here.
            using var other = madeThere = new Runtime(2);
            currentThere = Runtime.Current;
        });
        elsewhere.Start();
        elsewhere.Join();
        Assert.Same(madeThere, currentThere);
        Assert.Same(here, Runtime.Current);
        Assert.Same(here, await Task.Run(() => Runtime.Current));

        // Making this one takes over as current, so the step below has something to win back.
        using var later = new Runtime(3);
        here.Step(1 / 60f);

        Assert.Same(here, Runtime.Current);
        Assert.Same(here, new GameObject("made after the step").Scene!.Runtime);
    }
}
