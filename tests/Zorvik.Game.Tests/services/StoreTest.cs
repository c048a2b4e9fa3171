using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

/// <summary>Makes configuration stores with a known default list and runs the frame loop until their fetches end.</summary>
public abstract class StoreTest : GameTest
{
    protected static readonly DictionaryElements[] Defaults =
    [
        new("juiceLevel", "true"),
        new("keyChest", "true"),
        new("dailyTask", "true"),
        new("delayBetweenFlies", "30"),
        new("findOneTime", "60"),
        new("bonusTime", "30"),
    ];

    protected static Dictionary<string, string> DefaultValues => Defaults.ToDictionary(e => e.key, e => e.value);

    protected string StatePath => DataFolder + "/ABTest.dat";

    /// <summary>A release-build store fetching from <paramref name="url"/>; its start-up runs inside this call.</summary>
    protected static ABTest_Script CreateStore(string url, Action<ABTest_Script>? configure = null)
    {
        var store = new ABTest_Script { isEnable = true, isInTest = false, url_Android_Release = url, androidElements = Defaults };
        configure?.Invoke(store);
        new GameObject("ABTest").AddComponent(store);
        return store;
    }

    /// <summary>The next run of the game: this run's store is gone, a new one starts from the state file.</summary>
    protected static ABTest_Script LaterRun(ABTest_Script earlier, string url, Action<ABTest_Script>? configure = null)
    {
        GameObject.Destroy(earlier.GameObject);
        return CreateStore(url, configure);
    }

    /// <summary>Steps frames, as the game would, until no routine runs: every fetch has ended.</summary>
    protected void RunUntilFetchesEnd()
    {
        var giveUp = DateTime.UtcNow.AddSeconds(20); // a guard against a hung test, not a time limit under test
        while (Runtime.Routines.Count > 0)
        {
            Assert.True(DateTime.UtcNow < giveUp, "the fetch never ended");
            Runtime.Step(1f / 60f);
            Thread.Sleep(1);
        }
    }

    protected ABTestData ReadState()
    {
        using var file = File.OpenRead(StatePath);
        return ABTestDataRecord.Read(file);
    }

    protected void AssertStateFile(string caseName, bool setABTest, Dictionary<string, string> variables)
    {
        var state = ReadState();
        Assert.Equal((caseName, setABTest), (state.caseName, state.setABTest));
        Assert.Equal(variables, state.abTestVariables);
    }

    protected void WriteState(string caseName, bool setABTest, Dictionary<string, string> variables)
    {
        using var file = File.Create(StatePath);
        ABTestDataRecord.Write(file, new ABTestData { caseName = caseName, setABTest = setABTest, abTestVariables = variables });
    }

    protected static Dictionary<string, string> With(params (string Key, string Value)[] changes)
    {
        var values = DefaultValues;
        foreach (var (key, value) in changes) values[key] = value;
        return values;
    }
}
