/*
 * Checks disposal of Runtime: it can be repeated, it ends stepping, and it clears the current
 * runtime only when that is the one being disposed.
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
        // Steps the physics with a live body, so that disposal has a used world to free.
        runtime.RunFor(0.5f);

        runtime.Dispose();
        runtime.Dispose();

        Assert.Null(Runtime.CurrentOrNull);
        Assert.Throws<ObjectDisposedException>(() => runtime.Step(1 / 60f));
    }

    [Fact]
    public void DisposingAnEarlierRuntimeLeavesTheCurrentOneRunning()
    {
        var earlier = new Runtime(1);
        using var later = new Runtime(2);

        // The later runtime took over as current when it was created, so it must remain so.
        earlier.Dispose();

        Assert.Same(later, Runtime.Current);
        later.Step(1 / 60f);
    }
}
