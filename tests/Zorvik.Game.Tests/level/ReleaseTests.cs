/*
 * Checks what comes out of the pipe for each kind of level, and when. A test starts a level
 * through the controller, steps the runtime and then reads two lists: allObjects holds the objects
 * that count towards the level, addedObjects the extra ones such as keys and decoys. The boxes and
 * the remaining counts show how the counted objects are shared out. Two tests leave the normal
 * course, one by going to the menu during the release and one by adding objects to a stage without
 * a started level.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

public sealed class ReleaseTests : GameTest
{
    LevelStage Stage(int level, params (string, string)[] settings)
    {
        GameMaster.level = level;
        return new LevelStage(Runtime, settings);
    }

    /// <summary>The bomb's template is authored; any model but the magnet's stands for it here.</summary>
    const Models BombModel = Models.Lock_01;

    /// <summary>
    /// Keys are looked up among the uncounted objects, because a level must not depend on them to
    /// be completed.
    /// </summary>
    static int Keys(LevelController level) => level.addedObjects.Count(o => o.objName == Models.Key);

    [Fact]
    public void TheFirstLevelReleasesSixCountedObjectsOfAtMostTwoModelsThenItsBoxes()
    {
        var stage = Stage(1);

        stage.RunUntilRow();

        var level = stage.Level;
        Assert.Equal(6, level.allObjects.Count);
        // The level selects two templates, but the six objects are drawn from them, so one model
        // alone is possible.
        Assert.InRange(level.allObjects.Select(o => o.objName).Distinct().Count(), 1, 2);
        // The boxes of the first row want all six objects together, which is why no count is left
        // for a second row.
        Assert.Equal(6, level.boxes.Sum(b => b.maxCount));
        Assert.All(level.objCounts.Values, c => Assert.Equal(0, c));
        Assert.All(level.allObjects, o => Assert.Same(level.objHolder, o.Transform.Parent));
        Assert.Equal(new Vector3(0, 5, 0), level.allObjects[0].Transform.Position);
        Assert.False(level.pipe!.ActiveSelf);
    }

    [Fact]
    public void ThePipeSwingsInBeforeTheFirstObjectAndIsParkedAfterTheLast()
    {
        var stage = Stage(2);
        var pipe = stage.Level.pipe!;

        stage.Level.StartTheGame();

        Assert.True(pipe.ActiveSelf);
        Assert.Equal(new Vector3(0, 20, 0), pipe.Transform.LocalPosition);
        // By now the pipe has arrived and the first object has not left it, so the check falls
        // into the gap between the two.
        Runtime.RunFor(2.6f);
        Assert.Equal(Vector3.Zero, pipe.Transform.LocalPosition);
        Assert.Empty(stage.Level.allObjects);
        stage.RunUntil(() => stage.Level.allObjects.Count == 30);
        Assert.True(pipe.ActiveSelf);
        stage.RunUntil(() => !pipe.ActiveSelf);
        // Hidden and back at its start height, the pipe can swing in again for the next level.
        Assert.Equal(new Vector3(0, 20, 0), pipe.Transform.LocalPosition);
    }

    /// <summary>Kind, keys held, keys switched on; each case runs several seeds.</summary>
    [Theory]
    [InlineData("main", 3, true)]
    [InlineData("main", 0, false)]
    [InlineData("bonus", 0, true)]
    [InlineData("juice", 0, true)]
    public void NoKeyIsDroppedWhereKeysCannotBeHad(string kind, int keysHeld, bool keyChest)
    {
        // Each case removes one condition for a key: three keys already held, keys switched off,
        // or a level that is not a main one. Several seeds are run because a single level without
        // a key could be chance.
        for (int seed = 1; seed <= 4; seed++)
        {
            var stage = ReleasedLevel(seed, kind, keysHeld, keyChest);
            Assert.Equal(0, Keys(stage.Level));
        }
    }

    [Fact]
    public void AMainLevelDropsAtMostOneKeyUncountedAndMostLevelsDropOne()
    {
        int dropped = 0;
        for (int seed = 1; seed <= 8; seed++)
        {
            var stage = ReleasedLevel(seed, "main", keysHeld: 2, keyChest: true);
            int keys = Keys(stage.Level);
            Assert.InRange(keys, 0, 1);
            Assert.DoesNotContain(stage.Level.allObjects, o => o.objName == Models.Key);
            dropped += keys;
        }
        // Over the eight seeds at least two levels must drop a key, which shows that the drop can
        // happen at all; the check inside the loop limits it to one a level.
        Assert.InRange(dropped, 2, 8);
    }

    LevelStage ReleasedLevel(int seed, string kind, int keysHeld, bool keyChest)
    {
        var stage = new LevelStage(Restart(seed), ("keyChest", keyChest ? "true" : "false"));
        // The level and the keys held are set before the start, because the release depends on
        // them. Any kind other than bonus and juice starts a main level.
        GameMaster.level = 9;
        GameMaster.keyCount = keysHeld;
        if (kind == "bonus") stage.Level.StartBonusTime();
        else if (kind == "juice") stage.Level.StartJuice();
        else stage.Level.StartTheGame();
        // A hidden pipe with objects on the plate means that the release has ended, so no key can
        // still be on its way.
        stage.RunUntil(() => !stage.Level.pipe!.ActiveSelf && stage.Level.allObjects.Count > 0);
        return stage;
    }

    [Fact]
    public void AFindOneLevelReleasesItsTargetFirstAmong199UncountedDecoys()
    {
        var stage = Stage(6);

        stage.Level.StartFindOne();
        stage.RunUntilRow();

        var level = stage.Level;
        var target = Assert.Single(level.allObjects);
        Assert.Equal(target.objName, level.selectedPrefabs[0].GetComponent<ObjScript>()!.objName);
        // Making the box takes its target out of the counts, so the two are added up: together
        // they must give one object of one model.
        Assert.Equal([(target.objName, 1)], level.objCounts.Select(c => (c.Key, c.Value + level.boxes.Sum(b => b.maxCount))));
        Assert.Equal(199, level.addedObjects.Count);
        // A decoy of the target's model would make a second right answer. With the 199 decoys the
        // level comes to 200 objects.
        Assert.DoesNotContain(level.addedObjects, o => o.objName == target.objName);
        var box = Assert.Single(level.boxes);
        Assert.Equal((target.objName, 1), (box.model, box.maxCount));
    }

    [Fact]
    public void LeavingDuringTheReleaseStopsItAtOnce()
    {
        var stage = Stage(3);
        stage.Level.StartTheGame();
        // Level 3 releases 45 objects, so at ten the release is still under way.
        stage.RunUntil(() => stage.Level.allObjects.Count >= 10);

        stage.Level.GoToMenu(true);
        // Long enough for a release that was still running to put more objects on the cleared
        // plate.
        Runtime.RunFor(15);

        Assert.Empty(stage.Level.allObjects);
        Assert.Empty(stage.Level.boxes);
        Assert.Empty(stage.Level.objHolder!.Children);
        Assert.Empty(stage.Level.boxHolder!.Children);
        Assert.False(stage.Level.pipe!.ActiveSelf);
        Assert.True(stage.Level.inMenu);
        Assert.True(stage.Windows.startPanel!.ActiveSelf);
    }

    [Fact]
    public void OnlyTheFirstMagnetThroughThePipeStartsTheMagnetTutorial()
    {
        var stage = Stage(4);
        var magnet = LevelStage.ObjectTemplate(Models.Magnet);
        var bomb = LevelStage.ObjectTemplate(BombModel);
        var hand = stage.Level.hand!.GameObject;
        // The tutorial needs a box to point the magnet at.
        stage.Level.boxes.Add(GameObject.Instantiate(stage.Level.boxPrefab!, stage.Level.boxHolder));

        stage.Level.AddNewObject(bomb);
        Runtime.RunFor(6);
        Assert.False(hand.ActiveSelf);
        stage.Level.AddNewObject(magnet);
        Runtime.RunFor(6);
        Assert.True(hand.ActiveSelf);
        Assert.True(GameMaster.magnetTut);
        // Hidden by hand, so that a second start of the tutorial would be seen as the hand coming
        // back.
        hand.SetActive(false);
        stage.Level.AddNewObject(magnet);
        Runtime.RunFor(6);

        Assert.False(hand.ActiveSelf);
        Assert.Equal([BombModel, Models.Magnet, Models.Magnet], stage.Level.addedObjects.Select(o => o.objName));
        Assert.Empty(stage.Level.allObjects);
    }
}
