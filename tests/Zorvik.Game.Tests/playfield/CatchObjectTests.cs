/*
 * Checks what the hand does with a press, a drag and a release: which object is lifted, where it
 * is carried and with what velocity it leaves. Ball or Floating places the objects, ScreenOf and
 * PointerOver turn world points into pointer positions, and Pointer and Drag feed them to the
 * stage. TargetFor works out the carry point on its own, so throws can be predicted from two
 * pointer positions. Expected values that depend on the held state are taken before the release
 * changes it.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

/// <summary>Presses, carries and drops through the pointer, the camera ray and the real bodies.</summary>
public sealed class CatchObjectTests : GameTest
{
    readonly PlayStage stage;

    public CatchObjectTests() => stage = new PlayStage(Runtime);

    ObjScript Ball(float x = 1, float z = -2) => stage.Scatter((Models.Ball_Soccer_01, new Vector3(x, 0.6f, z)))[0];

    /// <summary>
    /// Takes the point on the camera ray at the hand's current tmpDistance and replaces its height
    /// by one that rises with the object's depth: 3.5 at z -8, 4.625 at z -2 and 6.5 at z 8. The
    /// depth passed in is the object's own, not that of the ray point.
    /// </summary>
    Vector3 TargetFor(Vector2 pointer, float z)
    {
        var point = stage.Camera.ScreenPointToRay(pointer).GetPoint(stage.Hand.tmpDistance);
        return new Vector3(point.X, 6.5f - (8 - z) / 16 * 3, point.Z);
    }

    [Fact]
    public void AHeldObjectIsTaggedNoneKinematicEnlargedTurnedAndCarriedAtItsHeight()
    {
        var ball = Ball();
        var grip = stage.ScreenOf(ball.Transform.Position);

        stage.Pointer(grip, true);
        Assert.Equal("one shot 20 ms at 140", Vibrator.Requests[^1].ToString());
        // Dragging from a point to itself holds the pointer still, giving the scaling, the turn
        // and the carrying time to finish.
        stage.Drag(grip, grip, 1.2f);

        var body = ball.GetComponent<Rigidbody>()!;
        Assert.Equal((ball.GameObject, "none", true), (stage.Hand.currentObj, ball.GameObject.Tag, body.IsKinematic));
        Assert.Equal(new Vector3(1.65f), ball.Transform.LocalScale, new VectorTolerance(1e-4f));
        // Either sign is accepted because opposite quaternions describe the same rotation.
        Assert.True(Quaternion.Dot(Euler.ToQuaternion(new Vector3(-30, 0, 180)), ball.Transform.LocalRotation) is > 0.9999f or < -0.9999f);
        Assert.Equal(TargetFor(grip, ball.Transform.Position.Z), ball.Transform.Position, new VectorTolerance(0.01f));
    }

    [Fact]
    public void LettingGoMakesTheObjectFreeAndDynamicAndShrinksItBack()
    {
        var ball = Ball();
        var grip = stage.ScreenOf(ball.Transform.Position);
        // Drag keeps the pointer pressed, so here it lifts the ball as well as holding it.
        stage.Drag(grip, grip, 1);

        stage.Pointer(grip, false);
        Assert.Equal((null, "obj", false), (stage.Hand.currentObj, ball.GameObject.Tag, ball.GetComponent<Rigidbody>()!.IsKinematic));
        stage.Settle(0.6f);
        Assert.Equal(Vector3.One, ball.Transform.LocalScale, new VectorTolerance(1e-4f));
    }

    [Fact]
    public void LettingGoWithAFlickThrowsTheObjectWithTheLastFramesMovement()
    {
        var ball = Ball(-2);
        var grip = stage.ScreenOf(ball.Transform.Position);
        stage.Drag(grip, grip, 1);
        var flick = grip + new Vector2(30, 0);

        // The ball has rested at this point, so it serves as the previous frame's target; the
        // release frame then moves the target to the flicked position.
        var before = TargetFor(grip, ball.Transform.Position.Z);
        stage.Pointer(flick, false);

        // The throw is the target's movement in the last frame times 40, as an impulse, so the
        // mass divides it.
        var expected = (TargetFor(flick, ball.Transform.Position.Z) - before) * 40 / PlayStage.ObjectMass;
        Assert.Equal(expected, ball.GetComponent<Rigidbody>()!.Velocity, new VectorTolerance(0.05f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LettingGoBeyondDepthFourPushesAwayFromTheCameraWhateverThePointerDid(bool flick)
    {
        var ball = Ball();
        var grip = stage.ScreenOf(ball.Transform.Position);
        var beyond = stage.PointerOver(1, 4.6f);
        stage.Drag(grip, beyond, 0.5f);
        stage.Drag(beyond, beyond, 1);
        var away = Vector3.Normalize(ball.Transform.Position - stage.Camera.Transform.Position);

        // The flick moves the pointer by 60 and 40 pixels in the release frame, yet the expected
        // velocity is the same for both cases: past depth 4 the last movement does not count.
        stage.Pointer(flick ? beyond + new Vector2(-60, 40) : beyond, false);

        Assert.Equal(away * 40 / PlayStage.ObjectMass, ball.GetComponent<Rigidbody>()!.Velocity, new VectorTolerance(0.05f));
    }

    /// <summary>
    /// The drag area ends at x 5 and -5 and at z 8 and -8. A null edge means that axis is not
    /// limited: aiming at x -9, z -2 leaves the ball at x -5 while z still follows the pointer.
    /// </summary>
    [Theory]
    [InlineData(-9f, -2f, -5f, null)]
    [InlineData(9f, -2f, 5f, null)]
    [InlineData(1f, -12f, null, -8f)]
    [InlineData(1f, 9.5f, null, 8f)]
    public void ACarriedObjectStaysOnTheEdgeOfTheDragArea(float x, float z, float? edgeX, float? edgeZ)
    {
        var ball = Ball();
        var grip = stage.ScreenOf(ball.Transform.Position);

        stage.Drag(grip, stage.PointerOver(x, z), 1);
        stage.Drag(stage.PointerOver(x, z), stage.PointerOver(x, z), 1);

        var p = ball.Transform.Position;
        // The limited axis is compared exactly because it is set to the edge; the free one gets a
        // tolerance because it follows the pointer.
        if (edgeX is { } ex) Assert.Equal(ex, p.X);
        else Assert.Equal(x, p.X, 0.05f);
        if (edgeZ is { } ez) Assert.Equal(ez, p.Z);
        else Assert.Equal(z, p.Z, 0.05f);
    }

    [Fact]
    public void OpeningAWindowDropsTheHeldObjectAtOnceWithItsThrow()
    {
        var ball = Ball();
        var grip = stage.ScreenOf(ball.Transform.Position);
        stage.Drag(grip, grip, 1);
        var moved = grip + new Vector2(0, -20);

        // The window opens while the pointer is still down, so the drop in the next frame comes
        // from the window and not from a release.
        stage.Windows.isWindowOpen = true;
        var before = TargetFor(grip, ball.Transform.Position.Z);
        stage.Pointer(moved, true);

        Assert.Null(stage.Hand.currentObj);
        Assert.Equal("obj", ball.GameObject.Tag);
        var expected = (TargetFor(moved, ball.Transform.Position.Z) - before) * 40 / PlayStage.ObjectMass;
        Assert.Equal(expected, ball.GetComponent<Rigidbody>()!.Velocity, new VectorTolerance(0.05f));
        // The finger stays down and moves on, but nothing may be lifted while the window is open.
        stage.Drag(moved, grip, 0.5f);
        Assert.Null(stage.Hand.currentObj);
    }

    /// <summary>
    /// The wording of each row drives the setup, which searches it for phrases such as "world
    /// origin", "interface" and "another", so a reworded row can silently test something else.
    /// </summary>
    public static TheoryData<string, bool> Presses => new()
    {
        { "on the object", true },
        { "on the plate within reach of the object", true },
        { "on the plate out of reach of the object", false },
        { "on the sky with the object at the world origin", true },
        { "on the sky with the object away from the world origin", false },
        { "on an interface element over the object", false },
        { "on the object while the tutorial points at another one nearby", false },
        { "on the object the tutorial points at", true },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void APressLiftsTheObjectOnlyWhereItShould(string press, bool lifted)
    {
        // The two sky rows put the ball at depth 0, at x 0 or, for "away", at x 1.2; the other
        // rows use the default place.
        var ball = press.Contains("world origin") ? Ball(press.Contains("away") ? 1.2f : 0, 0) : Ball();
        var pointer = press switch
        {
            _ when press.StartsWith("on the sky") => new Vector2(270, 2),
            "on the plate within reach of the object" => stage.ScreenOf(ball.Transform.Position + new Vector3(0.7f, -0.5f, 0)),
            "on the plate out of reach of the object" => stage.ScreenOf(ball.Transform.Position + new Vector3(1.4f, -0.5f, 0)),
            _ => stage.ScreenOf(ball.Transform.Position),
        };
        if (press.Contains("interface")) Cover(pointer);
        if (press.Contains("tutorial")) ShowTutorial(press.Contains("another") ? stage.Drop(Models.Ball_Soccer_01, ball.Transform.Position + new Vector3(0.9f, 0, 0.3f)) : ball);
        stage.Settle(1);
        // Proves that the ray misses the ball in these rows, so a lift can only come from the ball
        // being near enough.
        if (press.StartsWith("on the plate") || press.StartsWith("on the sky"))
            Assert.DoesNotContain(Runtime.Physics.RaycastAll(stage.Camera.ScreenPointToRay(pointer)), hit => hit.Collider.GameObject == ball.GameObject);

        stage.Pointer(pointer, true);

        Assert.Equal(lifted ? ball.GameObject : null, stage.Hand.currentObj);
    }

    [Theory]
    [InlineData(1.3f, "far")]
    [InlineData(1.0f, "near")]
    [InlineData(0.7f, "near")]
    public void OfTheObjectsUnderTheFingerTheOneWhoseCentreIsHighestIsLifted(float farHeight, string lifted)
    {
        // A level camera at height 1 sends the ray through the near ball's centre and on to the
        // far one, whose centre lies 0.3 above, level with or 0.3 below it. At equal height the
        // near one wins.
        stage.Camera.Transform.Position = new Vector3(0, 1, -12);
        stage.Camera.Transform.LookAt(new Vector3(0, 1, 0));
        var near = Floating(new Vector3(0, 1, -4));
        var far = Floating(new Vector3(0, farHeight, -1));

        stage.Pointer(stage.ScreenOf(new Vector3(0, 1, 0)), true);

        Assert.Equal((lifted == "far" ? far : near).GameObject, stage.Hand.currentObj);
    }

    [Fact]
    public void TouchingAKeyCollectsItInsteadOfLiftingIt()
    {
        var key = stage.Scatter((Models.Key, new Vector3(-1, 0.6f, -1)))[0];
        // Kept before the press, since the key is destroyed by it and the burst has to appear
        // where the key lay.
        var at = key.Transform.Position;

        stage.Pointer(stage.ScreenOf(at), true);

        Assert.Equal(1, GameMaster.keyCount);
        Assert.False(key.IsAlive());
        Assert.Null(stage.Hand.currentObj);
        Assert.Equal(at, stage.Effects.keyParticle!.Transform.Position);
        Assert.True(stage.Effects.keyParticle.IsPlaying);
    }

    ObjScript Floating(Vector3 at)
    {
        var obj = stage.Drop(Models.Ball_Soccer_01, at);
        // A kinematic body is not pulled down, so the heights the test compares stay as given.
        obj.GetComponent<Rigidbody>()!.IsKinematic = true;
        return obj;
    }

    void ShowTutorial(ObjScript obj)
    {
        stage.Level!.hand!.obj = obj;
        stage.Level.hand.GameObject.SetActive(true);
    }

    /// <summary>A canvas with one panel under the screen point.</summary>
    static void Cover(Vector2 pixel)
    {
        var canvas = RectTransform.Create("Canvas").GameObject.AddComponent<Canvas>();
        var panel = RectTransform.Create("Panel", canvas.Transform);
        panel.AnchorMin = panel.AnchorMax = new Vector2(0, 1);
        // The anchor is the top left corner and interface y points up while pixel y points down,
        // hence the minus sign: pixel (270, 2) becomes (270, -2).
        panel.AnchoredPosition = new Vector2(pixel.X, -pixel.Y);
        panel.SizeDelta = new Vector2(80);
        panel.GameObject.AddComponent<Image>().Color = Color.White;
    }
}
