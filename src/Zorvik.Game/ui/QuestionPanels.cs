using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using static Zorvik.Game.QuestionPanelLayout;

namespace Zorvik.Game;

/// <summary>The questions the game asks: more time or give up, leave or stay, rate now or later, reminders or not, reset or keep.</summary>
static class QuestionPanels
{
    /// <summary>The panel, its more-time button (a video button) and the button's label, which the window manager fills.</summary>
    public static (GameObject Panel, Button MoreTime, Label MoreTimeLabel) Failed(Transform layer) => Build(layer, new Question(
        "Level Failed Panel", "timeUp", Palette.Red, Palette.RedLip, Picture(Icons.Hourglass, Palette.Orange), null,
        new Answer("moreSec", Palette.Green, Palette.GreenLip, static () => AdvertisementManager._Instance?.ShowReward("resume"), Video: true),
        new Answer("giveUp", Palette.Slate, Palette.SlateLip, static () => GameController._Instance?.ShowMainGame(true))));

    /// <summary>Staying is the big answer.</summary>
    public static GameObject Exit(Transform layer) => Build(layer, new Question(
        "Exit Panel", "exitTitle", Palette.Blue, Palette.BlueLip, Picture(Icons.Door, Palette.Blue), null,
        new Answer("no", Palette.Green, Palette.GreenLip, static () => WindowManager._Instance?.CloseExitPanel(), Back: true),
        new Answer("yes", Palette.Red, Palette.RedLip, static () => GameController._Instance?.QuitGame()))).Panel;

    public static GameObject Rate(Transform layer) => Build(layer, new Question(
        "Rate Panel", "rateTitle", Palette.Orange, Palette.OrangeLip, FiveStars, "rateText",
        new Answer("rateNow", Palette.Green, Palette.GreenLip, static () => LevelController._Instance?.Rate()),
        new Answer("later", Palette.Slate, Palette.SlateLip, static () => WindowManager._Instance?.CloseRatePanel(), Back: true))).Panel;

    public static GameObject Notification(Transform layer) => Build(layer, new Question(
        "Notification Panel", "notifTitle", Palette.Purple, Palette.PurpleLip, Picture(Icons.Bell, Palette.Gold), "notifText",
        new Answer("allow", Palette.Green, Palette.GreenLip, static () => NotificationManager._Instance?.Accept()),
        new Answer("notNow", Palette.Slate, Palette.SlateLip, static () => WindowManager._Instance?.CloseNotifPanel(), Back: true))).Panel;

    /// <summary>A lost save cannot be undone, so keeping it is the big answer.</summary>
    public static GameObject Reset(Transform layer, Action reset) => Build(layer, new Question(
        "Reset Panel", "resetTitle", Palette.Red, Palette.RedLip, Picture(Icons.Close, Palette.Red), "resetText",
        new Answer("no", Palette.Green, Palette.GreenLip, static () => WindowManager._Instance?.CloseResetPanel(), Back: true),
        new Answer("yes", Palette.Red, Palette.RedLip, reset))).Panel;

    static void FiveStars(RectTransform area)
    {
        for (int i = -2; i <= 2; i++)
            PanelParts.Icon("Star", area, Icons.Star, new Vector2(i * 135, 0), 130, Palette.Gold);
    }
}
