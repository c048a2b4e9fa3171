/*
 * Takes objects from the plate to a box by way of the pointer and checks what the box does with
 * them: it takes in a matching model, throws back any other, and later leaves and pays. xUnit
 * builds a new instance for each test, so the constructor gives each test its own PlayStage. The
 * tests advance time through the stage, which lets the timed checks bracket a moment from both
 * sides.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

/// <summary>Objects carried by the scripted mouse and let go over boxes, with the real physics doing the rest.</summary>
public sealed class BoxDropTests : GameTest
{
    readonly PlayStage stage;

    public BoxDropTests() => stage = new PlayStage(Runtime);

    [Fact]
    public void TheRightModelIsTakenInAndCountedAndTheBoxClosesWhenFull()
    {
        var box = stage.Box(Models.Ball_Soccer_01, 2);
        var balls = stage.Scatter((Models.Ball_Soccer_01, new Vector3(-2, 0.6f, -3)), (Models.Ball_Soccer_01, new Vector3(2, 0.6f, -1)));

        foreach (var ball in balls) stage.Player.Deliver(ball, box);
        stage.RunUntilIdle(20);
        stage.Run(0.5f);

        Assert.Equal((2, true, "2/2"), (box.currentCount, box.isDone, box.countTxt!.Text));
        Assert.All(balls, ball =>
        {
            Assert.True(ball.isDone);
            Assert.Equal(("none", ObjScript.BoxedLayer, box.Transform), (ball.GameObject.Tag, ball.GameObject.Layer, ball.Transform.Parent));
        });
        Assert.Empty(stage.Level!.allObjects);
        // Sequence equality also fixes the order, so objs has to list the balls as they were
        // delivered.
        Assert.Equal(balls.Select(b => b.GameObject), box.boxInput!.objs);
    }

    [Fact]
    public void TheBoxedObjectsGoTwoSecondsAfterTheBoxClosesAndTheRowPaysWhenItHasLeft()
    {
        var box = stage.Box(Models.Donut_01, 1);
        var donut = stage.Scatter((Models.Donut_01, new Vector3(0, 0.6f, -2)))[0];
        stage.Player.Deliver(donut, box);
        Assert.True(stage.RunUntil(() => box.isDone));

        // Running 1.9 s and then 0.2 s brackets the removal: the donut still exists 1.9 s after
        // closing and is gone by 2.1 s.
        stage.Run(1.9f);
        Assert.True(donut.IsAlive());
        stage.Run(0.2f);
        Assert.False(donut.IsAlive());

        // The clock stands at 2.1 s here, so the next two runs reach 3.4 s, with the box present
        // and nothing paid, and 3.6 s, with the box gone and the price credited.
        stage.Run(1.3f);
        Assert.True(box.IsAlive());
        Assert.Equal(0, GameMaster.sessionCoin);
        stage.Run(0.2f);
        Assert.False(box.IsAlive());
        Assert.Equal(donut.price, GameMaster.sessionCoin);
    }

    [Theory]
    [InlineData(Models.Banana_01)]
    [InlineData(Models.Book_01)]
    [InlineData(Models.Ball_Soccer_01)]
    public void AWrongModelIsThrownBackOntoThePlate(Models wrong)
    {
        var box = stage.Box(Models.Donut_01, 3);
        var obj = stage.Scatter((wrong, new Vector3(1, 0.6f, -2)))[0];

        stage.Player.Deliver(obj, box);
        stage.RunUntilIdle();
        stage.Settle(3);

        Assert.Equal((0, "obj", 0), (box.currentCount, obj.GameObject.Tag, obj.GameObject.Layer));
        Assert.False(obj.isDone);
        Assert.InRange(obj.Transform.Position.Z, FieldLayout.PlateNear, FieldLayout.PlateFar);
        Assert.InRange(obj.Transform.Position.Y, 0, 1.5f);
    }

    [Fact]
    public void AnObjectLetGoBeyondDepthFourIsPushedAwayFromTheCameraIntoTheRow()
    {
        var box = stage.Box(Models.Ball_Soccer_01, 3);
        var ball = stage.Scatter((Models.Ball_Soccer_01, new Vector3(0, 0.6f, -2)))[0];
        var grip = stage.ScreenOf(ball.Transform.Position);
        var beyond = stage.PointerOver(0, 4.5f);

        stage.Pointer(grip, true);
        stage.Drag(grip, beyond, 0.5f);
        stage.Drag(beyond, beyond, 1);
        // Makes sure the ball really hangs past depth 4 before it is let go, since the push under
        // test depends on that.
        Assert.InRange(ball.Transform.Position.Z, 4.05f, 5);
        // The direction has to be taken before the release, because the ball starts moving as soon
        // as it is let go.
        var away = Vector3.Normalize(ball.Transform.Position - stage.Camera.Transform.Position);
        stage.Pointer(beyond, false);

        var body = ball.GetComponent<Rigidbody>()!;
        // The push is an impulse of 40 along the unit vector, so the speed is 40 divided by the
        // mass.
        Assert.Equal(away * 40 / PlayStage.ObjectMass, body.Velocity, new VectorTolerance(0.4f));
        stage.Settle(2);
        Assert.Equal(1, box.currentCount);
        Assert.Equal(box.Transform, ball.Transform.Parent);
    }

    [Fact]
    public void AnAcceptedObjectIsDrawnBackWithinTheWalls()
    {
        var box = stage.Box(Models.Ball_Soccer_01, 3);
        var ball = stage.Drop(Models.Ball_Soccer_01, box.Transform.Position + new Vector3(0, 5, 0));
        stage.Settle(0.5f);
        Assert.Equal(box.Transform, ball.Transform.Parent);

        // Both coordinates lie inside the walls, whose inner half sizes are 1.1 and 1.0, but
        // outside the 0.79 that the box has to bring them back to.
        ball.Transform.LocalPosition = new Vector3(0.95f, 2, -0.95f);
        stage.Settle(0.5f);

        var local = ball.Transform.LocalPosition;
        Assert.InRange(local.X, -0.79f, 0.79f);
        Assert.InRange(local.Z, -0.79f, 0.79f);
    }
}
