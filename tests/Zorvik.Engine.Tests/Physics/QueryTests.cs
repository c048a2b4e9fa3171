/*
 * Exercises the physics queries (raycasts and sphere overlaps) against small scenes whose hit
 * distances can be worked out by hand. The ray tests mostly build a Column, a stack of colliders
 * over the plate, and cast a ray down it; they then compare the names of the hit colliders, joined
 * with spaces, so one string checks both membership and order. The remaining tests place their own
 * objects on a Stage. Most scenes are queried without stepping the simulation, so the colliders
 * stay exactly where they were placed.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using static Zorvik.Engine.Physics.Physics;

namespace Zorvik.Engine.Tests.Physics;

public class QueryTests
{
    // Looking down from y = 10 at a column: a trigger at y 6, a ball on layer 8 at y 4, a box at y 2, the plate.
    sealed class Column
    {
        /// <summary>
        /// Must stay the first field: initializers run in textual order, and the colliders below
        /// need the runtime that Stage creates.
        /// </summary>
        public readonly Stage Stage = new();
        public readonly BoxCollider Trigger = Stage.Trigger(new Vector3(0, 6, 0), Vector3.One);
        public readonly SphereCollider Ball;
        public readonly BoxCollider Box = Stage.Volume<BoxCollider>(new Vector3(0, 2, 0), "box");

        public Column()
        {
            // Created after the box although it hangs above it, so hits returned in creation order
            // would not pass for nearest first.
            Ball = Stage.Volume<SphereCollider>(new Vector3(0, 4, 0), "ball");
            Ball.GameObject.Layer = 8;
        }

        public static Ray Down => new(new Vector3(0, 10, 0), -Vector3.UnitY);
    }

    /// <summary>
    /// From y = 10 the surfaces lie at 3.5 (trigger top 6.5), 5.5 (ball top 4.5), 7.5 (box top 2.5)
    /// and 10 (plate top 0). A limit of 8 therefore drops only the plate, and a limit of 3 stops
    /// short of the trigger. The mask ~(1 &lt;&lt; 8) clears the bit of the ball's layer.
    /// </summary>
    public static TheoryData<float, int, bool, string> Casts => new()
    {
        { float.PositiveInfinity, AllLayers, true, "trigger ball box plate" },
        { float.PositiveInfinity, AllLayers, false, "ball box plate" },
        { float.PositiveInfinity, ~(1 << 8), true, "trigger box plate" },
        { 8f, AllLayers, true, "trigger ball box" },
        { 3f, AllLayers, true, "" },
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public void RayCastAllReturnsEveryHitNearestFirstWithinTheMaskAndDistance(float maxDistance, int mask, bool triggers, string expected)
    {
        var column = new Column();

        var hits = column.Stage.Runtime.Physics.RaycastAll(Column.Down, maxDistance, mask, triggers);

        Assert.Equal(expected, string.Join(" ", hits.Select(h => h.Collider.Name)));
        // Checks the order by distance as well, independently of the names.
        Assert.Equal(hits.OrderBy(h => h.Distance).Select(h => h.Distance), hits.Select(h => h.Distance));
    }

    [Fact]
    public void AHitCarriesThePointNormalAndDistanceOfTheSurface()
    {
        var column = new Column();

        // With the ball masked out and triggers excluded, the box is the nearest candidate: its
        // top is at 2 + 0.5 = 2.5, which is 10 - 2.5 = 7.5 along the ray.
        Assert.True(column.Stage.Runtime.Physics.Raycast(Column.Down, out var hit, layerMask: ~(1 << 8), includeTriggers: false));

        Assert.Same(column.Box, hit.Collider);
        Assert.Equal(7.5f, hit.Distance, 1e-3f);
        Assert.Equal(new Vector3(0, 2.5f, 0), hit.Point, new Vector3Comparer(1e-3f));
        Assert.Equal(Vector3.UnitY, hit.Normal, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void TheDefaultMaskSkipsTheIgnoreRaycastLayer()
    {
        var column = new Column();
        column.Trigger.GameObject.Layer = IgnoreRaycastLayer;

        var hits = column.Stage.Runtime.Physics.RaycastAll(Column.Down);

        Assert.Equal("ball box plate", string.Join(" ", hits.Select(h => h.Collider.Name)));
    }

    [Fact]
    public void ARayThatMissesOrStartsInsideAColliderDoesNotHitIt()
    {
        var column = new Column();
        var physics = column.Stage.Runtime.Physics;

        // The first ray points up from beside the column, so nothing lies ahead of it. The second
        // starts at the trigger's centre, inside its span of 5.5 to 6.5, and must report only what
        // lies below.
        Assert.Empty(physics.RaycastAll(new Ray(new Vector3(5, 10, 0), Vector3.UnitY)));
        Assert.Equal("ball box plate", string.Join(" ", physics.RaycastAll(new Ray(new Vector3(0, 6, 0), -Vector3.UnitY)).Select(h => h.Collider.Name)));
    }

    [Fact]
    public void ARayThroughAScreenPointMeetsTheObjectUnderItThenTheFloor()
    {
        using var stage = new Stage();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 10, 6);
        camera.Transform.LookAt(Vector3.Zero);
        var ball = Stage.Ball(new Vector3(0, 0.5f, 0));
        ball.GameObject.Tag = "obj";
        stage.Run(0.5f);

        // Projecting the ball and casting back through the same pixel keeps the test free of
        // assumptions about screen size or field of view.
        var pointer = camera.WorldToScreenPoint(ball.Transform.Position);
        var hits = stage.Runtime.Physics.RaycastAll(camera.ScreenPointToRay(new Vector2(pointer.X, pointer.Y)));

        Assert.Equal(["obj", "floor"], hits.Select(h => h.Collider.Tag));
        Assert.Equal(0f, hits[1].Point.Y, 1e-3f);
    }

    [Fact]
    public void SphereOverlapFindsCollidersTouchingTheSphereWithinTheMask()
    {
        using var stage = new Stage();
        var near = Stage.Volume<SphereCollider>(new Vector3(1.2f, 3, 0), "near");
        var far = Stage.Volume<SphereCollider>(new Vector3(1.8f, 3, 0), "far");
        var cube = Stage.Volume<BoxCollider>(new Vector3(-1.3f, 3, 0), "cube");
        var other = Stage.Volume<BoxCollider>(new Vector3(0, 3, 1.2f), "other layer");
        other.GameObject.Layer = 5;
        var physics = stage.Runtime.Physics;
        var center = new Vector3(0, 3, 0);

        // Nearest surfaces lie 0.7 (near), 1.3 (far), 0.8 (cube) and 0.7 (other) from the centre,
        // so only a radius of 1.5 reaches far. The comparison is order-sensitive and expects
        // creation order.
        Assert.Equal([near, cube, other], physics.OverlapSphere(center, 1f));
        Assert.Equal([near, cube], physics.OverlapSphere(center, 1f, ~(1 << 5)));
        Assert.Equal([near, far, cube, other], physics.OverlapSphere(center, 1.5f));
        Assert.Equal([stage.Plate.GetComponent<BoxCollider>()!], physics.OverlapSphere(Vector3.Zero, 0.7f));
    }

    [Fact]
    public void QueriesSeeCollidersAddedThisFrameAndNotRemovedOnes()
    {
        using var stage = new Stage();
        stage.Runtime.Step(1 / 60f);
        // No step runs between this creation and the raycast, nor between the later Destroy and
        // its raycast, so both changes must show in queries at once.
        var fresh = Stage.Volume<BoxCollider>(new Vector3(0, 2, 0), "fresh");

        Assert.Equal(fresh, stage.Runtime.Physics.RaycastAll(Column.Down)[0].Collider);

        GameObject.Destroy(fresh.GameObject);
        Assert.Equal("plate", string.Join(" ", stage.Runtime.Physics.RaycastAll(Column.Down).Select(h => h.Collider.Name)));
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so a
        /// constant is used.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
