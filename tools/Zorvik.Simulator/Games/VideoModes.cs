/*
 * Ties each video mode to the event counted as its payout and to a lookup of its button in the
 * running scene. LevelRecorder calls the lookups after each frame to count offers and reads the
 * event counts for videos watched, while LevelRow names its columns from the same list.
 */
using Zorvik.Engine.UI;
using Zorvik.Game;

namespace Zorvik.Simulator.Games;

/// <summary>The rewarded-video modes the tables count: each with the event its payout sends and the button that offers it.</summary>
static class VideoModes
{
    public sealed record Mode(string Name, string PaidEvent, Func<Button?> Offer);

    /// <summary>
    /// The order fixes the table's columns and the indexes of the Offered and Watched arrays, so
    /// moving an entry changes how saved rows are read.
    /// </summary>
    public static IReadOnlyList<Mode> All { get; } =
    [
        new("bomb", "RV_Bomb", static () => PowerUps?.offerButtons.ElementAtOrDefault(0)),
        new("magnet", "RV_Magnet", static () => PowerUps?.offerButtons.ElementAtOrDefault(1)),
        new("helperHand", "RV_Hand", static () => PowerUps?.offerButtons.ElementAtOrDefault(2)),
        new("fly_coin", "RV_FlyCoin", static () => PowerUps?.flyCoinButton),
        new("fly_key", "RV_FlyKey", static () => PowerUps?.flyKeyButton),
        new("key", "RV_Key", static () => Buttons?.ChestVideo),
        new("gift", "RV_Gift", static () => GameController._Instance?.stand?.claimBtn),
        new("x3Money", "RV_CMoney", static () => Buttons?.Triple),
        new("resume", "RV_Resume", static () => Buttons?.MoreTime),
        new("shopMoney", "RV_ShopMoney", static () => Buttons?.ShopVideo),
        new("dailyTask", "RV_DailyTask", static () => Buttons?.DailyVideo),
    ];

    /// <summary>The modes whose videos are power-ups.</summary>
    public static readonly string[] PowerUpModes = ["bomb", "magnet", "helperHand"];

    /// <summary>
    /// Looked up anew on each call; while there is no instance, the offer is null and counts as not
    /// shown.
    /// </summary>
    static PowerUpManager? PowerUps => PowerUpManager._Instance;

    static PanelButtons? Buttons => WindowManager._Instance?.buttons;
}
