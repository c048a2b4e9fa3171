using System.Globalization;

namespace Zorvik.Game;

/// <summary>The payment of a card and what the shop's presses sound and feel like.</summary>
static class ShopFeedback
{
    /// <summary>A press that changes nothing but a choice: the click and a medium tick.</summary>
    public static void Click()
    {
        AudioManager._Instance?.buttonSFX.Play();
        VibrationManager._instance?.Vibrate(TapticModel.medium);
    }

    /// <summary>Pays the price with the purchase sound, or, when the money does not reach it, only says so.</summary>
    public static bool Pay(int price)
    {
        if (GameMaster.coin < price)
        {
            AudioManager._Instance?.wrongSFX.Play();
            VibrationManager._instance?.Vibrate(TapticModel.error);
            return false;
        }
        GameController._Instance?.SpendMoney(price);
        AudioManager._Instance?.bonusTimeSFX.Play();
        return true;
    }

    /// <summary>The end of a purchase: its analytics event with the card's index, and the success haptic.</summary>
    public static void Purchased(string eventName, int index)
    {
        AnalyticsManager._Instance?.LogWithOneParameter(eventName, "Index", index.ToString(CultureInfo.InvariantCulture));
        VibrationManager._instance?.Vibrate(TapticModel.success);
    }
}
