/*
 * Runs the tutorial hand on a PlayStage with physics and a scripted player, from the moment the
 * first level or a magnet brings it up until the object is in its box. The constructor hands the
 * level its hand before a test sets off either. Each test waits with RunUntil for the hand to
 * show, and only then reads hand.obj and hand.box, which the tutorial has chosen by that time.
 */
using System.Numerics;

namespace Zorvik.Game.Tests;

/// <summary>The tutorial hand on the play field with the shipped templates and real physics, the scripted player at the mouse.</summary>
public sealed class TutorialPlayTests : GameTest
{
    /// <summary>
    /// Wider than for objects without a body, since physics may still shift them a little while the
    /// hand points.
    /// </summary>
    static readonly VectorTolerance near = new(0.05f);

    readonly PlayStage stage;
    readonly LevelController level;
    readonly HandScript hand;

    public TutorialPlayTests()
    {
        stage = new PlayStage(Runtime);
        level = stage.ReadyForLevels();
        hand = TutorialHand.Build();
        level.hand = hand;
    }

    [Fact]
    public void OnLevelOneTheHandGoesFromAnObjectToTheOpenBoxOfItsModelAndHidesWhenTheObjectIsDroppedThere()
    {
        // The first level starts by itself on the controller's first frame.
        GameMaster.level = 1;
        Assert.True(stage.RunUntil(() => hand.GameObject.ActiveSelf, atMost: 20));
        var (obj, box) = (hand.obj!, hand.box!);

        Assert.Contains(box, level.boxes);
        Assert.False(box.isDone);
        Assert.Same(level.allObjects.Last(o => o.objName == box.model), obj);
        stage.Run(1.5f);
        Assert.Equal(obj.Transform.Position, hand.Transform.Position, near);
        // Together with the 1.5 seconds above this makes four, when the hand is lowered 1.4 over
        // the box.
        stage.Run(2.5f);
        Assert.Equal(box.Transform.Position + new Vector3(0, 1.4f, 0), hand.Transform.Position, near);

        stage.Player.Deliver(obj, box);
        Assert.True(stage.RunUntil(() => !hand.GameObject.ActiveSelf, atMost: 10));

        Assert.Equal([obj], box.inBoxList);
    }

    [Fact]
    public void PressingAnotherObjectLiftsNothingButTheLessonsObjectHopsAndTheHandComesToTapItWithATick()
    {
        GameMaster.level = 1;
        Assert.True(stage.RunUntil(() => hand.GameObject.ActiveSelf, atMost: 20));
        var obj = hand.obj!;
        stage.Run(3f);
        // The object farthest away is pressed, which keeps the press clear of the lesson's own
        // object.
        var other = level.allObjects.MaxBy(o => Vector3.Distance(o.Transform.Position, obj.Transform.Position))!;
        var device = (Zorvik.Engine.Audio.HeadlessAudioBackend)Runtime.Audio.Backend;
        // Earlier sounds are skipped by this count, so the tick found below must come from the
        // press.
        int played = device.Played.Count;

        stage.Pointer(stage.ScreenOf(other.Transform.Position), held: true);
        stage.Pointer(stage.ScreenOf(other.Transform.Position), held: false);

        Assert.Null(stage.Hand.currentObj);
        Assert.Equal("obj", other.GameObject.Tag);
        Assert.Contains(device.Played.Skip(played), p => p.Clip.Name == "no tick");
        Assert.True(obj.GetComponent<Zorvik.Engine.Physics.Rigidbody>()!.Velocity.Y > 2, "the lesson's object hops");
        stage.Run(0.4f);
        // Drops the height from the comparison, because the object is in the air from its hop
        // while the hand comes to it.
        var flat = new Vector3(1, 0, 1);
        Assert.Equal(obj.Transform.Position * flat, hand.Transform.Position * flat, new VectorTolerance(0.3f));
        Assert.True(hand.GameObject.ActiveSelf);
    }

    [Fact]
    public void PressesOnAnotherObjectInQuickSuccessionHopTheLessonsObjectNoHigherThanOnePressDoes()
    {
        GameMaster.level = 1;
        Assert.True(stage.RunUntil(() => hand.GameObject.ActiveSelf, atMost: 20));
        var body = hand.obj!.GetComponent<Zorvik.Engine.Physics.Rigidbody>()!;
        stage.Run(3f);
        var other = level.allObjects.MaxBy(o => Vector3.Distance(o.Transform.Position, hand.obj.Transform.Position))!;
        float fastestUp = 0;

        for (int press = 0; press < 6; press++)
        {
            stage.Pointer(stage.ScreenOf(other.Transform.Position), held: true);
            fastestUp = MathF.Max(fastestUp, body.Velocity.Y);
            stage.Pointer(stage.ScreenOf(other.Transform.Position), held: false);
            fastestUp = MathF.Max(fastestUp, body.Velocity.Y);
        }

        // Above 2 the object did hop. If hops added up, six presses of that strength in a row
        // would soon pass 5.5.
        Assert.InRange(fastestUp, 2f, 5.5f);
    }

    [Fact]
    public void TheFirstMagnetThroughThePipeIsShownIntoAnOpenBoxWhichItFillsAndTheHandGoes()
    {
        var open = stage.Box(Models.Donut_01, 3, slotX: 1.45f);
        // The done box gives the hand a wrong choice to avoid.
        var done = stage.Box(Models.Book_01, 1, slotX: -1.45f);
        done.isDone = true;
        // Three donuts at x -1.5, 0 and 1.5, just as many as the open box needs, so the magnet can
        // finish it without further deliveries.
        var donuts = stage.Scatter([.. Enumerable.Range(0, 3).Select(i => (Models.Donut_01, new Vector3(i * 1.5f - 1.5f, 0.6f, -4)))]);

        level.AddNewObject(stage.Template(Models.Magnet));
        Assert.True(stage.RunUntil(() => hand.GameObject.ActiveSelf, atMost: 10));
        var magnet = hand.obj!;

        Assert.Equal((Models.Magnet, open), (magnet.objName, hand.box));
        Assert.True(GameMaster.magnetTut);
        stage.Player.Deliver(magnet, open);
        Assert.True(stage.RunUntil(() => !hand.GameObject.ActiveSelf, atMost: 10));
        Assert.True(stage.RunUntil(() => open.isDone, atMost: 10));

        // The list holds the donuts alone: the magnet went into the box but does not count as one
        // of its objects.
        Assert.Equal(donuts, open.inBoxList);
    }
}
