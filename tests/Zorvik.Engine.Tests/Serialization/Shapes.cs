namespace Zorvik.Engine.Tests.Serialization;

// Stand-ins with the members of the game's save record and A/B state record, in their declared order.
// Public fields, as the game declares them, so the reference formatter records the same member names.

public enum TaskModeShape { mainLevel, bonusLevel, juiceLevel, objectCollect }

public enum ModelsShape { first = 0, last = 101 }

[Serializable]
public sealed class TaskObjectShape
{
    public TaskModeShape mode;
    public int maxCount;
    public int currentCount;
    public bool isDone;
    public ModelsShape objModel;
}

[Serializable]
public sealed class PlayerDataShape
{
    public int level;
    public int bonusLevelCount;
    public int coin;
    public int sessionCoin;
    public int gem;
    public int currentTheme;
    public int keyCount;
    public int levelObjCount;
    public int levelMaxObjCount;
    public int giftBoxCount;
    public int giftCount;
    public bool vibration;
    public bool sfx;
    public bool shopTutorial;
    public bool haveFruitInNext;
    public bool fruitIsDone;
    public bool rate;
    public bool magnetTut;
    public DateTime lastSaveDate;
    public List<int>? specialOwn;
    public List<int>? keyObjOwn;
    public List<int>? VIPOwn;
    public List<int>? themeOwn;
    public int currentSpecialIterator;
    public DateTime taskStartDate;
    public List<TaskObjectShape>? tasks;
    public bool taskCollected;
    public bool notifAsked;
    public bool notifAllowed;
}

[Serializable]
public sealed class ABTestDataShape
{
    public string? caseName;
    public bool setABTest;
    public Dictionary<string, string>? abTestVariables;
}
