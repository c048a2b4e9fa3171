/*
 * Looks up a mode text in a fixed table whose entries pair an analytics call with a payout.
 * AdvertisementManager calls Find when a video completes, runs the entry's Log if there is an
 * analytics manager, then its Pay. Short payouts are lambdas in the table, longer ones the methods
 * below it. A payout step whose manager or panel is absent is skipped, and the remaining steps
 * still run.
 */
using System.Globalization;
using System.Numerics;

namespace Zorvik.Game;

/// <summary>What a rewarded video logs and pays, by its mode text (compared exactly).</summary>
static class RewardModes
{
    const int flyCoinMoney = 200;

    /// <summary>
    /// Entries look up their managers when they run, not when the table is built, so the table
    /// holds no scene objects. The gift's index is likewise read at logging, before GiftClaimed
    /// runs.
    /// </summary>
    static readonly Dictionary<string, RewardMode> table = new(StringComparer.Ordinal)
    {
        ["magnet"] = RewardMode.Plain("RV_Magnet", static () => PowerUpManager._Instance?.AddMagnet()),
        ["helperHand"] = RewardMode.Plain("RV_Hand", static () => PowerUpManager._Instance?.HelperHandShow()),
        ["bomb"] = RewardMode.Plain("RV_Bomb", static () => PowerUpManager._Instance?.AddBomb()),
        ["fly_coin"] = RewardMode.Plain("RV_FlyCoin", FlyCoin),
        ["fly_key"] = RewardMode.Plain("RV_FlyKey", FlyKey),
        ["key"] = RewardMode.Plain("RV_Key", Key),
        ["gift"] = new(static analytics => analytics.LogWithOneParameter("RV_Gift", "Index",
            GameMaster.currentSpecialIterator.ToString(CultureInfo.InvariantCulture)), static () => GameController._Instance?.GiftClaimed()),
        ["x3Money"] = RewardMode.Plain("RV_CMoney",
            static () => WindowManager._Instance?.completePanel?.GetMoney(true)),
        ["shopMoney"] = RewardMode.Plain("RV_ShopMoney", ShopMoney),
        ["dailyTask"] = RewardMode.Plain("RV_DailyTask", static () => GameController._Instance?.daily?.Collect(true)),
        ["resume"] = RewardMode.Plain("RV_Resume", static () => LevelController._Instance?.ResumeTime()),
    };

    /// <summary>The mode's entry, or null for a text that pays nothing.</summary>
    public static RewardMode? Find(string mode) => table.GetValueOrDefault(mode);

    static void FlyCoin()
    {
        // The credit and the floating text share one constant, so the player sees the amount paid.
        GameController._Instance?.AddMoney(flyCoinMoney);
        ParticleManager._Instance?.TextParticleShow(MoneyText.Gain(flyCoinMoney));
        ParticleManager._Instance?.PlayMoneyCamParticle();
        AudioManager._Instance?.moneySFX.Play();
    }

    static void FlyKey()
    {
        GameController._Instance?.AddKey(1);
        ParticleManager._Instance?.KeyParticlePlay(Vector3.Zero);
    }

    static void Key()
    {
        // Assigned, not added: whatever the count was, it ends at MaxKeys, even with no chest
        // panel to update.
        GameMaster.keyCount = GameController.MaxKeys;
        WindowManager._Instance?.chestPanelScript?.SetPanel();
    }

    static void ShopMoney()
    {
        // The amount is the shop's own VideoMoney, so changing flyCoinMoney leaves it alone.
        GameController._Instance?.AddMoney(ShopScript.VideoMoney);
        ParticleManager._Instance?.PlayMoneyCamParticle();
        AudioManager._Instance?.moneySFX.Play();
        WindowManager._Instance?.shopScript?.NextPanel(0);
    }
}
