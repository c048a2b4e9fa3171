/*
 * Lets the tests write a save that lacks six fields of the current record: magnetTut,
 * taskStartDate, tasks, taskCollected, notifAsked and notifAllowed.
 */
#pragma warning disable CA1050, SA1649 // a twin of an older build's record, which the formatter must name PlayerData too

namespace OlderBuild;

/// <summary>The save record of a build before the daily tasks, the reminder and the magnet's tutorial.</summary>
[Serializable]
public sealed class PlayerData
{
    /// <summary>
    /// The formatter stores fields by name, so these names must match the current record's for a
    /// value to carry over; a field left unset still goes into the file, as 0 or false.
    /// </summary>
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
    public DateTime lastSaveDate;
    public List<int> specialOwn = [];
    public List<int> keyObjOwn = [];
    public List<int> VIPOwn = [];
    public List<int> themeOwn = [];
    public int currentSpecialIterator;
}
