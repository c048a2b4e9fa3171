namespace Zorvik.Game.Tests;

/// <summary>Records with every member away from its initial value, so a lost or swapped member shows.</summary>
static class SampleRecords
{
    public static PlayerData Full() => new()
    {
        level = 42,
        bonusLevelCount = 3,
        coin = 12_345,
        sessionCoin = 77,
        gem = 5,
        currentTheme = 2,
        keyCount = 3,
        levelObjCount = 61,
        levelMaxObjCount = 118,
        giftBoxCount = 9,
        giftCount = 4,
        vibration = false,
        sfx = false,
        shopTutorial = true,
        haveFruitInNext = true,
        fruitIsDone = true,
        rate = true,
        magnetTut = true,
        lastSaveDate = new DateTime(2024, 3, 9, 18, 30, 15, DateTimeKind.Local).AddTicks(1234),
        specialOwn = [4, 0, 2],
        keyObjOwn = [1],
        VIPOwn = [0, 3, 5, 7],
        themeOwn = [0, 1, 2],
        currentSpecialIterator = 6,
        taskStartDate = new DateTime(2024, 3, 9, 7, 0, 0, DateTimeKind.Local),
        tasks =
        [
            new() { mode = TaskMode.mainLevel, maxCount = 3, currentCount = 1 },
            new() { mode = TaskMode.bonusLevel, maxCount = 2, currentCount = 2, isDone = true },
            new() { mode = TaskMode.objectCollect, maxCount = 12, currentCount = 4, objModel = Models.Sneakers_05 },
            new() { mode = TaskMode.objectCollect, maxCount = 5, currentCount = 0, objModel = Models.Magnet },
        ],
        taskCollected = true,
        notifAsked = true,
        notifAllowed = true,
    };

    /// <summary>A record whose only distinguishing mark is its money, dated the given number of days before the test clock's start.</summary>
    public static PlayerData Marked(int coin, double daysAgo) => new()
    {
        level = 1,
        coin = coin,
        vibration = true,
        sfx = true,
        lastSaveDate = TestClock.LocalStart.AddDays(-daysAgo),
    };
}
