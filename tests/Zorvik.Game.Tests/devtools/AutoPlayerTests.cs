/*
 * Lets the scripted player choose its own moves on a PlayStage and checks that it finishes single
 * boxes, main and bonus levels and the special ones. The constructor builds the stage on the
 * runtime that GameTest made and turns the player's own play on. A test puts out boxes and
 * objects, or calls ReadyForLevels, and steps the game with RunUntil, whose false result means the
 * limit ran out. PlayUntilTheCompletePanel plays a level to its end, and Collect goes on from its
 * panel to the next.
 */
using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

/// <summary>The scripted player at the mouse, choosing its own moves.</summary>
public sealed class AutoPlayerTests : GameTest
{
    readonly PlayStage stage;

    public AutoPlayerTests()
    {
        stage = new PlayStage(Runtime);
        stage.Player.PlaysOnItsOwn = true;
    }

    [Fact]
    public void ItFillsARowOfBoxesThroughThePointerAndLeavesObjectsWithoutABoxAlone()
    {
        (Models Model, int Count)[] row = [(Models.Donut_01, 3), (Models.Ball_Soccer_01, 2), (Models.Banana_01, 2), (Models.Book_01, 3)];
        // The last box has the shortest wait: for four boxes the delays are 0.9, 0.6, 0.3 and 0.
        var boxes = row.Select((b, i) => stage.NewBox(b.Model, b.Count, new Vector3(stage.Level!.SlotX(i, row.Length), 0, 0), delay: (row.Length - 1 - i) * 0.3f)).ToList();
        var counted = row.SelectMany(b => Enumerable.Repeat(b.Model, b.Count)).Select((m, i) => stage.Drop(m, Spot(i))).ToList();
        // The ten counted objects take Spot 0 to 9 and the decoys 10 to 12, so no two share a
        // place: Spot(7) is x 0, z -4.2 and Spot(10) is x -4, z -2.4.
        var decoys = Enumerable.Range(0, 3).Select(i => stage.Drop(Models.Mug_01, Spot(10 + i), counted: false)).ToList();
        stage.Settle();

        Assert.True(stage.RunUntil(() => boxes.All(b => b.isDone), atMost: 90), $"boxes at {string.Join(", ", boxes.Select(b => b.countTxt!.Text))}");

        Assert.All(counted, obj => Assert.True(obj.isDone));
        Assert.All(decoys, decoy => Assert.Equal(("obj", false), (decoy.GameObject.Tag, decoy.isDone)));
        // Empty although the mugs were never boxed, since counted: false keeps them out of this
        // list.
        Assert.Empty(stage.Level!.allObjects);
    }

    [Fact]
    public void ItWaitsForABoxToArriveOnTheFieldAndKeepsThePointerOnTheScreen()
    {
        var box = stage.NewBox(Models.Donut_01, 1, Vector3.Zero, delay: 3);
        var donut = stage.Scatter((Models.Donut_01, new Vector3(-3, 0.6f, -5)))[0];
        var screen = Runtime.Screen.Size;

        // The limit of 2.5 is under the box's delay of 3, so here running out of time is the
        // wanted result.
        bool waited = stage.RunUntil(() => !stage.Player.IsIdle, atMost: 2.5f);
        Assert.False(waited, "the player reached for a box still waiting beside the field");
        Assert.True(stage.RunUntil(() => box.isDone, atMost: 10));
        Assert.True(donut.isDone);
        var p = Runtime.Input.PointerPosition;
        Assert.True(p.X >= 0 && p.Y >= 0 && p.X < screen.X && p.Y < screen.Y, $"pointer at {p}");
    }

    [Fact]
    public void ItPlaysANewGameThroughMainLevelsOneToThreeTheBonusLevelAndMainLevelsFourAndFive()
    {
        var level = stage.ReadyForLevels();
        // The first level starts by itself on the controller's first frame.
        GameMaster.level = 1;
        var played = new List<string>();

        for (int i = 0; i < 6; i++)
        {
            // Waits until objects lie out and the pipe is inactive, so that the list copied below
            // holds the whole pour.
            Assert.True(stage.RunUntil(() => level.allObjects.Count > 0 && !level.pipe!.ActiveSelf, atMost: 20));
            played.Add((level.bonusLevel ? "bonus " : "main ") + GameMaster.level);
            var poured = level.allObjects.ToList();
            int coinBefore = GameMaster.sessionCoin;

            PlayUntilTheCompletePanel(level);

            Assert.All(poured, obj => Assert.True(obj.isDone));
            Assert.Empty(level.objHolder!.Children);
            int perObject(ObjScript obj) => level.bonusLevel ? LevelController.BonusObjectPrice : obj.price;
            Assert.Equal(coinBefore + poured.Sum(perObject), GameMaster.sessionCoin);
            Collect();
        }

        // The bonus level shares number 4 with the main level after it, so six rounds from level 1
        // end at 6 and not 7.
        Assert.Equal(["main 1", "main 2", "main 3", "bonus 4", "main 4", "main 5"], played);
        Assert.Equal(6, GameMaster.level);
    }

    [Theory]
    [InlineData("juice")]
    [InlineData("find-one")]
    public void ItCompletesASpecialLevel(string kind)
    {
        var level = stage.ReadyForLevels();
        // The controller starts a level by itself on its first frame, so that frame passes before
        // the special level is asked for.
        stage.Settle(PlayStage.Frame);
        if (kind == "juice") level.StartJuice();
        else level.StartFindOne();
        Assert.True(stage.RunUntil(() => level.boxes.Count > 0, atMost: 20));
        var poured = level.allObjects.ToList();
        var firstRow = level.boxes.Select(box => box.GetType()).ToList();

        PlayUntilTheCompletePanel(level);

        Assert.All(poured, obj => Assert.True(obj.isDone));
        Assert.Equal(kind == "juice" ? 100 : 1, poured.Count);
        Assert.All(firstRow, type => Assert.Equal(kind == "juice" ? typeof(FruitBoxScript) : typeof(BoxScript), type));
    }

    /// <summary>Plays on, saying "later" to the rate request, until the level is over and its panel shows.</summary>
    void PlayUntilTheCompletePanel(LevelController level)
    {
        var windows = stage.Windows;
        // An open window while the game is still started is the rate request; one with the game no
        // longer started is the complete panel.
        while (!(windows.isWindowOpen && !level.isGameStarted))
        {
            Assert.True(stage.RunUntil(() => windows.isWindowOpen, atMost: 300), $"level {GameMaster.level} stuck with {level.allObjects.Count} objects left");
            if (level.isGameStarted) windows.CloseRatePanel();
        }
    }

    /// <summary>What the complete panel's collect does, then on past the gift stand when it shows.</summary>
    void Collect()
    {
        // Paid out before the reset below, or the coins would be lost; the next round then counts
        // from zero.
        stage.Game.AddMoney(GameMaster.sessionCoin);
        GameMaster.sessionCoin = 0;
        stage.Game.ShowStand();
        if (stage.Game.standCamera!.ActiveSelf) stage.Game.CloseStand();
    }

    /// <summary>Spread over the front half of the plate.</summary>
    static Vector3 Spot(int i) => new(-4 + i % 5 * 2, 0.8f, -6 + i / 5 * 1.8f);
}
