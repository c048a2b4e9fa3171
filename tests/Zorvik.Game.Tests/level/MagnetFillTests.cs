/*
 * Checks how CompleteBox fills a box by pulling matching objects from the plate. Plate lays out
 * the given objects, replaces the model counts with one entry for mugs and waits until the single
 * box made from it stands in its slot. Each test then calls CompleteBox directly and looks at
 * which objects became children of the box, and when.
 */
using System.Numerics;
using Zorvik.Engine.Physics;

namespace Zorvik.Game.Tests;

public sealed class MagnetFillTests : GameTest
{
    readonly LevelStage stage;

    public MagnetFillTests()
    {
        GameMaster.level = 6;
        stage = new LevelStage(Runtime);
    }

    /// <summary>Objects on the plate in this order, each with a rigid body; and one open box of mugs.</summary>
    BoxScript Plate(int boxTarget, params Models[] objects)
    {
        foreach (var model in objects)
        {
            var template = LevelStage.ObjectTemplate(model);
            // Without gravity the objects do not fall, so a changed position means that the box
            // has pulled them.
            template.AddComponent<Rigidbody>().UseGravity = false;
            stage.Level.InstantiatePrefab(template, true);
        }
        // Instantiating counted objects fills the counts too. They are cleared so that CreateBoxes
        // sees mugs alone and makes one box with the target of the test, whatever lies on the
        // plate.
        stage.Level.objCounts.Clear();
        stage.Level.objCounts[Models.Mug_01] = boxTarget;
        stage.Level.CreateBoxes(0);
        stage.RunUntilRow();
        return Assert.Single(stage.Level.boxes);
    }

    [Fact]
    public void ABoxNeedingThreePullsTheFirstThreeOfItsModelInListOrderThreeTenthsApart()
    {
        // Six mugs lie on the plate and the box wants 5. Two are put in by hand, so it needs 3
        // more and one mug must stay behind.
        var box = Plate(5, Models.Mug_01, Models.Pear_01, Models.Mug_01, Models.Mug_01, Models.Mug_01, Models.Mug_01, Models.Mug_01);
        var mugs = stage.Level.allObjects.Where(o => o.objName == Models.Mug_01).ToList();
        box.AddToBox(mugs[0]);
        box.AddToBox(mugs[1]);
        var expected = mugs.Skip(2).Take(3).ToList();
        var start = expected.Select(o => o.Transform.Position).ToList();

        stage.Level.CompleteBox(box);
        double pulledAt = Runtime.Clock.Time;
        var moved = new double[3];
        stage.RunUntil(() =>
        {
            // Keeps the time at which each object first left its start. Zero means not yet moved,
            // which works because a move is seen after at least one frame, at a time above zero.
            for (int i = 0; i < 3; i++)
                if (moved[i] == 0 && expected[i].Transform.Position != start[i]) moved[i] = Runtime.Clock.Time - pulledAt;
            return moved.All(t => t > 0);
        });

        Assert.All(expected, o => Assert.Same(box.Transform, o.Transform.Parent));
        Assert.All(expected, o => Assert.True(o.GetComponent<Rigidbody>()!.IsKinematic));
        // The pulls start 0, 0.3 and 0.6 seconds after the call, give or take one and a half
        // frames, since times are read once a frame.
        Assert.All(moved.Zip([0.0, 0.3, 0.6]), d => Assert.Equal(d.Second, d.First, 1.5 / 60));
        Assert.Single(stage.Level.allObjects, o => o.objName == Models.Mug_01 && o.Transform.Parent != box.Transform);
        stage.Runtime.RunFor(2.7f);
        Assert.All(expected, o => Assert.Equal(new Vector3(0, 3.6f, 0), o.Transform.LocalPosition));
        Assert.All(expected, o => Assert.Equal("obj", o.GameObject.Tag));
    }

    [Fact]
    public void WithFewerOnThePlateThanNeededAllOfThemArePulledAndTheBoxStaysOpen()
    {
        // The box wants 4 and two mugs exist. Both are pulled, the pear and the hat are not, and
        // the box is not marked as done.
        var box = Plate(4, Models.Pear_01, Models.Mug_01, Models.Hat_01, Models.Mug_01);

        stage.Level.CompleteBox(box);
        stage.Runtime.RunFor(3);

        Assert.Equal(2, box.Transform.Children.Count(c => c.GameObject.GetComponent<ObjScript>() is { objName: Models.Mug_01 }));
        Assert.False(box.isDone);
    }

    [Fact]
    public void ADoneBoxPullsNothing()
    {
        var box = Plate(1, Models.Mug_01, Models.Mug_01);
        // The box is empty, so the flag alone has to keep the pull from starting.
        box.isDone = true;

        stage.Level.CompleteBox(box);

        Assert.All(stage.Level.allObjects, o => Assert.Same(stage.Level.objHolder, o.Transform.Parent));
    }
}
