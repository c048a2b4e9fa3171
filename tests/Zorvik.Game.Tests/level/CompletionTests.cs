/*
 * Checks what happens once a row of boxes is filled: saving, payment, gift progress, praise, the
 * next row and the analytics report. Tests build a stage with Stage, prepare a row with LastRow
 * and finish it with FillRow, then read GameMaster, the save file or the windows. Several effects
 * come seconds later, so tests advance the runtime clock and compare times. FillRow either
 * completes the level or, while objects remain, leads to another row.
 */
using Zorvik.Engine;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

public sealed class CompletionTests : GameTest
{
    LevelStage Stage(int level)
    {
        // The level number is set before the stage is built, so the stage is constructed with it
        // already in place.
        GameMaster.level = level;
        return new LevelStage(Runtime);
    }

    /// <summary>A level whose last row stands ready: the counted objects of its models only, released and boxed.</summary>
    static void LastRow(LevelStage stage, params (Models Model, int Count)[] row)
    {
        var level = stage.Level;
        level.isGameStarted = true;
        level.inMenu = false;
        // Objects are released before CreateBoxes, which boxes what has been counted; in the other
        // order there would be nothing to box.
        foreach (var (model, count) in row)
            for (int i = 0; i < count; i++) level.InstantiatePrefab(LevelStage.ObjectTemplate(model), true);
        level.CreateBoxes(0);
        stage.RunUntilRow();
    }

    [Fact]
    public void CompletingMainLevelSevenAdvancesTheLevelAndSavesBeforeTheWait()
    {
        var stage = Stage(7);
        GameMaster.bonusLevelCount = 1;
        GameMaster.levelObjCount = 12;
        LastRow(stage, (Models.Mug_01, 4), (Models.Pear_01, 3));

        stage.FillRow();

        // Level goes 7 to 8, the object count 12 to 0 and the bonus count 1 to 2. The file is read
        // before any frame runs, so the save cannot wait for the panel.
        Assert.Equal((8, 0, 2), (GameMaster.level, GameMaster.levelObjCount, GameMaster.bonusLevelCount));
        var saved = ReadRecord(SavePath);
        Assert.Equal((8, 0, 2), (saved.level, saved.levelObjCount, saved.bonusLevelCount));
        Assert.False(stage.Level.isGameStarted);
        // The two runs bracket the delay: the panel is still hidden after 6.9 s and open by 7.1 s.
        Runtime.RunFor(6.9f);
        Assert.False(stage.Windows.levelCompletePanel!.ActiveSelf);
        Runtime.RunFor(0.2f);
        Assert.True(stage.Windows.levelCompletePanel!.ActiveSelf);
        Assert.True(stage.Windows.isWindowOpen);
        Assert.Empty(stage.Level.objHolder!.Children);
    }

    [Fact]
    public void CompletingAJuiceLevelSetsFruitDoneAndAdvancesNoCount()
    {
        var stage = Stage(5);
        GameMaster.bonusLevelCount = 1;
        stage.Level.juiceLevel = true;
        LastRow(stage, (Models.Peach_01, 5));

        stage.FillRow();

        // The level stays 5 and the bonus count 1; only the fruit flag changes, so a juice level
        // does not move the main sequence on.
        Assert.Equal((5, 1, true), (GameMaster.level, GameMaster.bonusLevelCount, GameMaster.fruitIsDone));
    }

    [Fact]
    public void ARowLeavesLastBoxFirstHalfASecondApartAndPaysTheValueOfItsObjects()
    {
        var stage = Stage(6);
        LastRow(stage, (Models.Mug_01, 2), (Models.Pear_01, 2), (Models.Hat_01, 2), (Models.Shoe_01, 2));
        // The list is copied because the level empties its own when the row completes.
        var row = stage.Level.boxes.ToList();
        var left = new double[row.Count];

        stage.FillRow();
        double closed = Runtime.Clock.Time;
        stage.RunUntil(() =>
        {
            // Only the first frame of departure is recorded, as zero means the box has not left
            // yet.
            for (int i = 0; i < row.Count; i++)
                if (left[i] == 0 && Departed(row[i], stage, i, row.Count)) left[i] = Runtime.Clock.Time - closed;
            return left.All(t => t > 0);
        });

        // Times run from box 0 to box 3: the last leaves 2.5 s after the fill and each one before
        // it half a second later, up to 4.0 s.
        Assert.All(left.Zip([4.0, 3.5, 3.0, 2.5]), d => Assert.Equal(d.Second, d.First, 1.5 / 60));
        // The coins are read once all four boxes are gone; four boxes of two objects pay eight
        // object prices.
        stage.RunUntil(() => row.TrueForAll(b => !b.IsAlive()));
        Assert.Equal(8 * LevelStage.ObjectPrice, GameMaster.sessionCoin);
        Assert.Equal(4, GameMaster.giftBoxCount);
    }

    /// <summary>
    /// Boxes leave to the left, so an X below the box's own slot means it has started moving.
    /// </summary>
    static bool Departed(BoxScript box, LevelStage stage, int i, int n) => box.Transform.LocalPosition.X < stage.Level.SlotX(i, n);

    [Fact]
    public void ARowFilledWhileObjectsRemainBringsPraiseAtOnceAndANewRowFiveSecondsLater()
    {
        var stage = Stage(6);
        // One row holds at most 40 of these 45 objects, so five remain for a second row.
        LastRow(stage, (Models.Mug_01, 45));
        var first = stage.Level.boxes.ToList();

        stage.FillRow();
        double filled = Runtime.Clock.Time;

        Assert.Contains(stage.Particles.texts, t => t.ActiveSelf);
        Assert.Empty(stage.Level.boxes);
        Assert.True(stage.Level.isGameStarted);
        stage.RunUntil(() => stage.Level.boxes.Count > 0);
        Assert.Equal(5, Runtime.Clock.Time - filled, 2.0 / 60);
        Assert.Equal([5], stage.Level.boxes.Select(b => b.maxCount));
        Assert.Equal([10, 10, 10, 10], first.Select(b => b.maxCount));
    }

    /// <summary>
    /// The gift target is 10 while no gift has been claimed, so 9 is the last count that shows the
    /// bar and 10 hides it.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void TheGiftBarShowsWhenARowCompletesBelowTheGiftTarget(int giftBoxes, bool shown)
    {
        var stage = Stage(6);
        GameMaster.giftBoxCount = giftBoxes;
        LastRow(stage, (Models.Mug_01, 3));

        stage.FillRow();

        Assert.Equal(shown, stage.Level.gift!.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithEverySpecialOwnedTheGiftBarStaysHidden()
    {
        var stage = Stage(6);
        // Owning every index from 0 up leaves no special to win, so the bar stays hidden even with
        // the gift count below its target.
        GameMaster.specialOwn = [.. Enumerable.Range(0, LevelStage.SpecialTemplates)];
        LastRow(stage, (Models.Mug_01, 3));

        stage.FillRow();

        Assert.False(stage.Level.gift!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheGiftCountStopsAtTheTargetAndEveryBoxThatLeavesSaves()
    {
        var stage = Stage(6);
        GameMaster.giftBoxCount = 9;
        LastRow(stage, (Models.Mug_01, 1), (Models.Pear_01, 1), (Models.Hat_01, 1));

        stage.FillRow();
        Runtime.RunFor(6);

        // Nine plus three boxes would make 12, but the count stops at 10. Six seconds give all
        // three boxes time to leave, and the file must hold the same capped count.
        Assert.Equal(10, GameMaster.giftBoxCount);
        Assert.Equal(10, ReadRecord(SavePath).giftBoxCount);
    }

    [Fact]
    public void AMainLevelShowsItsProgressBarWhenARowCompletes()
    {
        var stage = Stage(6);
        LastRow(stage, (Models.Mug_01, 13));

        stage.FillRow();

        Assert.True(stage.Windows.progressBar!.ActiveSelf);
    }

    /// <summary>The desktop's analytics clients, writing to a JSON-lines file in the data folder.</summary>
    string Analytics()
    {
        var file = new JsonLinesFile(DataFolder + "/analytics.jsonl", TimeProvider.System);
        new GameObject("AnalyticsManager").AddComponent(new AnalyticsManager
        {
            appEventClient = new JsonLinesAppEventClient(file),
            usageStatisticsClient = new JsonLinesUsageStatisticsClient(file),
            installAttributionClient = new JsonLinesAttributionClient(file),
        });
        return file.Path;
    }

    [Fact]
    public void ACompletedMainLevelIsReportedWithItsOwnNumber()
    {
        var stage = Stage(7);
        string log = Analytics();
        LastRow(stage, (Models.Mug_01, 2));

        stage.FillRow();

        // Completion raises GameMaster.level to 8, so the report has to carry the number of the
        // level just played.
        Assert.Contains(File.ReadLines(log), l => l.Contains("\"lvl_Complete\"") && l.Contains("\"number\":7"));
    }

    [Fact]
    public void ACompletedFindOneLevelIsReportedWithTheTimerSecondsUsed()
    {
        var stage = Stage(7);
        string log = Analytics();
        stage.Level.StartFindOne();
        // The timer appears some time after StartFindOne, so the eight seconds are counted from
        // when it becomes visible.
        stage.RunUntil(() => stage.Level.timerGO!.ActiveSelf);
        Runtime.RunFor(8);

        stage.FillRow();

        // The expected value is 4.0 although eight seconds have run, so the report follows the
        // timer's own count and not the time since the timer appeared. The level number stays 7.
        Assert.Contains(File.ReadLines(log), l => l.Contains("\"FOne_Complete\"") && l.Contains("\"time\":\"4.0\""));
        Assert.Equal(7, GameMaster.level);
    }
}
