// Hand-written twins of the save record classes, in the global namespace so the reference formatter names
// them exactly as the save file does. They are the peer that shows our files are the real format.
#pragma warning disable CA1050 // these must live in the global namespace

[Serializable]
public sealed class PlayerData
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
    public List<int> specialOwn = [];
    public List<int> keyObjOwn = [];
    public List<int> VIPOwn = [];
    public List<int> themeOwn = [];
    public int currentSpecialIterator;
    public DateTime taskStartDate;
    public List<TaskObject> tasks = [];
    public bool taskCollected;
    public bool notifAsked;
    public bool notifAllowed;
}

[Serializable]
public sealed class TaskObject
{
    public TaskMode mode;
    public int maxCount;
    public int currentCount;
    public bool isDone;
    public Models objModel;
}

public enum TaskMode { mainLevel, bonusLevel, juiceLevel, objectCollect }

/// <summary>Only the numbers matter to the formatter; the names live in the game.</summary>
public enum Models { }
