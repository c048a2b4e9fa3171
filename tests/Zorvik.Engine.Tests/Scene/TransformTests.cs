/*
 * Checks the transform maths and hierarchy rules: Euler conversion, composing a world pose through
 * a parent, keeping that pose across reparenting, and refusing cycles. Positions are compared
 * through Near, since rotation leaves small rounding errors.
 */
using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Scene;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(0, 0, 45)]
    [InlineData(10, 200, 300)]
    [InlineData(80, 20, 10)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(new Vector3(x, y, z));
        var back = Euler.ToQuaternion(Euler.FromQuaternion(q));
        // Compares rotations rather than angles, because different angle triples can describe one
        // rotation. The absolute value is needed since q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f);
    }

    [Fact]
    public void WorldPoseComposesThroughParentsAndSurvivesReparenting()
    {
        using var runtime = new Runtime(1);
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(1, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, false);
        // Scale applies first, then rotation, then translation: (1, 0, 0) doubles to (2, 0, 0),
        // turns to (0, 0, -2), and moves by the parent's (1, 0, 0) to (1, 0, -2).
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Yaw 90 turns +x into -z.
        Near(new Vector3(1, 0, -2), child.Transform.Position);

        // Without the second argument the world pose is kept, so the child's local scale takes
        // over the parent's factor of 2.
        child.Transform.SetParent(null);
        Near(new Vector3(1, 0, -2), child.Transform.Position);
        Near(new Vector3(2, 2, 2), child.Transform.LocalScale);
        Assert.Contains(child, child.Scene!.RootObjects);

        child.Transform.Position = new Vector3(5, 5, 5);
        child.Transform.SetParent(parent.Transform);
        Near(new Vector3(5, 5, 5), child.Transform.Position);
        Assert.DoesNotContain(child, parent.Scene!.RootObjects);
    }

    [Fact]
    public void ATransformCannotBecomeAChildOfItsDescendant()
    {
        using var runtime = new Runtime(1);
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.Transform.SetParent(a.Transform);
        // b already hangs under a, so accepting this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
