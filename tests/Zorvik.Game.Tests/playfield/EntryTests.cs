/*
 * Checks how the entry volume judges each body inside it: a matching object is taken in, anything
 * else is thrown back with a light tap, and the magnet pulls matching objects in. Most tests place
 * a body above the floor, already within the tall volume, so one frame is enough for a verdict.
 * The outcome is read from the box's count, the body's velocity, the recorded vibrations and the
 * praise texts.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

/// <summary>What a box's entry volume does with the bodies that fall into it.</summary>
public sealed class EntryTests : GameTest
{
    const string LightTap = "one shot 20 ms at 140";
    readonly PlayStage stage;

    public EntryTests() => stage = new PlayStage(Runtime);

    /// <summary>An object let fall into the box from just above its walls.</summary>
    ObjScript IntoBox(BoxScript box, Models model, bool counted = true) =>
        stage.Drop(model, box.Transform.Position + new Vector3(0.2f, 2.5f, 0.1f), counted);

    /// <summary>
    /// An object counts as returned when it is free again, with tag obj and no parent, and lies on
    /// the plate no higher than 1.5.
    /// </summary>
    static void AssertBackOnThePlate(ObjScript obj)
    {
        Assert.Equal("obj", obj.GameObject.Tag);
        Assert.Null(obj.Transform.Parent);
        Assert.InRange(obj.Transform.Position.Z, FieldLayout.PlateNear, FieldLayout.PlateFar);
        Assert.InRange(obj.Transform.Position.Y, 0, 1.5f);
    }

    [Theory]
    [InlineData("the box is done")]
    [InlineData("a window is open")]
    public void AnObjectOfTheRightModelIsThrownBackWhen(string condition)
    {
        var box = stage.Box(Models.Ball_Soccer_01, 1);
        if (condition == "a window is open") stage.Windows.isWindowOpen = true;
        else box.AddToBox(stage.Drop(Models.Ball_Soccer_01, new Vector3(-3, 0.6f, -5)));
        // The count is 1 when the box was filled first and 0 when only the window is open; either
        // way the refusal must leave it unchanged.
        int counted = box.currentCount;

        var ball = IntoBox(box, Models.Ball_Soccer_01);
        stage.Settle(3);

        Assert.Equal(counted, box.currentCount);
        Assert.False(ball.isDone);
        AssertBackOnThePlate(ball);
    }

    /// <summary>
    /// A box nearer than the middle throws away from the camera, and one at or beyond it throws
    /// back; depth 0 belongs to the second case.
    /// </summary>
    [Theory]
    [InlineData(-3f, 15f)]
    [InlineData(0f, -15f)]
    [InlineData(6f, -15f)]
    public void ARefusedObjectIsThrownUpAndTowardsTheMiddleOfTheField(float boxZ, float towards)
    {
        // The stage takes z as an offset from the row, so RowZ is subtracted to put the box at the
        // world depth wanted.
        var box = stage.Box(Models.Ball_Soccer_01, 3, z: boxZ - PlayStage.RowZ);
        var banana = IntoBox(box, Models.Banana_01);

        stage.Settle(PlayStage.Frame);

        Assert.Equal(new Vector3(0, 15, towards), box.boxInput!.force);
        // Velocity is exactly force over mass within 0.001, so neither the earlier fall nor a step
        // of gravity may show in it.
        Assert.Equal(new Vector3(0, 15, towards) / PlayStage.ObjectMass, banana.GetComponent<Rigidbody>()!.Velocity, new VectorTolerance(1e-3f));
        Assert.Equal(LightTap, Vibrator.Requests[^1].ToString());
    }

    [Fact]
    public void AWrongObjectThatStaysInTheVolumeIsThrownOnEveryPhysicsStep()
    {
        var box = stage.Box(Models.Ball_Soccer_01, 3);
        var banana = IntoBox(box, Models.Banana_01);
        // A kinematic body ignores the throw and stays in the volume, so ten frames have to give
        // ten light taps.
        banana.GetComponent<Rigidbody>()!.IsKinematic = true;
        int before = Vibrator.Requests.Count;

        stage.Settle(10 * PlayStage.Frame);

        Assert.Equal(Enumerable.Repeat(LightTap, 10), Vibrator.Requests.Skip(before).Select(r => r.ToString()));
        Assert.NotEqual(Vector3.One, box.body!.Transform.LocalScale);
    }

    [Fact]
    public void ARefusalShowsACrossAndShakesTheBoxOnceWhileTheWrongObjectKeepsBeingThrownThenBothComeToRest()
    {
        var box = stage.Box(Models.Ball_Soccer_01, 3);
        var mark = box.boxInput!.refusal!;
        var body = box.body!.Transform;
        Assert.False(mark.GameObject.ActiveSelf);
        var banana = IntoBox(box, Models.Banana_01);
        banana.GetComponent<Rigidbody>()!.IsKinematic = true;

        // The shake passes through the middle, so a single frame could read zero; the largest
        // swing over 20 frames is kept instead.
        float swing = 0;
        for (int i = 0; i < 20; i++)
        {
            stage.Settle(PlayStage.Frame);
            swing = MathF.Max(swing, MathF.Abs(body.LocalPosition.X));
        }
        Assert.True(mark.GameObject.ActiveSelf);
        Assert.True(swing > 0.01f, $"the body swung {swing}");
        stage.Settle(0.1f);
        Assert.Equal(Vector3.One, mark.Transform.LocalScale, new VectorTolerance(0.05f));

        // Removing the banana ends the refusals, and only then can the cross vanish and the body
        // come to rest.
        GameObject.Destroy(banana.GameObject);
        stage.Settle(1.5f);

        Assert.False(mark.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, body.LocalPosition, new VectorTolerance(1e-4f));
    }

    [Fact]
    public void AnAcceptedObjectShrinksFallsStraightHidesTheTutorialHandAndTapsSuccess()
    {
        var box = stage.Box(Models.Ball_Soccer_01, 3);
        var hand = stage.Level!.hand!.GameObject;
        hand.SetActive(true);
        var ball = stage.Drop(Models.Ball_Soccer_01, box.Transform.Position + new Vector3(0, 4, 0));
        // The downward speed of 3 makes the later zero meaningful: acceptance has to cancel it.
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(1, -3, 0.5f);

        stage.Settle(PlayStage.Frame);

        Assert.Equal(box.Transform, ball.Transform.Parent);
        Assert.Equal(0, ball.GetComponent<Rigidbody>()!.Velocity.Y, 1e-4f);
        Assert.False(hand.ActiveSelf);
        Assert.Equal("waveform 20 ms at 170, 40 ms at 140, repeat -1", Vibrator.Requests[^1].ToString());
        stage.Settle(1);
        Assert.Equal(new Vector3(0.7f), ball.Transform.LocalScale, new VectorTolerance(1e-4f));
    }

    [Fact]
    public void AboutOneAcceptedObjectInFiveEarnsPraise()
    {
        // A target of 1000 keeps the box open through all 500 trials, as a full box would refuse
        // the rest.
        var box = stage.Box(Models.Ball_Soccer_01, 1000);
        int praised = 0;

        for (int i = 0; i < 500; i++)
        {
            var ball = stage.Drop(Models.Ball_Soccer_01, new Vector3(0, 1, -5));
            box.boxInput!.Checking(ball.GetComponent<Collider>()!);
            if (stage.Effects.texts.Exists(praise => praise.ActiveSelf)) praised++;
            // The praise is hidden again after each trial, or one success would be counted in the
            // trials that follow.
            stage.Effects.texts.ForEach(praise => praise.SetActive(false));
            GameObject.Destroy(ball.GameObject);
        }

        // One in five of 500 is 100 with a standard deviation of about 9, so the range allows a
        // little over three deviations each way.
        Assert.InRange(praised, 70, 130);
    }

    [Fact]
    public void TheMagnetFillsAnOpenBoxWithoutBeingCountedAndAlwaysEarnsPraise()
    {
        var box = stage.Box(Models.Donut_01, 3);
        var donuts = stage.Scatter([.. Enumerable.Range(0, 5).Select(i => (Models.Donut_01, new Vector3(i * 1.6f - 3.2f, 0.6f, -3)))]);
        var magnet = IntoBox(box, Models.Magnet, counted: false);
        // The magnet is not among the level's counted objects, so it is entered in addedObjects by
        // hand.
        stage.Level!.addedObjects.Add(magnet);

        stage.Settle(PlayStage.Frame);
        Assert.Contains(stage.Effects.texts, praise => praise.ActiveSelf);
        stage.Settle(3.5f);

        Assert.Equal((3, true, "3/3"), (box.currentCount, box.isDone, box.countTxt!.Text));
        // Donuts are taken in list order until the target is met: the first three go in and the
        // last two stay in the level.
        Assert.Equal(donuts.Take(3), box.inBoxList);
        Assert.Equal(donuts.Skip(3), stage.Level.allObjects);
        // The magnet is never marked done and does not add to the 3/3, although objs lists it.
        Assert.False(magnet.isDone);
        Assert.Contains(magnet.GameObject, box.boxInput!.objs);
    }

    [Fact]
    public void TheMagnetDroppedIntoADoneBoxIsThrownBack()
    {
        var box = stage.Box(Models.Donut_01, 1);
        // Fills the box to its target of 1 first, so the magnet meets a closed box and is treated
        // like any refused object.
        box.AddToBox(stage.Drop(Models.Donut_01, new Vector3(-3, 0.6f, -5)));

        var magnet = IntoBox(box, Models.Magnet, counted: false);
        stage.Settle(3);

        AssertBackOnThePlate(magnet);
    }
}
