/*
 * Checks what the store holds, logs and writes when it starts without fetching, from a state file
 * that is absent, good or unreadable. A test first writes the file it needs and then calls
 * CreateStore, whose start-up runs inside the call, so most assertions follow without stepping a
 * frame. The loopback server is there to show that no request arrives.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

[Collection(nameof(FetchesAlone))]
public sealed class StoreStartUpTests : StoreTest
{
    readonly TuningServer server = new();

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AFirstStartWritesTheUndecidedStateWithTheDefaults()
    {
        var store = CreateStore("", s => s.isEnable = false);

        Assert.Equal(DefaultValues, store.abTestVariables);
        Assert.Contains((LogLevel.Info, "6 Elements are saved!"), Log.Lines);
        AssertStateFile("", false, DefaultValues);
    }

    [Fact]
    public void PersistedValuesOverlayTheDefaultsAndUnknownKeysAreDropped()
    {
        // bonusTime is in the default list and takes the saved 45. The list has no retired key, so
        // that entry disappears from memory and from the rewritten file.
        WriteState("caseA", true, new() { ["bonusTime"] = "45", ["retired"] = "1" });

        var store = CreateStore("", s => s.isEnable = false);

        Assert.Equal(With(("bonusTime", "45")), store.abTestVariables);
        Assert.Equal(("caseA", true), (store.caseName, store.setABTest));
        Assert.Equal(With(("bonusTime", "45")), ReadState().abTestVariables);
    }

    [Fact]
    public void WithoutFetchingTheStoreKeepsThePersistedValuesAndIsNeverFetched()
    {
        WriteState("caseA", true, With(("bonusTime", "45")));
        // A working answer is ready, so an unwanted fetch would succeed and show up in Requested.
        server.Answer("tuning.json", "{}");

        var store = CreateStore(server.Url("tuning.json"), s => s.isEnable = false);
        // A second of frames gives a wrongly started fetch time to reach the server.
        Runtime.RunFor(1f);

        Assert.False(store.fetched);
        Assert.Equal("45", store.abTestVariables["bonusTime"]);
        Assert.Empty(server.Requested);
    }

    [Fact]
    public void LocalVariablesGiveTheSceneDefaultsAtOnceAndLeaveTheFileAlone()
    {
        WriteState("caseA", true, With(("bonusTime", "45")));
        server.Answer("tuning.json", "{}");

        // CreateStore leaves isEnable true, so this also shows that local variables win over an
        // enabled fetch.
        var store = CreateStore(server.Url("tuning.json"), s => s.useLocalVariables = true);

        Assert.True(store.fetched);
        Assert.Equal(DefaultValues, store.abTestVariables);
        // Memory holds the default 30 while the file still says 45: this mode does not save.
        Assert.Equal(With(("bonusTime", "45")), ReadState().abTestVariables);
        Runtime.RunFor(1f);
        Assert.Empty(server.Requested);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("another record")]
    [InlineData("empty")]
    public void AnUnreadableStateFileIsLoggedAndCountsAsAbsent(string content)
    {
        // Three ways to be unreadable: bytes that form no record, a well-formed record of another
        // type, and no bytes.
        byte[] bytes = content switch
        {
            "garbage" => [0x00, 0x01, 0x02, 0x03, 0xFF],
            "another record" => AnotherRecord(),
            _ => [],
        };
        File.WriteAllBytes(StatePath, bytes);

        var store = CreateStore("", s => s.isEnable = false);

        Assert.Equal(DefaultValues, store.abTestVariables);
        Assert.Equal(("", false), (store.caseName, store.setABTest));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("unreadable and counts as absent", StringComparison.Ordinal));
        Assert.Equal(DefaultValues, ReadState().abTestVariables); // rewritten whole
    }

    byte[] AnotherRecord()
    {
        using var file = new MemoryStream();
        PlayerDataRecord.Write(file, new PlayerData());
        return file.ToArray();
    }

    [Fact]
    public void ARepeatedDefaultKeyKeepsItsFirstValue()
    {
        // The list has two entries but one distinct key, so one element is saved, with the value
        // 30, and the repeat is logged as a warning.
        var store = CreateStore("", s => (s.isEnable, s.androidElements) = (false, [new("bonusTime", "30"), new("bonusTime", "99")]));

        Assert.Equal("30", store.abTestVariables["bonusTime"]);
        Assert.Contains((LogLevel.Info, "1 Elements are saved!"), Log.Lines);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("bonusTime twice", StringComparison.Ordinal));
    }

    [Fact]
    public void TheStoreIsSingleAndSurvivesSceneLoads()
    {
        var first = CreateStore("", s => s.isEnable = false);
        // Written after the first store's start-up, so the file differs from that store's values.
        // A second store that loaded it would hold variables, and one that saved would change it.
        WriteState("caseA", true, With(("bonusTime", "45")));

        var second = CreateStore("", s => s.isEnable = false);

        Assert.Same(first, ABTest_Script._Instance);
        Assert.Same(Runtime.Scenes.PersistentScene, first.GameObject.Scene);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Empty(second.abTestVariables); // it did nothing else
        AssertStateFile("caseA", true, With(("bonusTime", "45")));
    }

    [Fact]
    public void RemovingAMissingStateFileSaysTheTestIsReady()
    {
        var store = CreateStore("", s => s.isEnable = false);
        // Start-up has just created the file, so it must be deleted for RemoveFile to meet a
        // missing one.
        File.Delete(StatePath);

        store.RemoveFile();

        Assert.Contains((LogLevel.Info, "ABTest is ready!!!"), Log.Lines);
        Assert.False(store.IsFileExists());
    }
}
