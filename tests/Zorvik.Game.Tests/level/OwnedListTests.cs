/*
 * Checks how owned lists are filtered before their entries are used as template indices. The first
 * tests call OwnedIndices directly: Valid returns the usable entries and Ignored describes the
 * rest. The last one runs a whole save through a stage, from the stored record to the released
 * level, the log line and the record written back.
 */
namespace Zorvik.Game.Tests;

/// <summary>Owned lists from a save may name templates that are not there, or name one twice.</summary>
public sealed class OwnedListTests : GameTest
{
    const string IgnoredLine = "Owned entries that name no template are ignored: ";

    /// <summary>
    /// An entry is dropped if it is negative, not below the template count, or a repeat of an
    /// earlier one. [3, 3, 0, 3] keeps the first 3 and the 0, and reports the other two threes. If
    /// nothing is dropped the report is null, not an empty text.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 6, new int[0], null)]
    [InlineData(new[] { 4, 0, 2 }, 6, new[] { 4, 0, 2 }, null)]
    [InlineData(new[] { 6, 1, -1, int.MaxValue }, 6, new[] { 1 }, "VIPOwn [6, -1, 2147483647] of 6 templates")]
    [InlineData(new[] { 3, 3, 0, 3 }, 6, new[] { 3, 0 }, "VIPOwn [3, 3] of 6 templates")]
    [InlineData(new[] { 9, 2 }, 6, new[] { 2 }, "VIPOwn [9] of 6 templates")] // the newest left out: the next one leads
    [InlineData(new[] { 0, 1 }, 0, new int[0], "VIPOwn [0, 1] of 0 templates")]
    public void OnlyEntriesNamingATemplateCountEachOnceInTheirOrder(int[] owned, int templates, int[] valid, string? ignored)
    {
        Assert.Equal(valid, OwnedIndices.Valid(owned, templates));
        Assert.Equal(ignored, OwnedIndices.Ignored(nameof(GameMaster.VIPOwn), owned, templates));
    }

    [Fact]
    public void AbsentListsHoldNothingAndIgnoreNothing()
    {
        Assert.Empty(OwnedIndices.Valid(null, 6));
        Assert.Null(OwnedIndices.Ignored(nameof(GameMaster.VIPOwn), null, 6));
    }

    [Fact]
    public void ASaveWithBadOwnedEntriesStillReleasesItsLevelAndKeepsTheListsAsStored()
    {
        var saved = SampleRecords.Marked(coin: 50, daysAgo: 1);
        saved.level = 6;
        saved.specialOwn = [99, 2, 2, -3];
        // The count itself is one past the last valid index: 6 where 0 to 5 exist.
        saved.VIPOwn = [LevelStage.VIPTemplates, 0];
        saved.keyObjOwn = [40];
        // Written before the stage is built, because the lists have to come from the save; the
        // test does not set them on GameMaster.
        WriteRecord(SavePath, saved);
        GameMaster.level = 6;
        var stage = new LevelStage(Runtime);

        stage.Level.StartTheGame();
        stage.RunUntilRow();

        var level = stage.Level;
        Assert.NotEmpty(level.allObjects);
        // Each counted object is either wanted by a box of the row or still waiting in the counts,
        // so none is lost through the bad entries.
        Assert.Equal(level.allObjects.Count, level.boxes.Sum(b => b.maxCount) + level.objCounts.Values.Sum());
        Assert.Contains(level.specialPrefabs[2], level.selectedPrefabs);
        Assert.Contains(level.VIPPrefabs[0], level.selectedPrefabs);
        Assert.DoesNotContain(level.selectedPrefabs, level.keyPrefabs.Contains);
        // All three lists share one log line, and it appears once for the level.
        var line = Assert.Single(Log.Lines, l => l.Message.StartsWith(IgnoredLine, StringComparison.Ordinal));
        Assert.Equal(IgnoredLine + "specialOwn [99, 2, -3] of 6 templates; VIPOwn [6] of 6 templates; keyObjOwn [40] of 5 templates", line.Message);

        // The filter works on a copy of the choice, so saving has to write back the bad entries as
        // well.
        stage.Master.Save();
        var written = ReadRecord(SavePath);
        Assert.Equal(saved.specialOwn, written.specialOwn);
        Assert.Equal(saved.VIPOwn, written.VIPOwn);
        Assert.Equal(saved.keyObjOwn, written.keyObjOwn);
    }
}
