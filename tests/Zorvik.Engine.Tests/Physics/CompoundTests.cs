/*
 * Checks which Rigidbody a collider belongs to when bodies and colliders sit on different objects
 * of a hierarchy, and how the resulting compound moves. Most tests build a dumbbell, change its
 * bodies or parents, let a Stage run, and then read AttachedRigidbody and the positions. The balls
 * have a radius of 0.5, so one at rest on the plate has its centre at height 0.5.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Physics;

public class CompoundTests
{
    // A dumbbell: a body with no collider of its own and two balls on children one unit either side.
    static (Rigidbody Body, SphereCollider Left, SphereCollider Right) Dumbbell(Vector3 at)
    {
        var root = new GameObject("dumbbell");
        root.Transform.Position = at;
        var body = root.AddComponent<Rigidbody>();
        return (body, Side(root, -1), Side(root, 1));
    }

    static SphereCollider Side(GameObject root, float x)
    {
        var side = new GameObject(x < 0 ? "left" : "right");
        // False skips keeping the world pose; the local position set next places the ball beside
        // its root.
        side.Transform.SetParent(root.Transform, false);
        side.Transform.LocalPosition = new Vector3(x, 0, 0);
        return side.AddComponent<SphereCollider>();
    }

    [Fact]
    public void CollidersOnChildrenMakeOneBodyThatRestsOnAllOfThem()
    {
        using var stage = new Stage();
        var (body, left, right) = Dumbbell(new Vector3(0, 3, 0));

        stage.Run(4f);

        Assert.Same(body, left.AttachedRigidbody);
        Assert.Same(body, right.AttachedRigidbody);
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.03f);
        Assert.Equal(0.5f, left.Transform.Position.Y, 0.03f);
        Assert.Equal(0.5f, right.Transform.Position.Y, 0.03f);
        // The balls must still be 2 apart, which shows that they moved as one rigid piece.
        Assert.Equal(2f, Vector3.Distance(left.Transform.Position, right.Transform.Position), 1e-3f);
    }

    [Fact]
    public void AChildWithItsOwnRigidbodyIsABodyOfItsOwn()
    {
        using var stage = new Stage();
        var (body, _, right) = Dumbbell(new Vector3(0, 3, 0));
        // The collider now answers to the body on its own object rather than to the one on its
        // parent.
        var own = right.GameObject.AddComponent<Rigidbody>();
        // Holds the root at height 3, so the right ball reaches the plate only if it falls by
        // itself, although its parent stays up.
        body.IsKinematic = true;

        stage.Run(3f);

        Assert.Same(own, right.AttachedRigidbody);
        Assert.Equal(3f, body.Transform.Position.Y);
        Assert.Equal(0.5f, right.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void RemovingTheRigidbodyLeavesItsCollidersStaticWhereTheyAre()
    {
        using var stage = new Stage();
        var (body, left, _) = Dumbbell(new Vector3(0, 3, 0));
        stage.Runtime.Step(1 / 60f);

        // Destroys the component only; the object, its children and their colliders remain.
        GameObject.Destroy(body);
        stage.Run(1f);

        Assert.Null(left.AttachedRigidbody);
        // A ball still attached to a falling body would be on the plate after this second.
        Assert.True(left.Transform.Position.Y > 2.9f);
        // The ray comes down over the left ball and would also meet the plate below, so the ball
        // has to be the first hit.
        Assert.Same(left, stage.Runtime.Physics.RaycastAll(new Ray(new Vector3(-1, 10, 0), -Vector3.UnitY))[0].Collider);
    }

    [Fact]
    public void AColliderMovedUnderAnotherBodyJoinsIt()
    {
        using var stage = new Stage();
        var (first, _, right) = Dumbbell(new Vector3(0, 3, 0));
        var (second, _, _) = Dumbbell(new Vector3(0, 3, 5));
        // Kinematic bodies hold still, so only the change of parent can alter anything between the
        // two steps.
        first.IsKinematic = second.IsKinematic = true;
        stage.Runtime.Step(1 / 60f);

        right.Transform.SetParent(second.Transform);
        // The new owner is read after a step, which gives the physics world the chance to notice
        // the changed hierarchy.
        stage.Runtime.Step(1 / 60f);

        Assert.Same(second, right.AttachedRigidbody);
    }

    [Fact]
    public void ABodyTurnsAboutItsCentreOfMassNotItsOrigin()
    {
        // Two equal slabs, the root's on the plate and the child's past the edge: the origin is over the
        // plate, the centre of mass just past the edge, so the body tips off.
        using var stage = new Stage();
        var root = new GameObject("lever");
        // Slabs of equal size centred at x 9.6 and 10.6 balance at 10.1. Their half height of 0.1
        // puts the undersides at height 0, flat on the plate.
        root.Transform.Position = new Vector3(9.6f, 0.1f, 0);
        root.AddComponent<BoxCollider>().Size = new Vector3(1, 0.2f, 1);
        var child = new GameObject("overhang");
        child.Transform.SetParent(root.Transform, false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.AddComponent<BoxCollider>().Size = new Vector3(1, 0.2f, 1);
        // Added after both colliders, and its centre of mass has to take in the child's as well.
        var body = root.AddComponent<Rigidbody>();

        stage.Run(2f);

        // A body balanced about its origin would have stayed on the plate at about 0.1.
        Assert.True(body.Transform.Position.Y < -1f, $"at {body.Transform.Position}");
    }
}
