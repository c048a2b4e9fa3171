/*
 * Drops bodies on the stage's plate and checks that they settle at the height their shape implies,
 * stop moving and, for a pile, fall asleep. A theory covers single shapes by name, with
 * AddCollider turning the name into a collider; the other tests cover a pile of boxes and a ball
 * that is rescaled after it has settled.
 */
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
