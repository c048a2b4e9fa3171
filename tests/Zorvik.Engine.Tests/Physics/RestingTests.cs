using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Physics;

public class RestingTests
{
    // A unit cube whose corner, not its centre, is the object's origin: the body must turn about the hull's
    // centre of mass and rest flat with the origin on the plate.
    static readonly Vector3[] CornerCube = [.. from x in new[] { 0f, 1f } from y in new[] { 0f, 1f } from z in new[] { 0f, 1f } select new Vector3(x, y, z)];

    /// <summary>
    /// The height is the distance from the object's origin down to its lowest point at rest: 0.5
    /// for the centred unit shapes, 0 for the hull whose origin is a bottom corner, and 0.5 × 2 = 1
    /// for the scaled sphere. Each name must have a case in AddCollider.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "box", 0.5f },
        { "sphere", 0.5f },
        { "capsule lying along x", 0.5f },
        { "cylinder standing", 0.5f },
        { "hull with its origin at a corner", 0f },
        { "sphere scaled by two", 1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ABodyDroppedOnThePlateComesToRestOnIt(string shape, float restHeight)
    {
        using var stage = new Stage();
        var go = new GameObject(shape);
        go.Transform.Position = new Vector3(1, 3, -1);
        AddCollider(go, shape);
        var body = go.AddComponent<Rigidbody>();

        stage.Run(6f);

        Assert.Equal(restHeight, go.Transform.Position.Y, 0.03f);
        Assert.Equal(1f, go.Transform.Position.X, 0.05f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
    }

    [Fact]
    public void APileOfBoxesSettlesAndFallsAsleep()
    {
        using var stage = new Stage();
        // ToList creates the boxes now; a lazy query would create them during the assertions,
        // after the simulation has run.
        var bodies = Enumerable.Range(0, 20).Select(i => Box(new Vector3(i % 4 - 1.5f, 1 + i * 0.6f, i % 3 - 1))).ToList();

        stage.Run(10f);

        Assert.All(bodies, b => Assert.True(b.IsSleeping));
        // A box of size 0.5 lying flat has its centre at 0.25, so a centre above 0.2 shows that
        // none sank through the plate.
        Assert.All(bodies, b => Assert.True(b.Transform.Position.Y > 0.2f));
    }

    [Fact]
    public void ANewPileFormsWithoutAllocatingOnceItsBodiesAreMade()
    {
        // Each run: a world where a larger pile has formed and gone, so that the contacts it needed are there to
        // reuse, and then a new pile measured from its bodies' first step on, as they land, touch, bounce apart
        // and settle. New bodies come with no room for contacts, and islands pooled by an earlier pile hold only
        // the piles they have been part of.
        static long SecondPile()
        {
            using var stage = new Stage();
            var first = Column(60);
            stage.Run(5f);
            foreach (var body in first) GameObject.Destroy(body.GameObject);
            Column(40);
            stage.Runtime.Step(1f / 60f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            stage.Run(5f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Allocations.AssertOneClean(Allocations.UntilClean(SecondPile));
    }

    static List<Rigidbody> Column(int count) =>
        [.. Enumerable.Range(0, count).Select(i => Box(new Vector3(i % 3 * 0.3f - 0.3f, 1 + i * 0.55f, i % 2 * 0.3f)))];

    static Rigidbody Box(Vector3 at)
    {
        var box = Stage.Volume<BoxCollider>(at, "box");
        box.Size = new Vector3(0.5f);
        return box.GameObject.AddComponent<Rigidbody>();
    }

    [Fact]
    public void GrowingAnObjectGrowsItsCollider()
    {
        using var stage = new Stage();
        var ball = Stage.Ball(new Vector3(0, 0.5f, 0));
        stage.Run(1f);

        ball.Transform.LocalScale = new Vector3(2);
        // The radius grows from 0.5 to 1 while the centre is at 0.5, so the ball starts half a
        // unit deep in the plate and must be pushed up to 1.
        stage.Run(2f);

        Assert.Equal(1f, ball.Transform.Position.Y, 0.03f);
    }

    /// <summary>Each kind with the point on top of it in the object's own units, and where its origin rests at scale one.</summary>
    public static TheoryData<string, Vector3, float> Tops => new()
    {
        { "box", new Vector3(0, 0.5f, 0), 0.5f },
        { "sphere", new Vector3(0, 0.5f, 0), 0.5f },
        { "capsule lying along x", new Vector3(0, 0.5f, 0), 0.5f },
        { "cylinder standing", new Vector3(0, 0.5f, 0), 0.5f },
        { "hull with its origin at a corner", new Vector3(0.5f, 1, 0.5f), 0f },
    };

    [Theory]
    [MemberData(nameof(Tops))]
    public void AColliderFollowsAScaleThatChangesEveryFrameAndRestsAtItsEnd(string shape, Vector3 top, float restHeight)
    {
        using var stage = new Stage();
        var go = new GameObject(shape);
        go.Transform.Position = new Vector3(1, restHeight + 0.01f, -1);
        AddCollider(go, shape);
        go.AddComponent<Rigidbody>();
        stage.Run(1f);

        int frame = 0;
        // Thirty frames of growth, checked frame by frame; returns the bytes the steps allocated.
        long Grow()
        {
            long allocated = 0;
            for (int end = frame + 30; frame < end;)
            {
                go.Transform.LocalScale = new Vector3(1 + ++frame / 60f);
                long before = GC.GetAllocatedBytesForCurrentThread();
                stage.Runtime.Step(1f / 60f);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                var expected = go.Transform.TransformPoint(top);
                Assert.True(stage.Runtime.Physics.Raycast(new Ray(expected + new Vector3(0, 3, 0), -Vector3.UnitY), out var hit), "no hit");
                Assert.Same(go, hit.Collider.GameObject);
                Assert.Equal(expected.Y, hit.Point.Y, 0.01f);
            }
            return allocated;
        }
        // The first frames may make a transform for the shape and run code for the first time; after them the
        // shape is only resized where it stands.
        Grow();
        var runs = Allocations.UntilClean(Grow);
        stage.Run(2f);

        Allocations.AssertOneClean(runs);
        Assert.Equal(restHeight * go.Transform.LocalScale.Y, go.Transform.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData("box made taller", 2.5f)]
    [InlineData("capsule turned to lie along x", 1.5f)]
    [InlineData("sphere moved up by its center", 2.5f)]
    [InlineData("hull swapped for a taller one", 4f)]
    public void ChangingABuiltColliderChangesItsShapeByTheNextStep(string change, float top)
    {
        using var stage = new Stage();
        var go = new GameObject(change);
        go.Transform.Position = new Vector3(0, 1, 0);
        Collider collider = change switch
        {
            "box made taller" => go.AddComponent<BoxCollider>(),
            "capsule turned to lie along x" => go.AddComponent<CapsuleCollider>(),
            "sphere moved up by its center" => go.AddComponent<SphereCollider>(),
            _ => go.AddComponent<ConvexHullCollider>(),
        };
        if (collider is ConvexHullCollider first) first.Hull = new ConvexHull(CornerCube);
        stage.Run(0.1f);

        switch (collider)
        {
            case BoxCollider box: box.Size = new Vector3(1, 3, 1); break;
            case CapsuleCollider capsule: capsule.Direction = Axis.X; break;
            case SphereCollider sphere: sphere.Center = new Vector3(0, 1, 0); break;
            case ConvexHullCollider hull: hull.Hull = new ConvexHull([.. CornerCube.Select(p => new Vector3(2 * p.X - 1, 3 * p.Y, 2 * p.Z - 1))]); break;
        }
        stage.Run(1f / 60f);

        Assert.True(stage.Runtime.Physics.Raycast(new Ray(new Vector3(0, 10, 0), -Vector3.UnitY), out var hit));
        Assert.Same(collider, hit.Collider);
        Assert.Equal(top, hit.Point.Y, 0.01f);
    }

    static void AddCollider(GameObject go, string shape)
    {
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>(); break;
            case "sphere": go.AddComponent<SphereCollider>(); break;
            case "capsule lying along x":
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Direction = Axis.X;
                break;
            case "cylinder standing": go.AddComponent<CylinderCollider>().Height = 1f; break;
            case "hull with its origin at a corner": go.AddComponent<ConvexHullCollider>().Hull = new ConvexHull(CornerCube); break;
            case "sphere scaled by two":
                go.Transform.LocalScale = new Vector3(2);
                go.AddComponent<SphereCollider>();
                break;
        }
    }
}
