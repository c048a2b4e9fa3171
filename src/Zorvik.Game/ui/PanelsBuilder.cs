using System.Numerics;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>Builds the game scene's interface: the canvas that carries the window manager, the in-game bar and every panel.</summary>
public static class PanelsBuilder
{
    /// <summary>A portrait phone; the game controller sets how the scaler weighs width and height.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>
    /// Build it after the game master (texts take the loaded language), the configuration store, the game
    /// controller (a test build's grant goes through it) with its daily tasks (they get the daily button's
    /// badge) and the ad manager (the video buttons join its list). The start panel shows; everything else is hidden.
    /// </summary>
    public static WindowManager Build() => Steps().Last()!;

    /// <summary>The same build a few panels at a time: null after each part, the window manager after the last.</summary>
    public static IEnumerable<WindowManager?> Steps()
    {
        var canvas = RectTransform.Create("Windows");
        canvas.GameObject.AddComponent<Canvas>();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;

        var staticPanel = PanelParts.Stretch("Static Panel", canvas);
        var bar = InGameBarLayout.Build(staticPanel);
        if (GameController._Instance?.daily is { } daily) daily.notif = bar.dailyBadge;

        var dynamicPanel = PanelParts.Stretch("Dynamic Panel", canvas);
        var start = StartPanelLayout.Build(dynamicPanel);
        yield return null;
        var complete = CompletePanelLayout.Build(dynamicPanel);
        var failed = QuestionPanels.Failed(dynamicPanel);
        var chests = ChestPanelLayout.Build(dynamicPanel);
        yield return null;
        var dailyFrame = FramePanelLayout.Daily(dynamicPanel);
        var pause = PausePanelLayout.Build(dynamicPanel);
        yield return null;
        var shop = ShopLayout.Build(dynamicPanel);
        var notification = QuestionPanels.Notification(dynamicPanel);
        var rate = QuestionPanels.Rate(dynamicPanel);
        var exit = QuestionPanels.Exit(dynamicPanel);
        var reset = QuestionPanels.Reset(dynamicPanel, pause.Settings.Reset);
        var cheat = CheatPanelLayout.Build(canvas);
        var windows = new WindowManager
        {
            scaler = scaler,
            staticPanel = staticPanel.GameObject,
            dynamicPanel = dynamicPanel.GameObject,
            startPanel = start.Script.GameObject,
            startPanelScript = start.Script,
            levelCompletePanel = complete.Panel.GameObject,
            completePanel = complete.Panel,
            levelFailedPanel = failed.Panel,
            failedButtonTxt = failed.MoreTimeLabel,
            pausePanel = pause.Panel,
            pausePanelScript = pause.Settings,
            shopPanel = shop.Shop.GameObject,
            shopScript = shop.Shop,
            dailyPanel = dailyFrame.Panel.GameObject,
            dailyPanelScript = dailyFrame.Panel,
            keyPanel = chests.Panel.GameObject,
            chestPanelScript = chests.Panel,
            notifPanel = notification.Panel,
            ratePanel = rate.Panel,
            exitPanel = exit.Panel,
            resetPanel = reset.Panel,
            cheatPanel = cheat.Panel,
            topBarInGame = bar.topBar,
            pauseBtn = bar.pauseBtn,
            shopBtn = bar.shopBtn,
            dailyBtn = bar.dailyBtn,
            keysHolder = bar.keyRow.GameObject,
            keyRow = bar.keyRow,
            progressBar = bar.progressBar,
            levelProgressBar = bar.levelProgress,
            cheatBarInGame = bar.cheatBar,
            buttons = new PanelButtons
            {
                Play = start.Play,
                FindOne = start.Script.findBtn!,
                Collect = complete.Collect,
                Triple = complete.Triple,
                GiveUp = failed.GiveUp,
                MoreTime = failed.MoreTime,
                Pause = bar.pause,
                Resume = pause.Resume,
                Home = pause.Home,
                OpenShop = bar.openShop,
                ShopTab = shop.Tab,
                ShopVideo = shop.Video,
                CloseShop = shop.Close,
                DailyCollect = dailyFrame.Collect,
                DailyVideo = dailyFrame.Video,
                CloseDaily = dailyFrame.Close,
                ChestVideo = chests.Video,
                ChestNoThanks = chests.NoThanks,
                ChestDone = chests.Done,
                ExitNo = exit.WayBack,
                RateLater = rate.WayBack,
                NotifNotNow = notification.WayBack,
                ResetNo = reset.WayBack,
                CheatBack = cheat.Back,
            },
        };
        TakeKeyboardFocus(windows, windows.buttons);
        AdvertisementManager._Instance?.buttons.AddRange([failed.MoreTime, complete.Triple, chests.Video, dailyFrame.Video]);
        canvas.GameObject.AddComponent(windows);
        yield return windows;
    }

    /// <summary>
    /// Every panel takes the keyboard while it shows. The focus starts on the panel's main action, and on a
    /// question on the answer that changes nothing; the chests and the shop start at their first button.
    /// </summary>
    static void TakeKeyboardFocus(WindowManager w, PanelButtons b)
    {
        (GameObject? Panel, Button?[] First)[] panels =
        [
            (w.startPanel, [b.Play]), (w.levelCompletePanel, [b.Collect]), (w.levelFailedPanel, [b.MoreTime]),
            (w.keyPanel, [b.ChestDone]), (w.dailyPanel, [b.DailyCollect, b.CloseDaily]), (w.pausePanel, [b.Resume]),
            (w.shopPanel, []), (w.notifPanel, [b.NotifNotNow]), (w.ratePanel, [b.RateLater]), (w.exitPanel, [b.ExitNo]),
            (w.resetPanel, [b.ResetNo]), (w.cheatPanel, [b.CheatBack]),
        ];
        foreach (var (panel, first) in panels) panel!.AddComponent<FocusScope>().FirstFocus = first;
    }
}
