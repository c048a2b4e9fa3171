namespace Zorvik.Game.Tests;

/// <summary>Counters of a save edited by hand or damaged in a number: held to what the game makes, and money and levels stop at the top instead of wrapping.</summary>
public sealed class SavedBoundsTests : GameSceneTest
{
    /// <summary>A save holding the value in one member, and what the started game holds.</summary>
    [Theory]
    [InlineData(nameof(PlayerData.level), 0, 1)]
    [InlineData(nameof(PlayerData.level), -5, 1)]
    [InlineData(nameof(PlayerData.coin), -100, 0)]
    [InlineData(nameof(PlayerData.sessionCoin), int.MinValue, 0)]
    [InlineData(nameof(PlayerData.keyCount), 99, GameController.MaxKeys)]
    [InlineData(nameof(PlayerData.keyCount), -1, 0)]
    [InlineData(nameof(PlayerData.levelObjCount), 100_000, TemplateDraws.MainLevelMostObjects)]
    [InlineData(nameof(PlayerData.levelMaxObjCount), 100_000, TemplateDraws.MainLevelMostObjects)]
    [InlineData(nameof(PlayerData.giftBoxCount), -3, 0)]
    [InlineData(nameof(PlayerData.bonusLevelCount), -3, 0)]
    [InlineData(nameof(PlayerData.coin), int.MaxValue, int.MaxValue)]
    [InlineData(nameof(PlayerData.level), int.MaxValue, int.MaxValue)]
    public void ACounterFromTheSaveIsHeldToWhatTheGameMakes(string member, int saved, int started)
    {
        var save = SampleRecords.Full();
        typeof(PlayerData).GetField(member)!.SetValue(save, saved);
        WriteRecord(SavePath, save);

        CreateGameMaster();

        Assert.Equal(started, (int)typeof(PlayerData).GetField(member)!.GetValue(GameMaster.State)!);
    }

    /// <summary>A task's target beyond any deal's (its count text would overflow and the deal never end) is the kind's largest.</summary>
    [Theory]
    [InlineData(TaskMode.mainLevel, int.MaxValue, 7, 4, 4)]
    [InlineData(TaskMode.bonusLevel, 0, 0, 1, 0)]
    [InlineData(TaskMode.objectCollect, 500, -2, 14, 0)]
    [InlineData(TaskMode.juiceLevel, 1, 1, 1, 1)]
    public void ATaskFromTheSaveHasATargetADealCouldGive(TaskMode mode, int maxCount, int currentCount, int startedMax, int startedCount)
    {
        var save = SampleRecords.Full();
        save.tasks = [new TaskObject { mode = mode, maxCount = maxCount, currentCount = currentCount }];
        WriteRecord(SavePath, save);

        CreateGameMaster();

        Assert.Equal((startedMax, startedCount), (GameMaster.tasks[0].maxCount, GameMaster.tasks[0].currentCount));
    }

    [Fact]
    public void MoneyAndTheLevelStopAtTheTopInsteadOfWrapping()
    {
        var save = SampleRecords.Full();
        (save.level, save.coin, save.levelObjCount) = (int.MaxValue, 2_147_483_000, 0);
        WriteRecord(SavePath, save);
        WriteRecord(BackupPath, save);
        LoadGameScene();

        GameController._Instance!.AddMoney(1000);
        LevelController._Instance!.LevelComplete();

        Assert.Equal((int.MaxValue, int.MaxValue), (GameMaster.coin, GameMaster.level));
        Assert.Equal((int.MaxValue, int.MaxValue), (ReadRecord(SavePath).coin, ReadRecord(SavePath).level));
    }
}
