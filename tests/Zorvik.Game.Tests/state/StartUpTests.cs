/*
 * Tests how the game's start-up settles its state from the save file and the backup. A test puts
 * files at SavePath and BackupPath, calls CreateGameMaster to run the start-up, then checks the
 * static GameMaster state, the files on disk and sometimes the log. Place and Marked turn short
 * text marks into files, and AssertFile compares a file with such a mark afterwards. Files must be
 * in place before CreateGameMaster, and Restart comes between two starts within one test. The
 * later tests cover the GameMaster object itself: its registration, a second instance, and the
 * removal of both files.
 */
using System.Globalization;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Serialization;

namespace Zorvik.Game.Tests;

public sealed class StartUpTests : GameTest
{
    /// <summary>
    /// Matched as the ordinal beginning of a log message, so whatever text follows it does not
    /// matter to the test.
    /// </summary>
    const string FailureLine = "========== Exception is : ";

    /// <summary>
    /// A file is "none", "garbage", "foreign" (a readable graph of another class) or "level/coin@days": a record
    /// marked by its level and money and written that many days ago. Afterwards a file is "unchanged" or
    /// "level/coin" of the record it then holds: start-up always ends by writing the save from the state.
    /// </summary>
    [Theory]
    [InlineData("first start", "none", "none", 1, 0, "1/0", "1/0", false)]
    [InlineData("only the backup", "none", "3/222@3", 3, 222, "3/222", "unchanged", false)]
    [InlineData("save file newer", "4/111@1", "2/222@30", 4, 111, "4/111", "unchanged", false)]
    [InlineData("backup newer", "4/111@5", "5/222@1", 5, 222, "5/222", "unchanged", false)]
    [InlineData("backup newer but behind", "4/111@5", "2/222@1", 4, 111, "4/111", "unchanged", false)]
    [InlineData("backup a day and more ahead", "4/111@5", "6/222@-1.1", 4, 111, "4/111", "unchanged", false)]
    [InlineData("backup less than a day ahead", "4/111@5", "6/222@-0.9", 6, 222, "6/222", "unchanged", false)]
    [InlineData("unreadable save, backup ahead", "garbage", "2/222@-2", 1, 0, "1/0", "unchanged", true)]
    [InlineData("good save, no backup", "4/111@1", "none", 4, 111, "4/111", "4/111", false)]
    [InlineData("good save, unreadable backup", "4/111@1", "garbage", 4, 111, "4/111", "4/111", true)]
    [InlineData("unreadable save, backup 3 days old", "garbage", "2/222@3", 2, 222, "2/222", "unchanged", true)]
    [InlineData("unreadable save, backup 30 days old", "garbage", "2/222@30", 1, 0, "1/0", "unchanged", true)]
    [InlineData("save of another class, backup 3 days old", "foreign", "2/222@3", 2, 222, "2/222", "unchanged", true)]
    [InlineData("unreadable save, no backup", "garbage", "none", 1, 0, "1/0", "1/0", true)]
    [InlineData("no save, unreadable backup", "none", "garbage", 1, 0, "1/0", "1/0", true)]
    [InlineData("unreadable save and backup", "garbage", "garbage", 1, 0, "1/0", "1/0", true)]
    public void StartUpReconcilesTheSaveFileWithItsBackup(string situation, string save, string backup,
        int levelAfter, int coinAfter, string saveFileAfter, string backupFileAfter, bool failureLogged)
    {
        // The text only names the row in the test results; no step depends on it.
        _ = situation;
        // The bytes are taken before the start, as they are what "unchanged" is later compared
        // with.
        byte[]? saveBefore = Place(SavePath, save);
        byte[]? backupBefore = Place(BackupPath, backup);

        CreateGameMaster();

        Assert.Equal((levelAfter, coinAfter), (GameMaster.level, GameMaster.coin));
        AssertFile(SavePath, saveBefore, saveFileAfter);
        AssertFile(BackupPath, backupBefore, backupFileAfter);
        // Compared in both directions: a row with false also fails when a start logs a failure
        // that it should not have.
        Assert.Equal(failureLogged, Log.Lines.Any(l => l.Message.StartsWith(FailureLine, StringComparison.Ordinal)));
    }

    static void AssertFile(string path, byte[]? before, string expected)
    {
        switch (expected)
        {
            case "unchanged":
                // Compares whole bytes, so a rewrite that keeps level and coin but alters anything
                // else still fails. It needs a file placed beforehand, since a null "before"
                // matches no file.
                Assert.Equal(before, File.ReadAllBytes(path));
                break;
            default:
                var record = ReadRecord(path);
                Assert.Equal(expected, $"{record.level}/{record.coin}");
                break;
        }
    }

    [Fact]
    public void ASaveWithoutBackupKeepsItsProgressOverLaterStarts()
    {
        // Only the save is written. The first start has to make the backup, and the two after it
        // run with both files present.
        WriteRecord(SavePath, Marked("4/111", daysAgo: 1));

        for (int start = 0; start < 3; start++)
        {
            Restart(seed: 1);
            CreateGameMaster();
            Assert.Equal((4, 111), (GameMaster.level, GameMaster.coin));
        }
        // Read after the last start, to show that the backup carries the same progress and not an
        // initial state.
        Assert.Equal((4, 111), (ReadRecord(BackupPath).level, ReadRecord(BackupPath).coin));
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
        // No scene is loaded here; survival is inferred from the object sitting in the persistent
        // scene.
        Assert.Same(Runtime.Scenes.PersistentScene, master.GameObject.Scene);
    }

    [Fact]
    public void ASecondGameMasterDestroysItselfButStillReadsTheFiles()
    {
        var first = CreateGameMaster();
        // Written after the first start, so 555 can reach the state only if the second GameMaster
        // reads the files.
        WriteRecord(SavePath, SampleRecords.Marked(coin: 555, daysAgo: 0));

        var second = CreateGameMaster();

        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, GameMaster._Instance);
        Assert.False(first.GameObject.IsDestroyed);
        // The coin is static, so what the second object read stays in force after that object is
        // destroyed.
        Assert.Equal(555, GameMaster.coin);
    }

    [Fact]
    public void RemoveFileDeletesBothFilesAndTheObjectSoTheNextStartIsAFirstStart()
    {
        var first = CreateGameMaster();
        // A value other than the initial 0 is saved first, so that the 0 after the next start
        // proves the old progress is gone.
        GameMaster.coin = 900;
        first.Save();

        first.RemoveFile();
        Assert.False(File.Exists(SavePath));
        Assert.False(File.Exists(BackupPath));
        Assert.True(first.GameObject.IsDestroyed);

        Restart(seed: 1);
        var next = CreateGameMaster();
        Assert.Same(next, GameMaster._Instance);
        Assert.Equal(0, GameMaster.coin);
        Assert.True(File.Exists(SavePath) && File.Exists(BackupPath));
    }

    /// <summary>A record marked "level/coin".</summary>
    static PlayerData Marked(string mark, double daysAgo)
    {
        // "4/111" gives level 4 and coin 111; the age comes separately through daysAgo.
        var parts = mark.Split('/');
        var record = SampleRecords.Marked(int.Parse(parts[1], CultureInfo.InvariantCulture), daysAgo);
        record.level = int.Parse(parts[0], CultureInfo.InvariantCulture);
        return record;
    }

    /// <summary>
    /// Returns the bytes now on disk, or null for "none", where no file is made.
    /// </summary>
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
                // The block closes the file before the read at the end of the method, which would
                // fail while this handle is still open.
                using (var file = File.Create(path))
                    NrbfWriter.Write(file, new NrbfObject("ABTestData") { { "caseName", "none" }, { "setABTest", true } });
                break;
            default:
                // "6/222@-1.1" splits into the mark "6/222" and -1.1 days ago, a record dated 1.1
                // days ahead. The invariant culture keeps the decimal point readable on machines
                // that write a comma.
                var parts = content.Split('@');
                WriteRecord(path, Marked(parts[0], double.Parse(parts[1], CultureInfo.InvariantCulture)));
                break;
        }
        return File.ReadAllBytes(path);
    }
}
