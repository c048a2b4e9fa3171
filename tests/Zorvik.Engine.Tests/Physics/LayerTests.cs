/*
 * Checks the matrix that decides which pairs of layers collide, through its effect on falling
 * balls and through its own getter. Pairs are set on the runtime's physics or through the static
 * Physics class, and an object's layer may change while it is in contact.
 */
using System.Numerics;
using Zorvik.Engine.Physics;

namespace Zorvik.Engine.Tests.Physics;

public class LayerTests
{
    /// <summary>
    /// Colliding, the upper ball rests on the lower one: 0.5 plus two radii of 0.5 is 1.5. Ignoring
    /// it, it falls through to the plate and rests at 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f)]
    [InlineData(true, 0.5f)]
    public void BodiesOnLayersThatIgnoreEachOtherPassThroughEachOther(bool ignore, float upperRest)
    {
        using var stage = new Stage();
        stage.Runtime.Physics.IgnoreLayerCollision(8, 9, ignore);
        var lower = Stage.Ball(new Vector3(0, 0.5f, 0));
        lower.GameObject.Layer = 8;
        var upper = Stage.Ball(new Vector3(0, 3, 0));
        upper.GameObject.Layer = 9;
        upper.Transform.Position = new Vector3(0, 3, 0);
        // Kinematic, so the upper ball cannot push it aside.
        lower.IsKinematic = true;

        stage.Run(3f);

        Assert.Equal(upperRest, upper.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void MovingAnObjectToAnIgnoredLayerLetsItFallThrough()
    {
        using var stage = new Stage();
        // The full name is needed because Physics alone means the enclosing test namespace here.
        Zorvik.Engine.Physics.Physics.IgnoreLayerCollision(0, 9);
        var ball = Stage.Ball(new Vector3(0, 0.5f, 0));
        // Lets the ball settle on the plate first, so the layer change has to release an existing
        // contact.
        stage.Run(1f);

        ball.GameObject.Layer = 9;
        stage.Run(1f);

        Assert.True(ball.Transform.Position.Y < -1f);
    }

    [Fact]
    public void TheMatrixIsSymmetricAndStartsWithEveryPairColliding()
    {
        using var runtime = new Runtime(1);
        var physics = runtime.Physics;
        Assert.False(physics.GetIgnoreLayerCollision(3, 4));

        physics.IgnoreLayerCollision(3, 4);

        Assert.True(physics.GetIgnoreLayerCollision(4, 3));
        Assert.False(physics.GetIgnoreLayerCollision(3, 3));
        physics.IgnoreLayerCollision(4, 3, false);
        Assert.False(physics.GetIgnoreLayerCollision(3, 4));
        // Layers run from 0 to 31.
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.IgnoreLayerCollision(32, 0));
    }
}
