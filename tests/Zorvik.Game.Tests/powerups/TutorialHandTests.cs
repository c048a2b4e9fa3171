/*
 * Puts the tutorial hand into a level stage and checks which object and box it chooses, where its
 * gesture stands at a given second and when it hides. A test first places objects with Put and
 * boxes with Box, which also enter them in the level's lists, and then activates the hand and
 * calls TutorialMain or TutorialMagnet. Objects have no body, so the expected positions follow
 * exactly from where they were put. A hand that has stopped is recognised by its transform being
 * at TutorialHand.RestingPlace.
 */
using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

/// <summary>The tutorial hand's choices and gesture, with objects and boxes that stand still where they are put.</summary>
public sealed class TutorialHandTests : GameTest
{
    static readonly VectorTolerance close = new(1e-4f);

    readonly LevelStage stage;
    readonly HandScript hand;

    public TutorialHandTests()
    {
        // Any level but the first, which would start itself on the first frame.
        GameMaster.level = 2;
        stage = new LevelStage(Runtime);
        hand = TutorialHand.Build();
        Level.hand = hand;
    }

    LevelController Level => stage.Level;

    /// <summary>
    /// Each row picks a moment of the pass at which the hand's place is known: on the object at 1.5
    /// seconds, over the box at 4, raised above the box at 5.5 and raised above the object at 8,
    /// just before the pass ends at 8.2.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "on the object", "tap")]
    [InlineData(4.0f, "over the box", "tap")]
    [InlineData(5.5f, "above the box", "release")]
    [InlineData(8.0f, "above the object", "release")]
    public void TheGestureRepeatsEvery8Point2SecondsUntilTheHandIsHidden(float secondsIntoPass, string where, string pose)
    {
        var obj = Put(Models.Donut_01, new Vector3(-2, 0.5f, -1));
        var box = Box(Models.Donut_01, 1.45f);
        // Raised, the hand is one unit higher than when it taps: 2.4 against 1.4 over the box, and
        // UnitY above the object.
        var point = where switch
        {
            "on the object" => obj.Transform.Position,
            "over the box" => box.Transform.Position + new Vector3(0, 1.4f, 0),
            "above the box" => box.Transform.Position + new Vector3(0, 2.4f, 0),
            _ => obj.Transform.Position + Vector3.UnitY,
        };
        var marker = pose == "tap" ? hand.tap! : hand.release!;
        ShowMain();

        Runtime.RunFor(secondsIntoPass);
        // Moving on by exactly one pass lands on the same moment of the next, for the first row at
        // 1.5, 9.7 and 17.9 seconds.
        for (int pass = 0; pass < 3; pass++)
        {
            Assert.Equal(point, hand.Transform.Position, close);
            Assert.Equal(marker.LocalPosition, hand.hand!.LocalPosition, close);
            Runtime.RunFor(HandScript.PassSeconds);
        }
        hand.GameObject.SetActive(false);
        // One more pass would move the hand again if the gesture were still running behind the
        // inactive object.
        Runtime.RunFor(HandScript.PassSeconds);

        Assert.Equal(TutorialHand.RestingPlace, hand.Transform.Position);
        Assert.Equal(hand.release!.LocalPosition, hand.hand!.LocalPosition);
    }

    /// <summary>
    /// A pulse takes 0.8 seconds, up to 1.2 at 0.4 and back at 0.8, so 1.0 is halfway up the second
    /// one. At 8.2 ten pulses are over and 0.2 seconds of the next have gone, giving 1.1 again: the
    /// pulse does not restart with the pass.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1.2f)]
    [InlineData(0.8f, 1.0f)]
    [InlineData(1.0f, 1.1f)]
    [InlineData(HandScript.PassSeconds, 1.1f)]
    public void TheObjectPulsesBetweenItsSizeAndOneAndAFifthMore(float seconds, float scale)
    {
        var obj = Put(Models.Donut_01, new Vector3(-2, 0.5f, -1));
        Box(Models.Donut_01, 0);
        ShowMain();

        Runtime.RunFor(seconds);

        Assert.Equal(new Vector3(scale), obj.Transform.LocalScale, close);
    }

    [Fact]
    public void TheFirstLevelsHandPointsFromTheLastObjectOfTheBoxesModel()
    {
        // Put appends to allObjects in this order, so two objects match the box's model and the
        // hand must take the one added later.
        var first = Put(Models.Donut_01, new Vector3(-2, 0.5f, -1));
        Put(Models.Mug_01, new Vector3(0, 0.5f, -1));
        var last = Put(Models.Donut_01, new Vector3(2, 0.5f, -1));
        var box = Box(Models.Donut_01, 0);

        ShowMain();

        Assert.Equal((last, box, true), (hand.obj, hand.box, hand.GameObject.ActiveSelf));
        Assert.Equal(Vector3.One, first.Transform.LocalScale);
    }

    /// <summary>Which of three boxes are done, left to right.</summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, false, true)]
    public void TheMagnetTutorialNeverPointsAtADoneBoxWhileAnOpenOneIsOnTheField(bool left, bool middle, bool right)
    {
        bool[] done = [left, middle, right];
        // Each box gets a model and a slot of its own, and row keeps them left to right for the
        // comparison below.
        var row = done.Select((d, i) => Box((Models)i, Level.SlotX(i, 3), d)).ToList();
        var magnet = Put(Models.Magnet, new Vector3(0, 0.5f, -2), counted: false);
        hand.GameObject.SetActive(true);

        // The choice can differ from call to call, so it is made 50 times; with two open boxes
        // both should then have come up.
        var chosen = Enumerable.Range(0, 50).Select(_ =>
        {
            hand.TutorialMagnet();
            return hand.box!;
        }).ToList();

        Assert.All(chosen, box => Assert.False(box.isDone));
        // Sorting the distinct choices by their place in row makes this check both ways: no done
        // box was chosen and no open one was left out.
        Assert.Equal(row.Where(b => !b.isDone), chosen.Distinct().OrderBy(row.IndexOf));
        Assert.Equal((magnet, true), (hand.obj, hand.GameObject.ActiveSelf));
    }

    [Fact]
    public void WithEveryBoxDoneTheMagnetTutorialStillPointsAtOne()
    {
        var row = Enumerable.Range(0, 3).Select(i => Box((Models)i, Level.SlotX(i, 3), done: true)).ToList();
        Put(Models.Magnet, new Vector3(0, 0.5f, -2), counted: false);
        hand.GameObject.SetActive(true);

        hand.TutorialMagnet();

        Assert.Contains(hand.box!, row);
        Assert.True(hand.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("main", "no object of the box's model on the plate")]
    [InlineData("main", "the only object of the box's model destroyed")]
    [InlineData("main", "no box on the field")]
    [InlineData("magnet", "no magnet on the plate")]
    [InlineData("magnet", "the magnet already taken in by a box")]
    [InlineData("magnet", "no box on the field")]
    public void WithoutAnObjectOrABoxToShowTheHandDoesNotAppear(string tutorial, string field)
    {
        // Only the case without a box leaves it out, so in the others the object or magnet is the
        // one thing lacking.
        if (field != "no box on the field") Box(Models.Donut_01, 0);
        var mug = Put(Models.Mug_01, new Vector3(0, 0.5f, -1));
        var shown = tutorial == "main" ? Models.Donut_01 : Models.Magnet;
        if (field != "no object of the box's model on the plate" && field != "no magnet on the plate")
        {
            var obj = Put(shown, new Vector3(2, 0.5f, -1), counted: tutorial == "main");
            if (field == "the only object of the box's model destroyed") GameObject.Destroy(obj.GameObject);
            // The magnet stays in addedObjects; its layer alone tells that a box has taken it in.
            if (field == "the magnet already taken in by a box") obj.GameObject.Layer = ObjScript.BoxedLayer;
        }
        Runtime.Step(1f / 60f);

        hand.GameObject.SetActive(true);
        if (tutorial == "main") hand.TutorialMain();
        else hand.TutorialMagnet();
        Runtime.RunFor(1);

        Assert.False(hand.GameObject.ActiveSelf);
        Assert.Equal(TutorialHand.RestingPlace, hand.Transform.Position);
        // The mug fits neither tutorial, and its unchanged size shows that it was not pulsed for
        // want of a better object.
        Assert.Equal(Vector3.One, mug.Transform.LocalScale);
    }

    [Fact]
    public void LeavingTheLevelWhileTheHandShowsHidesIt()
    {
        Put(Models.Donut_01, new Vector3(-2, 0.5f, -1));
        Box(Models.Donut_01, 0);
        ShowMain();
        Runtime.RunFor(3);

        Level.GoToMenu(true);
        Runtime.Step(1f / 60f);

        Assert.False(hand.GameObject.ActiveSelf);
        Assert.Null(PlayObjects.TutorialObject());
        // A whole pass later the hand is still at rest, so leaving ended the gesture and did not
        // merely hide it.
        Runtime.RunFor(HandScript.PassSeconds);
        Assert.Equal(TutorialHand.RestingPlace, hand.Transform.Position);
    }

    void ShowMain()
    {
        hand.GameObject.SetActive(true);
        hand.TutorialMain();
    }

    /// <summary>An object without a body, so it stays where it is put; counted or added as the level would list it.</summary>
    ObjScript Put(Models model, Vector3 at, bool counted = true)
    {
        // Adding to the right list matters: the main tutorial's objects go to allObjects, while a
        // magnet goes to addedObjects.
        var obj = GameObject.Instantiate(LevelStage.ObjectTemplate(model), at, Quaternion.Identity).GetComponent<ObjScript>()!;
        (counted ? Level.allObjects : Level.addedObjects).Add(obj);
        return obj;
    }

    /// <summary>An open box of three standing in its slot of the row.</summary>
    BoxScript Box(Models model, float slotX, bool done = false)
    {
        var box = GameObject.Instantiate(Level.boxPrefab!, Level.boxHolder);
        box.Transform.LocalPosition = new Vector3(slotX, 0, 0);
        box.FillRequierements(model, 3);
        // Set after FillRequierements, so that the state asked for is the one that stands.
        box.isDone = done;
        Level.boxes.Add(box);
        return box;
    }
}
