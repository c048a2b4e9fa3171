using System.Globalization;
using Zorvik.Engine;

namespace Zorvik.Game;

/// <summary>What a rewarded video logs and pays, by its mode text (compared exactly).</summary>
static class RewardModes
{
    static readonly Dictionary<string, RewardMode> table = new(StringComparer.Ordinal)
    {
        ["magnet"] = RewardMode.Plain("RV_Magnet", static () => Unbuilt("PowerUpManager.AddMagnet")),
        ["helperHand"] = RewardMode.Plain("RV_Hand", static () => Unbuilt("PowerUpManager.HelperHandShow")),
        ["bomb"] = RewardMode.Plain("RV_Bomb", static () => Unbuilt("PowerUpManager.AddBomb")),
        ["fly_coin"] = RewardMode.Plain("RV_FlyCoin", FlyCoin),
        ["fly_key"] = RewardMode.Plain("RV_FlyKey", static () => Unbuilt("GameController.AddKey, ParticleManager.KeyParticlePlay")),
        ["key"] = RewardMode.Plain("RV_Key", Key),
        ["gift"] = new(static analytics => analytics.LogWithOneParameter("RV_Gift", "Index",
            GameMaster.currentSpecialIterator.ToString(CultureInfo.InvariantCulture)), static () => Unbuilt("GameController.GiftClaimed")),
        ["x3Money"] = RewardMode.Plain("RV_CMoney", static () => Unbuilt("CompletePanel.GetMoney")),
        ["shopMoney"] = RewardMode.Plain("RV_ShopMoney", ShopMoney),
        ["dailyTask"] = RewardMode.Plain("RV_DailyTask", static () => Unbuilt("DailyTasks.Collect")),
        ["resume"] = RewardMode.Plain("RV_Resume", static () => Unbuilt("LevelController.ResumeTime")),
    };

    /// <summary>The mode's entry, or null for a text that pays nothing.</summary>
    public static RewardMode? Find(string mode) => table.GetValueOrDefault(mode);

    static void FlyCoin()
    {
        Unbuilt("GameController.AddMoney, ParticleManager.TextParticleShow, ParticleManager.PlayMoneyCamParticle");
        AudioManager._Instance?.moneySFX.Play();
    }

    static void Key()
    {
        GameMaster.keyCount = 3;
        Unbuilt("ChestPanel.SetPanel");
    }

    static void ShopMoney()
    {
        Unbuilt("GameController.AddMoney, ParticleManager.PlayMoneyCamParticle");
        AudioManager._Instance?.moneySFX.Play();
        Unbuilt("ShopScript.NextPanel");
    }

    /// <summary>The one place a reward goes whose target the game does not have yet.</summary>
    static void Unbuilt(string target) => Log.Warning($"Reward not paid: {target} is not in the game yet.");
}
