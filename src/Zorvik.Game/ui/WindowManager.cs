using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// Owns the screen-space panels and the in-game buttons; showing a modal panel sets the one pause flag.
/// Holds, so far, the panel switches that the level loop and the economy use.
/// </summary>
public sealed class WindowManager : Component
{
    public static WindowManager? _Instance;
    public GameObject? startPanel;
    public GameObject? levelCompletePanel;
    public GameObject? levelFailedPanel;
    public GameObject? pausePanel;
    public GameObject? shopPanel;
    public GameObject? dailyPanel;
    public GameObject? keyPanel;
    public GameObject? notifPanel;
    public GameObject? ratePanel;
    public Label? failedButtonTxt;
    public GameObject? pauseBtn;
    public GameObject? shopBtn;
    public GameObject? keysHolder;
    public GameObject? dailyBtn;
    public GameObject? progressBar;
    public GameObject? topBarInGame;
    public GameObject? cheatBarInGame;
    public bool isWindowOpen;

    protected override void Awake() => SingleInstance.Register(ref _Instance, this);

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
        dailyBtn.Show(ABTest_Script._Instance?.GetAsBool("dailyTask") == true);
        keysHolder.Show(ABTest_Script._Instance?.GetAsBool("keyChest") == true);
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

    public void ShowFailePanel()
    {
        if (failedButtonTxt is not null) failedButtonTxt.Text = string.Format("moreSec".Localize(), ABTest_Script._Instance?.GetAsString("findOneTime"));
        AudioManager._Instance?.failedSFX.Play();
        isWindowOpen = true;
        levelFailedPanel.Show(true);
    }

    public void CloseFailedPanel()
    {
        isWindowOpen = false;
        levelFailedPanel.Show(false);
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
        if (LevelController._Instance is not { isGameStarted: true } || ABTest_Script._Instance?.GetAsBool("dailyTask") != true) return;
        GameController._Instance?.daily?.notif.Show(false);
        ButtonSound();
        isWindowOpen = true;
        MediumTick();
        dailyPanel.Show(true);
    }

    /// <summary>Only while the daily panel shows; the reminder question follows once.</summary>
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

    static void ButtonSound() => AudioManager._Instance?.buttonSFX.Play();

    static void MediumTick() => VibrationManager._instance?.Vibrate(TapticModel.medium);
}
