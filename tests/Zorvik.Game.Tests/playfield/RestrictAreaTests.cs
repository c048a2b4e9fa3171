/*
 * Runs restrict areas and the put-back of fallen objects on a PlayStage with real physics. Area
 * builds a trigger volume with a known push, a test drops a ball into it, and stepping the stage
 * lets the area act. A push is recognised by the ball's velocity, and membership by the area's
 * insides list. The last test needs no area of its own and uses what the stage's play field
 * already has.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

/// <summary>The volumes that keep free objects out of forbidden places.</summary>
public sealed class RestrictAreaTests : GameTest
{
    /// <summary>
    /// An object that was stopped first leaves a push with exactly this divided by its mass, which
    /// is how the tests recognise one.
    /// </summary>
    static readonly Vector3 Push = new(0, 10, 0);
    readonly PlayStage stage;

    public RestrictAreaTests() => stage = new PlayStage(Runtime);

    /// <summary>A box-shaped area on the plate, taller than a small push lifts a ball.</summary>
    RestrictArea Area(Vector3 centre, string tag = "obj")
    {
        var go = new GameObject("Restricted");
        go.Transform.Position = centre;
        var volume = go.AddComponent<BoxCollider>();
        volume.Size = new Vector3(2, 3, 2);
        volume.IsTrigger = true;
        var area = go.AddComponent<RestrictArea>();
        (area.tagName, area.forceAmount) = (tag, Push);
        return area;
    }

    static Rigidbody BodyOf(ObjScript obj) => obj.GetComponent<Rigidbody>()!;

    [Fact]
    public void AnObjectComingInIsStoppedAndPushedThenPushedAgainEverySecondWhileItStays()
    {
        var area = Area(new Vector3(3, 1.5f, -4));
        var ball = stage.Drop(Models.Ball_Soccer_01, new Vector3(3, 1.2f, -4));
        int pushes = 0;

        // 210 frames are 3.5 seconds, so one push on entry and one after each of the three full
        // seconds make 4. The velocity matches only in the frame of a push, since gravity changes
        // it in the next.
        for (int frame = 0; frame < 210; frame++)
        {
            stage.Settle(PlayStage.Frame);
            if (Vector3.Distance(BodyOf(ball).Velocity, Push / PlayStage.ObjectMass) < 1e-4f) pushes++;
        }

        Assert.Equal([ball.GameObject], area.insides);
        Assert.Equal(4, pushes);
    }

    [Fact]
    public void AnObjectDestroyedInsideIsForgottenAtTheNextPush()
    {
        var area = Area(new Vector3(3, 1.5f, -4));
        var ball = stage.Drop(Models.Ball_Soccer_01, new Vector3(3, 1, -4));
        stage.Settle(0.2f);
        Assert.Single(area.insides);

        GameObject.Destroy(ball.GameObject);
        // Together with the 0.2 seconds before, this passes the one-second mark at which the next
        // push falls due and the dead ball is dropped from the list.
        stage.Settle(1);

        Assert.Empty(area.insides);
    }

    [Theory]
    [InlineData("obj", "obj", true)]
    [InlineData("obj", "none", false)]
    [InlineData("none", "none", true)]
    public void OnlyBodiesOfTheAreasTagArePushed(string areaTag, string objectTag, bool pushed)
    {
        var area = Area(new Vector3(3, 1.5f, -4), areaTag);
        var ball = stage.Drop(Models.Ball_Soccer_01, new Vector3(3, 1, -4));
        // Enabling an ObjScript sets its tag to "obj", so the tag under test has to be set after
        // Drop and before the first step, when the area first meets the ball.
        ball.GameObject.Tag = objectTag;

        stage.Settle(PlayStage.Frame);

        Assert.Equal(pushed, area.insides.Contains(ball.GameObject));
        Assert.Equal(pushed, Vector3.Distance(BodyOf(ball).Velocity, Push / PlayStage.ObjectMass) < 1e-4f);
    }

    [Fact]
    public void AnObjectLiftedOutOfTheAreaIsNotPushedWhereverItIsDroppedLater()
    {
        var area = Area(new Vector3(3, 1.5f, -4));
        var ball = stage.Scatter((Models.Ball_Soccer_01, new Vector3(3, 1, -4)))[0];
        Assert.Single(area.insides);

        var grip = stage.ScreenOf(ball.Transform.Position);
        stage.Drag(grip, stage.PointerOver(-2, -2), 1);
        // Dragging from a point to itself holds the pointer still for 30 frames, so the ball is
        // not let go in mid-swing.
        stage.Drag(stage.PointerOver(-2, -2), stage.PointerOver(-2, -2), 0.5f);
        stage.Pointer(stage.PointerOver(-2, -2), false);
        // Two seconds are longer than the interval between pushes, so an area that still
        // remembered the ball would have pushed it in this time.
        stage.Settle(2);

        Assert.Empty(area.insides);
        Assert.Equal(Vector3.Zero, BodyOf(ball).Velocity, new VectorTolerance(0.05f));
    }

    [Theory]
    [InlineData("obj", true)]
    [InlineData("none", false)]
    public void AFreeObjectThatFallsOffThePlateIsPutBackOverItKeepingItsSpeed(string tag, bool putBack)
    {
        var ball = stage.Drop(Models.Ball_Soccer_01, new Vector3(8, 2, 0));
        ball.GameObject.Tag = tag;
        float? fallingWhenPutBack = null;

        for (int frame = 0; frame < 60 && fallingWhenPutBack is null; frame++)
        {
            var before = ball.Transform.Position;
            stage.Settle(PlayStage.Frame);
            // A rise of more than one unit within a single frame cannot come from falling, so it
            // marks the put-back. The speed is read in that same frame; a ball stopped by the move
            // would be close to zero instead of below -4.
            if (ball.Transform.Position.Y > before.Y + 1) fallingWhenPutBack = BodyOf(ball).Velocity.Y;
        }

        Assert.Equal(putBack, fallingWhenPutBack is not null);
        if (fallingWhenPutBack is { } speed) Assert.True(speed < -4, $"fell at {speed} m/s after it was put back");
        stage.Settle(2);
        Assert.Equal(putBack, MathF.Abs(ball.Transform.Position.X) < FieldLayout.PlateHalfWidth);
    }
}
