using Zorvik.Engine.Input;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// Owns the screen-space panels and the in-game buttons. Every panel switch goes through here: it shows or
/// hides the panel, sets the one pause flag and gives the switch its click and tick. Also watches the back
/// key, the window's focus and the developer gestures.
/// </summary>
/// <remarks>One flag, not a stack: any Close clears it even while another panel still shows.</remarks>
public sealed class WindowManager : Component
{
    public static WindowManager? _Instance => SingleInstance.Get<WindowManager>();
    public GameObject? dynamicPanel;
    public GameObject? staticPanel;
    public GameObject? cheatPanel;
    public GameObject? startPanel;
    public GameObject? levelCompletePanel;
    public GameObject? levelFailedPanel;
    public GameObject? pausePanel;
    public GameObject? shopPanel;
    public GameObject? dailyPanel;
    public GameObject? keyPanel;
    public GameObject? notifPanel;
    public GameObject? exitPanel;
    public GameObject? ratePanel;
    public Label? failedButtonTxt;
    public GameObject? pauseBtn;
    public GameObject? shopBtn;
    public GameObject? keysHolder;
    public GameObject? dailyBtn;
    public GameObject? progressBar;
    public GameObject? topBarInGame;
    public GameObject? cheatBarInGame;

    /// <summary>The key row on <see cref="keysHolder"/>.</summary>
    public InGameKeyHolder? keyRow;

    /// <summary>The level progress bar inside <see cref="progressBar"/>.</summary>
    public LevelProgressBar? levelProgressBar;

    /// <summary>The script of <see cref="levelCompletePanel"/>.</summary>
    public CompletePanel? completePanel;

    /// <summary>The script of <see cref="startPanel"/>.</summary>
    public StartPanelScript? startPanelScript;

    /// <summary>The script of <see cref="dailyPanel"/>.</summary>
    public DailyPanel? dailyPanelScript;

    /// <summary>The script of <see cref="shopPanel"/>.</summary>
    public ShopScript? shopScript;

    /// <summary>The script of <see cref="keyPanel"/>.</summary>
    public ChestPanel? chestPanelScript;

    /// <summary>The settings on <see cref="pausePanel"/>.</summary>
    public SettingScript? pausePanelScript;

    /// <summary>The scaler of the canvas the panels are on.</summary>
    public CanvasScaler? scaler;

    /// <summary>The panels' buttons, by what they do.</summary>
    public PanelButtons? buttons;
    public bool isWindowOpen;
    public GameObject? resetPanel;

    /// <summary>What a test build starts with: money to try the shop with.</summary>
    public const int DeveloperMoney = 99000;

    /// <summary>The finger whose landing toggles the developer panel: the third.</summary>
    const int developerFinger = 2;

    /// <summary>Set the fields before the object wakes: a test build grants its stock here.</summary>
    protected override void Awake()
    {
        if (!SingleInstance.Register(this) || !IsTestBuild) return;
        GameMaster.coin = DeveloperMoney;
        GameController._Instance?.AddMoney(0);
        GameController._Instance?.AddKey(GameController.MaxKeys);
        GameMaster._Instance?.Save();
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (IsTestBuild && input.TouchCount > developerFinger && input.Touches[developerFinger].Phase == TouchPhase.Began) SwitchToCheat();
        // Every desktop has a keyboard, so the developer key works only in a test build.
        if (IsTestBuild && input.KeyDown(Key.I)) SwitchToCheat();
        if (input.KeyDown(Key.Escape)) Back();
        if (!isWindowOpen) BarKeys(input);
        // As a phone game pauses when it is sent to the background.
        if (input.FocusLost && !isWindowOpen) ShowPausePanel();
    }

    /// <summary>The in-game bar's buttons by key, pressed as a click would, so they work only while the bar shows them.</summary>
    void BarKeys(InputState input)
    {
        if (input.KeyDown(Key.Pause) || input.KeyDown(Key.P)) buttons?.Pause.Click();
        if (input.KeyDown(Key.S)) buttons?.OpenShop.Click();
        if (input.KeyDown(Key.T)) dailyBtn?.GetComponent<Button>()?.Click();
    }

    /// <summary>
    /// Panels that have a way back, the one drawn on top first, with the buttons that leave them as they were:
    /// the chest screen's is "no thanks" beside the video, or "done" when nothing is left to win. The developer
    /// panel hides all the others.
    /// </summary>
    (GameObject? Panel, Button?[] WaysBack)[] PanelsWithAWayBack =>
    [
        (cheatPanel, [buttons?.CheatBack]), (resetPanel, [buttons?.ResetNo]), (exitPanel, [buttons?.ExitNo]), (ratePanel, [buttons?.RateLater]),
        (notifPanel, [buttons?.NotifNotNow]), (keyPanel, [buttons?.ChestNoThanks, buttons?.ChestDone]),
        (dailyPanel, [buttons?.CloseDaily]), (shopPanel, [buttons?.CloseShop]), (pausePanel, [buttons?.Resume]),
    ];

    /// <summary>
    /// The back key presses the way back (a close, a "no") of the topmost panel that has one showing; with no
    /// modal panel open it asks whether to leave the game.
    /// </summary>
    void Back()
    {
        foreach (var (panel, waysBack) in PanelsWithAWayBack)
        {
            if (panel is not { ActiveInHierarchy: true }) continue;
            waysBack.FirstOrDefault(static b => b is { GameObject.ActiveInHierarchy: true })?.Click();
            return;
        }
        if (!isWindowOpen) ShowExitPanel();
    }

    public void ShowStartPanel()
    {
        startPanel.Show(true);
        topBarInGame.Show(false);
        pauseBtn.Show(false);
        shopBtn.Show(false);
        dailyBtn.Show(false);
        keysHolder.Show(false);
    }

    public void CloseStartPanel()
    {
        ButtonSound();
        startPanel.Show(false);
        topBarInGame.Show(true);
        progressBar.Show(false);
        pauseBtn.Show(true);
        shopBtn.Show(true);
        dailyBtn.Show(IsOn("dailyTask"));
        keysHolder.Show(IsOn("keyChest"));
        isWindowOpen = false;
    }

    public void ShowCompletePanel()
    {
        isWindowOpen = true;
        levelCompletePanel.Show(true);
        topBarInGame.Show(false);
    }

    public void CloseCompletePanel()
    {
        isWindowOpen = false;
        levelCompletePanel.Show(false);
    }

    public void ShowExitPanel()
    {
        ButtonSound();
        MediumTick();
        isWindowOpen = true;
        exitPanel.Show(true);
    }

    public void CloseExitPanel()
    {
        ButtonSound();
        MediumTick();
        isWindowOpen = false;
        exitPanel.Show(false);
    }

    public void ShowRatePanel()
    {
        AudioManager._Instance?.magnetSFX.Play();
        isWindowOpen = true;
        ratePanel.Show(true);
    }

    public void CloseRatePanel()
    {
        isWindowOpen = false;
        ratePanel.Show(false);
    }

    /// <summary>Closing the pause panel comes first, with its sound, tick and save, whether it was open or not.</summary>
    public void ShowShopPanel()
    {
        ClosePausePanel();
        isWindowOpen = true;
        shopPanel.Show(true);
    }

    public void CloseShopPanel()
    {
        isWindowOpen = false;
        shopPanel.Show(false);
        ButtonSound();
        MediumTick();
    }

    /// <summary>The more-time button offers the find-one level's full time again.</summary>
    public void ShowFailePanel()
    {
        if (failedButtonTxt is not null) failedButtonTxt.Text = string.Format("moreSec".Localize(), Config?.GetAsString("findOneTime"));
        AudioManager._Instance?.failedSFX.Play();
        isWindowOpen = true;
        levelFailedPanel.Show(true);
    }

    public void CloseFailedPanel()
    {
        isWindowOpen = false;
        levelFailedPanel.Show(false);
    }

    /// <summary>Only during a level.</summary>
    public void ShowPausePanel()
    {
        if (LevelController._Instance is not { isGameStarted: true }) return;
        ButtonSound();
        isWindowOpen = true;
        MediumTick();
        pausePanel.Show(true);
    }

    public void ClosePausePanel()
    {
        ButtonSound();
        isWindowOpen = false;
        MediumTick();
        pausePanel.Show(false);
        GameMaster._Instance?.Save();
    }

    /// <summary>Only during a level and while daily tasks are switched on.</summary>
    public void ShowDailyPanel()
    {
        if (LevelController._Instance is not { isGameStarted: true } || !IsOn("dailyTask")) return;
        GameController._Instance?.daily?.notif.Show(false);
        ButtonSound();
        isWindowOpen = true;
        MediumTick();
        dailyPanel.Show(true);
    }

    /// <summary>Only while the daily panel shows; the reminder question follows until it has been answered once.</summary>
    public void CloseDailyPanel()
    {
        if (dailyPanel is not { ActiveSelf: true }) return;
        ButtonSound();
        isWindowOpen = false;
        MediumTick();
        dailyPanel.SetActive(false);
        if (!GameMaster.notifAsked) ShowNotifPanel();
    }

    public void ShowNotifPanel()
    {
        if (GameMaster.notifAsked) return;
        isWindowOpen = true;
        notifPanel.Show(true);
    }

    /// <summary>Either answer closes the question for good.</summary>
    public void CloseNotifPanel()
    {
        GameMaster.notifAsked = true;
        isWindowOpen = false;
        notifPanel.Show(false);
    }

    /// <summary>Asks before the pause panel's reset deletes the progress.</summary>
    public void ShowResetPanel()
    {
        ButtonSound();
        isWindowOpen = true;
        resetPanel.Show(true);
    }

    /// <summary>Back to the pause panel beneath, which keeps the game paused: the flag stays set.</summary>
    public void CloseResetPanel()
    {
        ButtonSound();
        resetPanel.Show(false);
    }

    public void ShowChestPanel()
    {
        isWindowOpen = true;
        keyPanel.Show(true);
    }

    public void CloseChestPanel()
    {
        isWindowOpen = false;
        keyPanel.Show(false);
    }

    /// <summary>The developer panel takes the place of both ordinary layers, and gives it back; the flag stays as it is.</summary>
    public void SwitchToCheat()
    {
        bool showCheat = cheatPanel is not { ActiveSelf: true };
        cheatPanel.Show(showCheat);
        staticPanel.Show(!showCheat);
        dynamicPanel.Show(!showCheat);
    }

    static ABTest_Script? Config => ABTest_Script._Instance;

    static bool IsTestBuild => Config is { isInTest: true };

    /// <summary>A switch of the configuration; a missing key reads as off.</summary>
    static bool IsOn(string key) => Config?.GetAsBool(key) == true;

    static void ButtonSound() => AudioManager._Instance?.buttonSFX.Play();

    static void MediumTick() => VibrationManager._instance?.Vibrate(TapticModel.medium);
}
