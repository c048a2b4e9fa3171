/*
 * Checks that instantiated objects get physics bodies of their own, whether the source is an inert
 * template or a live object. Each test then simulates and compares where source and copies end up.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Physics;

public class TemplateTests
{
    [Fact]
    public void CopiesOfATemplateGetTheirOwnBodiesAndTheTemplateNone()
    {
        using var stage = new Stage();
        var template = GameObject.CreateTemplate("apple");
        template.AddComponent<SphereCollider>().Radius = 0.3f;
        var rb = template.AddComponent<Rigidbody>();
        rb.Mass = 3f;

        var a = GameObject.Instantiate(template, new Vector3(-2, 3, 0), Quaternion.Identity).GetComponent<Rigidbody>()!;
        var b = GameObject.Instantiate(template, new Vector3(2, 6, 0), Quaternion.Identity).GetComponent<Rigidbody>()!;
        stage.Run(0.2f);

        Assert.Null(rb.body);
        Assert.NotNull(a.body);
        Assert.NotSame(a.body, b.body);
        Assert.Equal(3f, b.Mass);
        // The copies start 3 apart in height and fall alike, so the gap should still exceed 2.5
        // after this short run.
        Assert.True(b.Transform.Position.Y > a.Transform.Position.Y + 2.5f);

        stage.Run(3f);
        Assert.Equal(0.3f, a.Transform.Position.Y, 0.03f);
        Assert.Equal(0.3f, b.Transform.Position.Y, 0.03f);
        // The sphere also touches the plate, which has no Rigidbody and is filtered out, leaving
        // just the two copies.
        Assert.Equal(2, stage.Runtime.Physics.OverlapSphere(new Vector3(0, 0.3f, 0), 2.5f).Count(c => c.AttachedRigidbody is not null));
    }

    [Fact]
    public void ACopyOfALiveBodyMovesOnItsOwn()
    {
        using var stage = new Stage();
        var original = Stage.Ball(new Vector3(0, 5, 0));
        original.IsKinematic = true;
        stage.Run(0.2f);

        var copy = GameObject.Instantiate(original.GameObject, new Vector3(3, 5, 0), Quaternion.Identity).GetComponent<Rigidbody>()!;
        copy.IsKinematic = false;
        stage.Run(2f);

        // Compared without a tolerance: a kinematic body must not move at all, even after its copy
        // has been made dynamic.
        Assert.Equal(5f, original.Transform.Position.Y);
        Assert.Equal(0.5f, copy.Transform.Position.Y, 0.03f);
    }
}
