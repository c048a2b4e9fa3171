/*
 * Exercises boxes mostly by handing objects straight to AddToBox, without pointer or fall, so that
 * counting, sounds, closing, payment and the juice and chest variants can be checked step by step.
 * Loose supplies the objects, Sounds reads back what the headless audio device recorded, and
 * Settle lets the animations run to the moment a test wants to see. The payment test reads the
 * static GameMaster counters and expects them to start from zero.
 */
using System.Numerics;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

/// <summary>A box's own life: arriving, counting, closing, leaving and paying, and the two variants.</summary>
public sealed class BoxTests : GameTest
{
    readonly PlayStage stage;

    public BoxTests() => stage = new PlayStage(Runtime);

    HeadlessAudioBackend Device => (HeadlessAudioBackend)Runtime.Audio.Backend;

    /// <summary>
    /// Filters the device's play log by clip name, keeping the order of playing and repeats, so
    /// tests can compare whole sequences.
    /// </summary>
    List<string> Sounds(params string[] names) => [.. Device.Played.Select(p => p.Clip.Name).Where(names.Contains)];

    /// <summary>
    /// Spaces objects one unit apart by the number already in the level: the first goes to x -3,
    /// the second to -2. An object put in a box leaves allObjects, so its place is used again.
    /// </summary>
    ObjScript Loose(Models model) => stage.Drop(model, new Vector3(stage.Level!.allObjects.Count - 3, 0.6f, -4));

    /// <summary>
    /// The closing sound replaces the chime of the last object: a target of 3 gives two chimes and
    /// one close, a target of 1 gives the close alone.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "box close" })]
    [InlineData(3, new[] { "chime", "chime", "box close" })]
    public void TheCounterCountsUpAndTheLastObjectClosesTheBoxWithoutTheCorrectSound(int target, string[] sounds)
    {
        var box = stage.Box(Models.Donut_01, target);
        Assert.Equal("0/" + target, box.countTxt!.Text);

        for (int i = 1; i <= target; i++)
        {
            Assert.False(box.isDone);
            box.AddToBox(Loose(Models.Donut_01));
            Assert.Equal(i + "/" + target, box.countTxt.Text);
        }

        Assert.True(box.isDone);
        Assert.Equal(sounds, Sounds("chime", "box close"));
        Assert.All(Device.Played.Where(p => p.Clip.Name == "chime"), p => Assert.InRange(p.Pitch, 0.8f, 1.2f));
    }

    [Fact]
    public void ABoxSaysItIsFullOnceWhenTheObjectThatReachesItsTargetGoesIn()
    {
        var box = stage.Box(Models.Donut_01, 2);
        var heardAt = new List<int>();
        // Recording the count at the moment of the event shows two things at once: a single entry
        // means it fired once, and the value 2 means the count was raised before it fired.
        box.BecameFull += () => heardAt.Add(box.currentCount);

        box.AddToBox(Loose(Models.Donut_01));
        Assert.Empty(heardAt);
        box.AddToBox(Loose(Models.Donut_01));
        box.AddToBox(Loose(Models.Donut_01));

        Assert.Equal([2], heardAt);
    }

    [Fact]
    public void ADoneBoxIgnoresFurtherObjects()
    {
        var box = stage.Box(Models.Donut_01, 1);
        box.AddToBox(Loose(Models.Donut_01));
        var late = Loose(Models.Donut_01);

        box.AddToBox(late);

        Assert.Equal((1, 1, "1/1", false), (box.currentCount, box.inBoxList.Count, box.countTxt!.Text, late.isDone));
        // The refused object stays in the level's list, so it is still in play.
        Assert.Contains(late, stage.Level!.allObjects);
    }

    [Fact]
    public void ClosingShowsTheDoneMarkDropsTheLidAndShrinksTheLabel()
    {
        var box = stage.Box(Models.Donut_01, 1);
        Assert.False(box.lid!.ActiveSelf);

        box.AddToBox(Loose(Models.Donut_01));
        Assert.True(box.doneSprite!.ActiveSelf);
        // Read before any time passes, these are the starting values of the lid's animation:
        // switched on, 15 units off along z and scaled to nothing.
        Assert.Equal((true, new Vector3(0, 0, 15), Vector3.Zero), (box.lid.ActiveSelf, box.lid.Transform.LocalPosition, box.lid.Transform.LocalScale));
        Assert.True(stage.Effects.boxCompleteParticle!.IsPlaying);

        stage.Settle(2.5f);
        Assert.Equal((Vector3.Zero, Vector3.One), (box.lid.Transform.LocalPosition, box.lid.Transform.LocalScale));
        Assert.Equal(Vector3.Zero, box.info!.Transform.LocalScale);
    }

    [Fact]
    public void ANewBoxSlidesInWithAWhooshThenItsLabelPopsUpAndItsLidFliesOff()
    {
        var box = stage.NewBox(Models.Donut_01, 4, new Vector3(1.45f, 0, 0), delay: 0.6f);
        Assert.Equal(Vector3.Zero, box.info!.Transform.LocalScale);
        Assert.False(box.doneSprite!.ActiveSelf);

        // With a delay of 0.6 s, 0.55 s has to be silent and 0.65 s has to have exactly one
        // whoosh.
        stage.Settle(0.55f);
        Assert.Empty(Sounds("whoosh"));
        stage.Settle(0.1f);
        Assert.Single(Sounds("whoosh"));

        stage.Settle(1);
        Assert.Equal(new Vector3(1.45f, 0, 0), box.Transform.LocalPosition);
        // At 1.65 s the box has arrived but still wears its lid; the lid is off only at the next
        // check, at 3.25 s.
        Assert.True(box.lid!.ActiveSelf);
        stage.Settle(1.6f);
        Assert.Equal(Vector3.One, box.info.Transform.LocalScale);
        Assert.False(box.lid.ActiveSelf);
    }

    /// <summary>
    /// The figures of the main row are replaced inside the test, because they depend on the prices
    /// of the donuts made there. In the find-one row the text announces 350 while sessionCoin stays
    /// at 0.
    /// </summary>
    public static TheoryData<string, int, string> Payouts => new()
    {
        { "main", 0, "$" },
        { "bonus", 60, "+$60" },
        { "find-one", 0, "+$350" },
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void ALeavingBoxPaysByTheLevelKindAndMovesTheGiftBar(string kind, int paid, string text)
    {
        var level = stage.Level!;
        (level.bonusLevel, level.findOne) = (kind == "bonus", kind == "find-one");
        var box = stage.Box(Models.Donut_01, 6);
        var donuts = Enumerable.Range(0, 6).Select(_ => Loose(Models.Donut_01)).ToList();
        foreach (var donut in donuts) box.AddToBox(donut);
        // A main level pays the sum of the prices of the objects in the box, and the text shows
        // the same sum.
        if (kind == "main") (paid, text) = (donuts.Sum(d => d.price), "+$" + donuts.Sum(d => d.price));

        box.GetOut(new Vector3(-10, 0, 0), 0.5f);
        // Payment falls between 1.4 s and 1.6 s after GetOut: nothing is credited at the first
        // check and everything at the second.
        stage.Settle(1.4f);
        Assert.Equal(0, GameMaster.sessionCoin);
        stage.Settle(0.2f);

        Assert.Equal(paid, GameMaster.sessionCoin);
        Assert.Equal(text, stage.Effects.textParticle!.Text);
        Assert.Equal(1, GameMaster.giftBoxCount);
        Assert.True(stage.Effects.moneyParticle!.IsPlaying);
        Assert.False(box.IsAlive());
    }

    [Fact]
    public void InAJuiceBoxEachFruitTurnsIntoJuiceOfItsColourAndIsGoneASecondLater()
    {
        var box = (FruitBoxScript)stage.Box(Models.Peach_01, 5, kind: BoxKind.Juice);
        var fruits = Enumerable.Range(0, 3).Select(_ => Loose(Models.Peach_01)).ToList();

        foreach (var fruit in fruits)
        {
            box.AddToBox(fruit);
            stage.Settle(0.5f);
        }
        // The last fruit has been in the box for 0.5 s here and for 1.1 s after the next step,
        // which brackets its one second of life.
        Assert.True(fruits[^1].IsAlive());
        stage.Settle(0.6f);

        Assert.All(fruits, fruit => Assert.False(fruit.IsAlive()));
        // Fruits leave inBoxList when they turn to juice, but the count keeps them, so progress
        // has to be read from currentCount.
        Assert.Equal((3, 0), (box.currentCount, box.inBoxList.Count));
        Assert.Equal(0.3f, box.juiceObj!.Transform.LocalScale.Z, 1e-5f);
        Assert.Equal(fruits[^1].objColor, box.juiceObj.GetComponent<MeshRenderer>()!.Material!.Color);
        Assert.Equal(fruits[^1].objColor, box.splashParticle!.StartColor);
    }

    [Fact]
    public void EveryJuiceBoxTintsItsOwnJuice()
    {
        // The boxes are 2.5 wide outside and their centres 2.9 apart, so they stand side by side
        // without touching.
        var peach = (FruitBoxScript)stage.Box(Models.Peach_01, 5, -1.45f, kind: BoxKind.Juice);
        var grape = (FruitBoxScript)stage.Box(Models.Grape_01, 5, 1.45f, kind: BoxKind.Juice);

        peach.AddToBox(Loose(Models.Peach_01));
        grape.AddToBox(Loose(Models.Grape_01));

        // If both boxes tinted one shared material, the grape's colour would overwrite the peach's
        // and the two would be equal.
        Assert.NotEqual(peach.juiceObj!.GetComponent<MeshRenderer>()!.Material!.Color, grape.juiceObj!.GetComponent<MeshRenderer>()!.Material!.Color);
    }

    [Fact]
    public void AFullJuiceBoxShowsTheFruitsPictureAsItsDoneMark()
    {
        var box = (FruitBoxScript)stage.Box(Models.Peach_01, 1, kind: BoxKind.Juice);
        // Without this check the comparison below would also pass if both sprites were null.
        Assert.NotNull(box.sr!.Sprite);

        box.AddToBox(Loose(Models.Peach_01));

        Assert.Same(box.sr.Sprite, box.doneSprite!.GetComponent<PictureRenderer>()!.Sprite);
    }

    [Fact]
    public void AChestHidesItsLabelWhenItIsMade()
    {
        var template = GameObject.CreateTemplate("Chest");
        var label = GameObject.CreateTemplate("Label");
        label.Transform.SetParent(template.Transform);
        template.AddComponent<JeweleryBoxScript>().info = label;

        var chest = GameObject.Instantiate(template).GetComponent<JeweleryBoxScript>()!;

        // The clone's info has to point at its own copy of the label: the copy is hidden while the
        // template's label stays active.
        Assert.False(chest.info!.ActiveSelf);
        Assert.True(label.ActiveSelf);
    }

    [Fact]
    public void AChestSwingsItsLidOpenAndShut()
    {
        var box = stage.Box(Models.Jeweleries, 1, kind: BoxKind.Chest);
        stage.Settle(0.5f);
        Assert.True(box.lid!.ActiveSelf);
        AssertTurned(new Vector3(-140, 0, 0), box.lid.Transform.LocalRotation);

        box.AddToBox(Loose(Models.Jeweleries));
        stage.Settle(2.5f);

        AssertTurned(Vector3.Zero, box.lid.Transform.LocalRotation);
    }

    [Fact]
    public void TheLabelShowsTheModelsPicture()
    {
        var box = stage.Box(Models.Donut_01, 3);

        var picture = stage.Template(Models.Donut_01).GetComponent<ObjScript>()!.picture!;
        Assert.Same(picture, box.sr!.Sprite);
        Assert.Same(MeshPictures.MeshOf(picture.TextureKey), box.sr.GetComponent<MeshRenderer>()!.Mesh);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The limit of
    /// 0.9999 allows an error of about 1.6 degrees.
    /// </summary>
    static void AssertTurned(Vector3 euler, Quaternion rotation) =>
        Assert.True(MathF.Abs(Quaternion.Dot(Euler.ToQuaternion(euler), rotation)) > 0.9999f, $"turned {Euler.FromQuaternion(rotation)}, not {euler}");
}
