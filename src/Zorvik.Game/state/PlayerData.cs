namespace Zorvik.Game;

/// <summary>The player's state in one running game, as the save file holds it. The member order and names are the file's layout.</summary>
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

    /// <summary>The state of a new player: level 1, sound and vibration on; everything else empty, zero, false or the zero date.</summary>
    public static PlayerData Initial() => new() { level = 1, vibration = true, sfx = true };
}
