/*
 * Runs main level 6 and checks when its progress reaches the save file and what a later start
 * makes of it. LevelWithRow brings a level to its first row and BoxSome takes objects off the
 * plate; the run times in the tests count from the zeroed save timer. Two saved numbers matter:
 * levelObjCount, the objects still left, and levelMaxObjCount, the full size. The progress bar is
 * derived from both.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public sealed class SaveAndResumeTests : GameTest
{
    /// <summary>Main level 6 with its first row standing; the periodic timer starts from 0 at that moment.</summary>
    LevelStage LevelWithRow()
    {
        GameMaster.level = 6;
        var stage = new LevelStage(Runtime);
        stage.Level.StartTheGame();
        stage.RunUntilRow();
        stage.Level.saveTimer = 0;
        return stage;
    }

    void BoxSome(LevelStage stage, int count)
    {
        var box = stage.Level.boxes[0];
        // Boxing an object takes it out of allObjects, so ToList fixes the choice first; changing
        // the list while the query walks it would throw.
        foreach (var obj in stage.Level.allObjects.Where(o => o.objName == box.model).Take(count).ToList()) box.AddToBox(obj);
    }

    [Fact]
    public void EverySixSecondsAMainLevelWithBoxesSavesTheObjectsLeftOnThePlate()
    {
        var stage = LevelWithRow();
        int size = GameMaster.levelMaxObjCount;
        BoxSome(stage, 3);

        // 5.9 and 0.2 seconds bracket the save at six: at 5.9 the record still holds the full size
        // although three objects are boxed.
        Runtime.RunFor(5.9f);
        Assert.Equal(size, ReadRecord(SavePath).levelObjCount);
        Runtime.RunFor(0.2f);

        Assert.Equal(size - 3, stage.Level.allObjects.Count);
        Assert.Equal((size - 3, size), (ReadRecord(SavePath).levelObjCount, ReadRecord(SavePath).levelMaxObjCount));
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("release")]
    [InlineData("bonus")]
    public void NothingIsSavedWithoutBoxesOrOutsideMainLevels(string when)
    {
        GameMaster.level = 6;
        var stage = new LevelStage(Runtime);
        Runtime.Step(1f / 60);
        if (when == "release") stage.Level.StartTheGame();
        if (when == "bonus") stage.Level.StartBonusTime();
        if (when == "bonus") stage.RunUntilRow();
        GameMaster.levelObjCount = 99;
        // Starting a bonus level writes a save itself, so the file is deleted after the setup and
        // only a save made during the run can bring it back.
        File.Delete(SavePath);
        stage.Level.saveTimer = 0;

        Runtime.RunFor(when == "release" ? 4 : 13);

        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void ALevelLeftFiveSecondsAfterASaveResumesWithTheSavedCountEvenAfterARestart()
    {
        var stage = LevelWithRow();
        int size = GameMaster.levelMaxObjCount;
        BoxSome(stage, 2);
        Runtime.RunFor(6.1f);
        int saved = size - 2;
        BoxSome(stage, 3);
        // The save at six seconds saw two boxed objects. This run ends at about 11.1 seconds,
        // before a second save at 12, so the three boxed since then are not in the record.
        Runtime.RunFor(5);

        stage.Level.GoToMenu(true);

        Assert.Equal(saved, GameMaster.levelObjCount);
        Assert.Equal(saved, ReadRecord(SavePath).levelObjCount);

        var restarted = new LevelStage(Restart(seed: 2));
        Assert.Equal((6, saved, size), (GameMaster.level, GameMaster.levelObjCount, GameMaster.levelMaxObjCount));
        restarted.Level.StartTheGame();
        var bar = restarted.Windows.levelProgressBar!;
        // The bar shows the share already boxed: with 73 of 75 left it would start at 1 - 73/75,
        // about 0.027.
        Assert.Equal(1f - (float)saved / size, bar.Percent, 1e-6f);
        restarted.RunUntilRow();

        Assert.Equal(saved, restarted.Level.allObjects.Count);
        Assert.Equal((saved, size), (GameMaster.levelObjCount, GameMaster.levelMaxObjCount));
    }

    [Fact]
    public void AFreshMainLevelStartsWithAnEmptyProgressBar()
    {
        GameMaster.level = 6;
        var stage = new LevelStage(Runtime);

        stage.Level.StartTheGame();

        var bar = stage.Windows.levelProgressBar!;
        Assert.Equal(0f, bar.Percent);
    }

    [Fact]
    public void ASaveWithoutTheLevelsSizeResumesWithAnEmptyBar()
    {
        GameMaster.level = 6;
        GameMaster.levelObjCount = 37;
        // With a size of 0 the share would divide 37 by 0, so the bar must stay at 0 while the
        // saved 37 still sets the level's count.
        GameMaster.levelMaxObjCount = 0;
        var stage = new LevelStage(Runtime);

        stage.Level.StartTheGame();

        var bar = stage.Windows.levelProgressBar!;
        Assert.Equal(0f, bar.Percent);
        Assert.Equal(37, stage.Level.lvlObjCount);
    }
}
