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
    public static WindowManager Build()
    {
        var canvas = RectTransform.Create("Windows");
        canvas.GameObject.AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>().ReferenceResolution = ReferenceResolution;

        var staticPanel = PanelParts.Stretch("Static Panel", canvas);
        var bar = InGameBarLayout.Build(staticPanel);
        if (GameController._Instance?.daily is { } daily) daily.notif = bar.dailyBadge;

        var dynamicPanel = PanelParts.Stretch("Dynamic Panel", canvas);
        var start = StartPanelLayout.Build(dynamicPanel);
        var complete = CompletePanelLayout.Build(dynamicPanel);
        var failed = QuestionPanels.Failed(dynamicPanel);
        var chests = ChestPanelLayout.Build(dynamicPanel);
        var dailyFrame = FramePanelLayout.Daily(dynamicPanel);
        var pause = PausePanelLayout.Build(dynamicPanel);
        var windows = new WindowManager
        {
            staticPanel = staticPanel.GameObject,
            dynamicPanel = dynamicPanel.GameObject,
            startPanel = start.GameObject,
            startPanelScript = start,
            levelCompletePanel = complete.Panel.GameObject,
            completePanel = complete.Panel,
            levelFailedPanel = failed.Panel,
            failedButtonTxt = failed.MoreTimeLabel,
            pausePanel = pause.Panel,
            shopPanel = ShopLayout.Build(dynamicPanel),
            dailyPanel = dailyFrame.Panel.GameObject,
            dailyPanelScript = dailyFrame.Panel,
            keyPanel = chests.Panel,
            notifPanel = QuestionPanels.Notification(dynamicPanel),
            ratePanel = QuestionPanels.Rate(dynamicPanel),
            exitPanel = QuestionPanels.Exit(dynamicPanel),
            resetPanel = QuestionPanels.Reset(dynamicPanel, pause.Settings.Reset),
            cheatPanel = CheatPanelLayout.Build(canvas),
            topBarInGame = bar.topBar,
            pauseBtn = bar.pauseBtn,
            shopBtn = bar.shopBtn,
            dailyBtn = bar.dailyBtn,
            keysHolder = bar.keyRow.GameObject,
            keyRow = bar.keyRow,
            progressBar = bar.progressBar,
            levelProgressBar = bar.levelProgress,
            cheatBarInGame = bar.cheatBar,
        };
        AdvertisementManager._Instance?.buttons.AddRange([failed.MoreTime, complete.Triple, chests.Video, dailyFrame.Video]);
        canvas.GameObject.AddComponent(windows);
        return windows;
    }
}
