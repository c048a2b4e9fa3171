/*
 * Runs small physics worlds to check how rigidbodies move: kinematic and dynamic bodies, forces,
 * drag, parenting and the number of steps a frame takes. Each test opens a Stage, places bodies
 * with its static helpers, advances time with Run or with single runtime steps, and then reads
 * transforms and velocities. Expected values are mostly worked out for steps of 1/60 second, so
 * changing that step length means working them out again. Near supplies the tolerance when whole
 * vectors are compared.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Physics;

public class MotionTests
{
    [Fact]
    public void AKinematicBodyHoldsStillFollowsItsTransformAndFallsOnceDynamicAgain()
    {
        using var stage = new Stage();
        var held = Stage.Ball(new Vector3(0, 3, 0));
        held.IsKinematic = true;
        stage.Run(1f);
        Assert.Equal(new Vector3(0, 3, 0), held.Transform.Position);

        // The ray below comes down at the new x = 2, so it finds the ball first only if the
        // collider has followed the transform.
        held.Transform.Position = new Vector3(2, 4, 0);
        stage.Run(0.1f);
        Assert.Same(held.GetComponent<Collider>(), stage.Runtime.Physics.RaycastAll(new Ray(new Vector3(2, 10, 0), -Vector3.UnitY))[0].Collider);

        held.IsKinematic = false;
        // Falling 3.5 units takes about 0.85 seconds, which leaves time to settle at the ball's
        // radius above the ground.
        stage.Run(3f);
        Assert.Equal(new Vector3(2, 0.5f, 0), held.Transform.Position, new Near(0.05f));
    }

    /// <summary>
    /// Both ways of moving a kinematic body must push: a sweep through MovePosition and small
    /// direct changes of the transform.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMovingKinematicBodyPushesDynamicOnes(bool sweep)
    {
        using var stage = new Stage();
        var pusher = Stage.Volume<BoxCollider>(new Vector3(-3, 0.5f, 0), "pusher");
        var body = pusher.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var ball = Stage.Ball(new Vector3(0, 0.5f, 0));
        stage.Run(0.5f);

        for (int i = 0; i < 60; i++)
        {
            // Sixty moves of 0.05 carry the pusher from -3 to 0 at 3 units per second. The next
            // target is read back from the transform, so a sweep has to be written there by each
            // step before the loop goes on.
            var next = pusher.Transform.Position + new Vector3(0.05f, 0, 0);
            if (sweep) body.MovePosition(next);
            else pusher.Transform.Position = next;
            stage.Runtime.Step(1 / 60f);
        }

        Assert.Equal(0f, pusher.Transform.Position.X, 1e-3f);
        // With the pusher at 0 its face is at 0.5, which puts the centre of a touching ball of
        // radius 0.5 at 1; the limit allows 0.05 of slack.
        Assert.True(ball.Transform.Position.X > 0.95f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void AKinematicBodyMovedByMovePositionSweepsAndReportsItsVelocity()
    {
        using var stage = new Stage();
        var held = Stage.Ball(new Vector3(0, 3, 0));
        held.IsKinematic = true;
        stage.Runtime.Step(1 / 60f);

        // The velocities follow from covering the whole move in one step: 1 unit in 1/60 second is
        // 60 units per second, and 0.5 radians is 30 radians per second.
        held.MovePosition(new Vector3(1, 3, 0));
        held.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f));
        stage.Runtime.Step(1 / 60f);

        Assert.Equal(new Vector3(1, 3, 0), held.Transform.Position, new Near(1e-4f));
        Assert.Equal(new Vector3(60, 0, 0), held.Velocity, new Near(1e-2f));
        Assert.Equal(new Vector3(0, 30, 0), held.AngularVelocity, new Near(1e-2f));
        // W is the cosine of half the angle, hence twice the arc cosine.
        Assert.Equal(0.5f, 2 * MathF.Acos(held.Transform.Rotation.W), 1e-3f);

        // No new move was asked for, so this step must bring the reported velocity back to exactly
        // zero.
        stage.Runtime.Step(1 / 60f);
        Assert.Equal(Vector3.Zero, held.Velocity);
    }

    [Fact]
    public void GameCodeMovingADynamicBodyTeleportsItAndKeepsItsVelocity()
    {
        using var stage = new Stage();
        var ball = Stage.Ball(new Vector3(0, 5, 0));
        stage.Run(0.5f);
        var velocity = ball.Velocity;

        ball.Transform.Position = new Vector3(4, 8, 0);
        stage.Runtime.Step(1 / 60f);

        Assert.Equal(4f, ball.Transform.Position.X, 1e-4f);
        // After half a second the ball falls at about 4.9 units per second, so one step takes it
        // some 0.08 below 8. Had the velocity been lost it would drop only about 0.003, which is
        // outside the tolerance.
        Assert.Equal(8f + velocity.Y / 60f, ball.Transform.Position.Y, 0.02f);
    }

    /// <summary>
    /// Speeds for a push of 2 on a mass of 2: Impulse gives 2 / 2, VelocityChange ignores mass and
    /// gives 2, and Force and Acceleration are the same two values times one step of 1/60 second.
    /// </summary>
    public static TheoryData<ForceMode, float> Modes => new()
    {
        { ForceMode.Impulse, 1f },
        { ForceMode.VelocityChange, 2f },
        { ForceMode.Force, 1f / 60f },
        { ForceMode.Acceleration, 2f / 60f },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void ForceModesChangeVelocityByTheirRule(ForceMode mode, float speed)
    {
        using var stage = new Stage();
        var ball = Stage.Ball(new Vector3(0, 5, 0));
        ball.Mass = 2f;
        ball.UseGravity = false;
        ball.AngularDrag = 0f;
        stage.Runtime.Step(1 / 60f);

        // Applied once but followed by three steps: a force that stayed on would give three times
        // the expected speed in the Force and Acceleration rows.
        ball.AddForce(new Vector3(2, 0, 0), mode);
        stage.Run(3 / 60f);

        Assert.Equal(speed, ball.Velocity.X, 1e-3f);
    }

    [Fact]
    public void AKinematicObjectMovedFarJumpsThroughWhatLiesBetween()
    {
        using var stage = new Stage();
        var ball = Stage.Ball(new Vector3(0, 0.5f, 0));
        var held = Stage.Ball(new Vector3(-3, 0.5f, 0), name: "held");
        held.IsKinematic = true;
        stage.Run(0.5f);

        // Six units in one frame counts as a jump, unlike the 0.05 moves of the pusher above, so
        // the ball halfway must stay where it is.
        held.Transform.Position = new Vector3(3, 0.5f, 0);
        stage.Run(0.5f);

        Assert.Equal(new Vector3(0, 0.5f, 0), ball.Transform.Position, new Near(0.01f));
    }

    [Fact]
    public void AKinematicBodyIgnoresForcesAndVelocity()
    {
        using var stage = new Stage();
        var held = Stage.Ball(new Vector3(0, 3, 0));
        held.IsKinematic = true;

        held.AddForce(new Vector3(0, 40, 0), ForceMode.Impulse);
        held.Velocity = new Vector3(5, 0, 0);
        stage.Run(0.5f);

        // Compared without a tolerance: neither the impulse nor the set velocity may move the body
        // at all.
        Assert.Equal(new Vector3(0, 3, 0), held.Transform.Position);
    }

    [Fact]
    public void AFastBodyWithContinuousCollisionDoesNotPassThroughAThinWall()
    {
        using var stage = new Stage();
        var wall = Stage.Volume<BoxCollider>(new Vector3(0, 1, 3), "wall");
        wall.Size = new Vector3(4, 2, 0.05f);
        var ball = Stage.Ball(new Vector3(0, 1, 0), 0.1f);
        ball.UseGravity = false;
        ball.ContinuousCollision = true;

        // At 57 units per second the ball covers 0.95 a step, reaching z = 2.85 and then 3.80. The
        // wall spans 2.975 to 3.025, so the ball overlaps it at neither position, and only the
        // continuous check can stop it.
        ball.AddForce(new Vector3(0, 0, 57), ForceMode.VelocityChange);
        stage.Run(0.5f);

        Assert.True(ball.Transform.Position.Z < 3f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void DragSlowsAMovingBody()
    {
        using var stage = new Stage();
        var free = Stage.Ball(new Vector3(0, 5, 0));
        // Five units apart along z, so the two balls never touch as they move along x.
        var dragged = Stage.Ball(new Vector3(0, 5, 5));
        foreach (var ball in new[] { free, dragged })
        {
            ball.UseGravity = false;
            ball.Velocity = new Vector3(1, 0, 0);
        }
        dragged.Drag = 1f;

        stage.Run(1f);

        Assert.Equal(1f, free.Velocity.X, 1e-3f);
        // Drag of 1 for one second leaves about e^-1 = 0.37 of the speed.
        Assert.Equal(0.37f, dragged.Velocity.X, 0.02f);
    }

    [Fact]
    public void ReParentingAFallingBodyKeepsItsWorldPoseAndItsFall()
    {
        using var stage = new Stage();
        var ball = Stage.Ball(new Vector3(1, 5, 1));
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(3, 2, -1);
        // An offset and a turn make the ball's local pose differ from its world pose, so mixing up
        // the two would show.
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        stage.Run(0.3f);
        var before = ball.Transform.Position;

        ball.Transform.SetParent(parent.Transform);
        stage.Runtime.Step(1 / 60f);
        // The tolerance leaves room for one step of falling, about 0.05 at this speed.
        Assert.Equal(before, ball.Transform.Position, new Near(0.1f));
        Assert.True(ball.Transform.Position.Y < before.Y);

        stage.Run(3f);
        Assert.Equal(new Vector3(1, 0.5f, 1), ball.Transform.Position, new Near(0.05f));
    }

    [Fact]
    public void ChildrenOfAMovedParentMoveWithIt()
    {
        using var stage = new Stage();
        var box = new GameObject("box");
        var ball = Stage.Ball(new Vector3(0, 0.5f, 0));
        ball.Transform.SetParent(box.Transform);
        stage.Run(1f);

        // Only the parent is moved; the ball's body has to pick up the change through the
        // hierarchy.
        box.Transform.Position = new Vector3(5, 0, 0);
        stage.Runtime.Step(1 / 60f);

        Assert.Equal(5f, ball.Transform.Position.X, 1e-3f);
        Assert.Equal(5f, stage.Runtime.Physics.RaycastAll(new Ray(new Vector3(5, 10, 0), -Vector3.UnitY))[0].Point.X, 1e-3f);
    }

    /// <summary>
    /// One second of frames at each scale, with the number of 1/60 second steps it should come to.
    /// </summary>
    public static TheoryData<float, int> Scales => new() { { 0f, 0 }, { 1f, 60 }, { 2f, 120 } };

    [Theory]
    [MemberData(nameof(Scales))]
    public void TheWorldStepsAsOftenAsTheScaledTimeNeeds(float timeScale, int steps)
    {
        using var scaled = new Stage();
        var ball = Stage.Ball(new Vector3(0, 100, 0));
        scaled.Runtime.Clock.TimeScale = timeScale;
        scaled.Runtime.Physics.MaxSubsteps = 1;
        scaled.Run(1f);

        // Stage.Ball is static and is not told which world to use, so the second stage is opened
        // only after the first has run, and its ball is made after that.
        using var reference = new Stage();
        var expected = Stage.Ball(new Vector3(0, 100, 0));
        for (int i = 0; i < steps; i++) reference.Runtime.Step(1 / 60f);

        // Equal to the last bit, since both balls should have gone through the same steps; at
        // scale zero neither has moved from 100.
        Assert.Equal(expected.Transform.Position.Y, ball.Transform.Position.Y);
    }

    /// <summary>Two steps a frame taken as substeps of one: a fall, a drag and a landing as with one step each.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void StepsDueInOneFrameAsSubstepsMoveBodiesAsSingleSteps(int substeps)
    {
        using var stage = new Stage();
        // Twice the normal speed makes two steps due each frame, so one second of frames simulates
        // two seconds.
        stage.Runtime.Clock.TimeScale = 2f;
        stage.Runtime.Physics.MaxSubsteps = substeps;
        var falling = Stage.Ball(new Vector3(0, 100, 0));
        var dragged = Stage.Ball(new Vector3(5, 5, 0));
        dragged.UseGravity = false;
        dragged.Velocity = new Vector3(1, 0, 0);
        dragged.Drag = 1f;
        var landing = Stage.Ball(new Vector3(-5, 3, 0));

        stage.Run(1f);

        // Free fall for two seconds is 19.62 units. Stepping at 1/60 second drifts from the
        // formula by roughly 0.16, which the tolerance covers.
        Assert.Equal(100f - 0.5f * 9.81f * 2f * 2f, falling.Transform.Position.Y, 0.5f);
        Assert.Equal(MathF.Exp(-2f), dragged.Velocity.X, 0.02f);
        Assert.Equal(0.5f, landing.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void ASlowFrameRunsAtMostTheStepCap()
    {
        using var stage = new Stage();
        var ball = Stage.Ball(new Vector3(0, 100, 0));
        ball.UseGravity = false;
        ball.Velocity = new Vector3(0, -6, 0);

        // A frame of 0.3 seconds is worth 18 steps, and each moves the ball 0.1 down. The expected
        // height counts only the capped steps, so the check holds only while MaxStepsPerFrame is
        // at most 18.
        stage.Runtime.Step(0.3f);

        Assert.Equal(100f - 6f * stage.Runtime.Physics.MaxStepsPerFrame / 60f, ball.Transform.Position.Y, 1e-3f);
    }

    /// <summary>
    /// Treats two points as equal when they lie within the given distance of each other, rather
    /// than comparing axis by axis.
    /// </summary>
    sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Equal values must share a hash code, and nearby points have no common value to hash, so
        /// all get the same one.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
