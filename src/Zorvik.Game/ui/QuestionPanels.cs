using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using static Zorvik.Game.QuestionPanelLayout;

namespace Zorvik.Game;

/// <summary>The questions the game asks: more time or give up, leave or stay, rate now or later, reminders or not, reset or keep.</summary>
static class QuestionPanels
{
    /// <summary>The panel, its more-time button (a video button) with the label the window manager fills, and the give-up button.</summary>
    public static (GameObject Panel, Button MoreTime, Label MoreTimeLabel, Button GiveUp) Failed(Transform layer) => Build(layer, new Question(
        "Level Failed Panel", "timeUp", Palette.Red, Palette.RedLip, Picture(Icons.Hourglass, Palette.Orange), null,
        new Answer("moreSec", Palette.Green, Palette.GreenLip, static () => AdvertisementManager._Instance?.ShowReward("resume"), Video: true),
        new Answer("giveUp", Palette.Slate, Palette.SlateLip, static () => GameController._Instance?.ShowMainGame(true))));

    /// <summary>Staying is the big answer, and the way back.</summary>
    public static (GameObject Panel, Button WayBack) Exit(Transform layer) => Build(layer, new Question(
        "Exit Panel", "exitTitle", Palette.Blue, Palette.BlueLip, Picture(Icons.Door, Palette.Blue), null,
        new Answer("no", Palette.Green, Palette.GreenLip, static () => WindowManager._Instance?.CloseExitPanel()),
        new Answer("yes", Palette.Red, Palette.RedLip, static () => GameController._Instance?.QuitGame()))).MainWayBack();

    /// <summary>Later is the way back.</summary>
    public static (GameObject Panel, Button WayBack) Rate(Transform layer) => Build(layer, new Question(
        "Rate Panel", "rateTitle", Palette.Orange, Palette.OrangeLip, FiveStars, "rateText",
        new Answer("rateNow", Palette.Green, Palette.GreenLip, static () => LevelController._Instance?.Rate()),
        new Answer("later", Palette.Slate, Palette.SlateLip, static () => WindowManager._Instance?.CloseRatePanel()))).OtherWayBack();

    /// <summary>Not now is the way back.</summary>
    public static (GameObject Panel, Button WayBack) Notification(Transform layer) => Build(layer, new Question(
        "Notification Panel", "notifTitle", Palette.Purple, Palette.PurpleLip, Picture(Icons.Bell, Palette.Gold), "notifText",
        new Answer("allow", Palette.Green, Palette.GreenLip, static () => NotificationManager._Instance?.Accept()),
        new Answer("notNow", Palette.Slate, Palette.SlateLip, static () => WindowManager._Instance?.CloseNotifPanel()))).OtherWayBack();

    /// <summary>A lost save cannot be undone, so keeping it is the big answer, and the way back.</summary>
    public static (GameObject Panel, Button WayBack) Reset(Transform layer, Action reset) => Build(layer, new Question(
        "Reset Panel", "resetTitle", Palette.Red, Palette.RedLip, Picture(Icons.Close, Palette.Red), "resetText",
        new Answer("no", Palette.Green, Palette.GreenLip, static () => WindowManager._Instance?.CloseResetPanel()),
        new Answer("yes", Palette.Red, Palette.RedLip, reset))).MainWayBack();

    static (GameObject Panel, Button WayBack) MainWayBack(this (GameObject Panel, Button Main, Label MainLabel, Button Other) built) => (built.Panel, built.Main);

    static (GameObject Panel, Button WayBack) OtherWayBack(this (GameObject Panel, Button Main, Label MainLabel, Button Other) built) => (built.Panel, built.Other);

    static void FiveStars(RectTransform area)
    {
        for (int i = -2; i <= 2; i++)
            PanelParts.Icon("Star", area, Icons.Star, new Vector2(i * 135, 0), 130, Palette.Gold);
    }
}
