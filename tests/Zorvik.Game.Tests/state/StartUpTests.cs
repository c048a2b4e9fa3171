using Zorvik.Engine.Scene;
using Zorvik.Engine.Serialization;

namespace Zorvik.Game.Tests;

public sealed class StartUpTests : GameTest
{
    const string FailureLine = "========== Exception is : ";

    /// <summary>
    /// A file is "none", "garbage", "foreign" (a readable graph of another class) or "coin@days": a record
    /// marked by its money and written that many days ago. The save file afterwards is "unchanged" or the
    /// money of the record it then holds.
    /// </summary>
    [Theory]
    [InlineData("first start", "none", "none", 0, "0", false)]
    [InlineData("only the backup", "none", "222@3", 222, "222", false)]
    [InlineData("save file newer", "111@1", "222@30", 111, "unchanged", false)]
    [InlineData("backup newer", "111@5", "222@1", 222, "222", false)]
    [InlineData("unreadable save, backup 3 days old", "garbage", "222@3", 222, "222", true)]
    [InlineData("unreadable save, backup 30 days old", "garbage", "222@30", 0, "unchanged", true)]
    [InlineData("save of another class, backup 3 days old", "foreign", "222@3", 222, "222", true)]
    [InlineData("unreadable save, no backup", "garbage", "none", 0, "0", true)]
    [InlineData("unreadable backup", "111@1", "garbage", 111, "unchanged", true)]
    public void StartUpReconcilesTheSaveFileWithItsBackup(
        string situation, string save, string backup, int coinAfter, string saveFileAfter, bool failureLogged)
    {
        _ = situation;
        byte[]? saveBefore = Place(SavePath, save);
        byte[]? backupBefore = Place(BackupPath, backup);

        CreateGameMaster();

        Assert.Equal(coinAfter, GameMaster.coin);
        if (saveFileAfter == "unchanged") Assert.Equal(saveBefore, File.ReadAllBytes(SavePath));
        else Assert.Equal(int.Parse(saveFileAfter), ReadRecord(SavePath).coin);
        if (backupBefore is null) Assert.True(File.Exists(BackupPath));
        else Assert.Equal(backupBefore, File.ReadAllBytes(BackupPath));
        Assert.Equal(failureLogged, Log.Lines.Any(l => l.Message.StartsWith(FailureLine, StringComparison.Ordinal)));
    }

    [Fact]
    public void AFirstStartLeavesBothFilesWithTheInitialState()
    {
        CreateGameMaster();

        foreach (var path in new[] { SavePath, BackupPath })
        {
            var record = ReadRecord(path);
            Assert.Equal((1, 0, 0, true, true), (record.level, record.coin, record.keyCount, record.sfx, record.vibration));
            Assert.All(new[] { record.specialOwn, record.keyObjOwn, record.VIPOwn, record.themeOwn }, Assert.Empty);
            Assert.Empty(record.tasks);
        }
        Assert.Equal((1, 0, 0, true, true), (GameMaster.level, GameMaster.coin, GameMaster.keyCount, GameMaster.sfx, GameMaster.vibration));
        Assert.Empty(GameMaster.specialOwn);
        Assert.Empty(GameMaster.tasks);
    }

    [Fact]
    public void TheGameMasterRegistersAndSurvivesSceneLoads()
    {
        var master = CreateGameMaster();

        Assert.Same(master, GameMaster._Instance);
        Assert.Same(Runtime.Scenes.PersistentScene, master.GameObject.Scene);
    }

    [Fact]
    public void ASecondGameMasterDestroysItselfButStillReadsTheFiles()
    {
        var first = CreateGameMaster();
        WriteRecord(SavePath, SampleRecords.Marked(coin: 555, daysAgo: 0));

        var second = CreateGameMaster();

        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, GameMaster._Instance);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Equal(555, GameMaster.coin);
    }

    [Fact]
    public void RemoveFileDeletesBothFilesAndTheObjectSoTheNextStartIsAFirstStart()
    {
        var first = CreateGameMaster();
        GameMaster.coin = 900;
        first.Save();

        first.RemoveFile();
        Assert.False(File.Exists(SavePath));
        Assert.False(File.Exists(BackupPath));
        Assert.True(first.GameObject.IsDestroyed);

        GameMaster.SetInitialState();
        var next = CreateGameMaster();
        Assert.Same(next, GameMaster._Instance);
        Assert.Equal(0, GameMaster.coin);
        Assert.True(File.Exists(SavePath) && File.Exists(BackupPath));
    }

    static byte[]? Place(string path, string content)
    {
        switch (content)
        {
            case "none":
                return null;
            case "garbage":
                File.WriteAllBytes(path, "not a save file"u8.ToArray());
                break;
            case "foreign":
                using (var file = File.Create(path))
                    NrbfWriter.Write(file, new NrbfObject("ABTestData") { { "caseName", "none" }, { "setABTest", true } });
                break;
            default:
                var parts = content.Split('@');
                WriteRecord(path, SampleRecords.Marked(int.Parse(parts[0]), double.Parse(parts[1])));
                break;
        }
        return File.ReadAllBytes(path);
    }
}
