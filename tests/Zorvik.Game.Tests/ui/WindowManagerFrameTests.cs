/*
 * Checks how WindowManager reacts, frame by frame, to the back key, loss of focus, touches and the
 * developer key, and what a test build grants at the start. Stage builds the windows, as a test
 * build if asked; Press and Touch report input and then run the one frame that handles it. The
 * tests compare which panels are active with isWindowOpen, a single flag that can differ from what
 * is showing.
 */
using System.Numerics;
using Zorvik.Engine.Input;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

public sealed class WindowManagerFrameTests : GameTest
{
    PanelStage Stage(bool testBuild = false)
    {
        GameMaster.level = 6;
        var stage = new PanelStage(Runtime, testBuild);
        stage.Frame();
        return stage;
    }

    void Press(PanelStage stage, Key key)
    {
        // The key is reported before the frame, because the window manager looks for it during
        // that frame.
        Runtime.Input.PressKey(key);
        stage.Frame();
    }

    /// <summary>
    /// Finds a public field by its name in the test data, so renaming a panel field breaks these
    /// rows at run time and not at compile time.
    /// </summary>
    static GameObject Panel(PanelStage stage, string field) => (GameObject)typeof(WindowManager).GetField(field)!.GetValue(stage.Windows)!;

    /// <summary>Fingers on the screen this frame, the first ones first.</summary>
    void Touch(PanelStage stage, int fingers)
    {
        // Spreads the fingers 50 apart: three of them land at x 100, 150 and 200.
        for (int id = 0; id < fingers; id++) Runtime.Input.ReportTouch(id, new Vector2(100 + 50 * id, 500));
        stage.Frame();
    }

    [Fact]
    public void TheBackKeyOpensTheExitPanelWithSoundAndTick()
    {
        var stage = Stage();
        // The count is also the index of the next request, so the check below reads the first
        // vibration caused by the key.
        int ticks = Vibrator.Requests.Count;

        Press(stage, Key.Escape);

        Assert.True(stage.Windows.exitPanel!.ActiveSelf);
        Assert.True(stage.Windows.isWindowOpen);
        Assert.Equal("click", stage.Played[^1]);
        Assert.Equal("one shot 40 ms at 170", Vibrator.Requests[ticks].ToString());
    }

    /// <summary>A modal panel without a way back (a close or a "no") keeps the back key from asking to leave.</summary>
    [Fact]
    public void TheBackKeyWithAModalPanelWithoutAWayBackOpenDoesNothing()
    {
        var stage = Stage();
        stage.Windows.ShowCompletePanel();
        // Taken after the panel has opened, so its own sounds do not count against the key.
        int sounds = stage.Sound.Played.Count;

        Press(stage, Key.Escape);

        Assert.True(stage.Windows.levelCompletePanel!.ActiveSelf);
        Assert.False(stage.Windows.exitPanel!.ActiveSelf);
        Assert.Equal(sounds, stage.Sound.Played.Count);
    }

    /// <summary>
    /// Panels opened in this order, the one the back key closes, the one still showing after it, and the flag
    /// after it (one flag, not a stack: closing the rate panel clears it over the chests).
    /// </summary>
    [Theory]
    [InlineData("ShowShopPanel", "shopPanel", null, false)]
    [InlineData("ShowDailyPanel", "dailyPanel", "notifPanel", true)]
    [InlineData("ShowChestPanel", "keyPanel", null, false)]
    [InlineData("ShowExitPanel", "exitPanel", null, false)]
    [InlineData("ShowRatePanel", "ratePanel", null, false)]
    [InlineData("ShowNotifPanel", "notifPanel", null, false)]
    [InlineData("ShowPausePanel", "pausePanel", null, false)]
    [InlineData("ShowPausePanel ShowResetPanel", "resetPanel", "pausePanel", true)]
    [InlineData("ShowChestPanel ShowRatePanel", "ratePanel", "keyPanel", false)]
    [InlineData("SwitchToCheat", "cheatPanel", "staticPanel", false)]
    [InlineData("ShowPausePanel SwitchToCheat", "cheatPanel", "pausePanel", true)]
    public void TheBackKeyPressesTheWayBackOfTheTopmostPanel(string opened, string closed, string? stillShowing, bool flag)
    {
        var stage = Stage();
        // Set by hand, so the panels open as they would during a level without one being played.
        stage.Level.isGameStarted = true;
        // The names are public methods without parameters, called from left to right; the last one
        // opens the topmost panel.
        foreach (var operation in opened.Split(' ')) typeof(WindowManager).GetMethod(operation)!.Invoke(stage.Windows, null);
        stage.Frames(30);

        Press(stage, Key.Escape);

        Assert.False(Panel(stage, closed).ActiveSelf);
        // The key must not close a panel and ask to leave as well. The exit panel's own row is
        // exempt here, as the check above covers it.
        Assert.False(stage.Windows.exitPanel!.ActiveSelf && closed != "exitPanel");
        if (stillShowing is not null) Assert.True(Panel(stage, stillShowing).ActiveSelf);
        Assert.Equal(flag, stage.Windows.isWindowOpen);
    }

    [Fact]
    public void WhileKeysAreLeftTheBackKeyDoesNotLeaveTheChests()
    {
        var stage = Stage();
        // With no keys the same press closes the chests, as the ShowChestPanel row above shows;
        // keys in hand are what blocks it.
        GameMaster.keyCount = GameController.MaxKeys;
        stage.Windows.ShowChestPanel();
        stage.Frames(30);

        Press(stage, Key.Escape);

        Assert.True(stage.Windows.keyPanel!.ActiveSelf);
        Assert.False(stage.Windows.exitPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void LosingTheFocusDuringALevelPauses(bool levelRunning, bool panelOpen, bool pauses)
    {
        var stage = Stage();
        stage.Level.isGameStarted = levelRunning;
        // An open panel already holds the game, so losing the focus must not put the pause panel
        // on top of it.
        if (panelOpen) stage.Windows.ShowRatePanel();

        Runtime.Input.ReportFocus(false);
        stage.Frame();

        Assert.Equal(pauses, stage.Windows.pausePanel!.ActiveSelf);
        // The flag is set by either panel: in the third row nothing pauses, yet the rate panel
        // keeps it true.
        Assert.Equal(pauses || panelOpen, stage.Windows.isWindowOpen);
    }

    [Fact]
    public void StayingClosesTheExitPanelAndLeavingQuits()
    {
        var stage = Stage();
        Press(stage, Key.Escape);
        stage.Click(PanelStage.Find(stage.Windows.exitPanel!, "no"));
        Assert.False(stage.Windows.exitPanel!.ActiveSelf);
        Assert.False(stage.Windows.isWindowOpen);

        // The key can ask again only because "no" has cleared the flag.
        Press(stage, Key.Escape);
        stage.Click(PanelStage.Find(stage.Windows.exitPanel!, "yes"));

        Assert.Equal(1, Application.Quits);
    }

    /// <summary>Build, fingers already down in the previous frame, fingers this frame, whether the panel toggles.</summary>
    [Theory]
    [InlineData(true, 0, 3, true)]
    [InlineData(true, 2, 3, true)]
    [InlineData(true, 3, 3, false)]
    [InlineData(true, 0, 2, false)]
    [InlineData(true, 2, 4, true)]
    [InlineData(false, 2, 3, false)]
    public void InATestBuildTheThirdFingerLandingTogglesTheDeveloperPanel(bool testBuild, int before, int now, bool toggles)
    {
        var stage = Stage(testBuild);
        if (before > 0) Touch(stage, before);
        // Read after the earlier touch, which may itself have toggled the panel. With 3 then 3
        // fingers the first frame toggles it and the second must not, as no new finger brings the
        // count to three.
        bool showing = stage.Windows.cheatPanel!.ActiveSelf;

        Touch(stage, now);

        // Compares with the earlier state and not with "open". Going from 2 to 4 fingers toggles
        // too, so the count has to pass from below three to three or more, not equal three.
        Assert.Equal(toggles, stage.Windows.cheatPanel.ActiveSelf != showing);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheKeyITogglesTheDeveloperPanelOnlyInATestBuild(bool testBuild, bool toggles)
    {
        var stage = Stage(testBuild);

        Press(stage, Key.I);

        // The panel starts hidden, so one toggle leaves it active.
        Assert.Equal(toggles, stage.Windows.cheatPanel!.ActiveSelf);
    }

    [Fact]
    public void TheDeveloperPanelTakesThePlaceOfBothLayersAndGivesThemBack()
    {
        var stage = Stage(testBuild: true);
        // Set without any panel open, to show that opening and closing the developer panel leaves
        // the flag as it was.
        stage.Windows.isWindowOpen = true;

        Press(stage, Key.I);
        Assert.True(stage.Windows.cheatPanel!.ActiveSelf);
        Assert.False(stage.Windows.staticPanel!.ActiveSelf);
        Assert.False(stage.Windows.dynamicPanel!.ActiveSelf);

        Press(stage, Key.I);
        Assert.False(stage.Windows.cheatPanel.ActiveSelf);
        // Both layers return only when the developer panel closes, so the two are never seen
        // together with it here.
        Assert.True(stage.Windows.staticPanel.ActiveSelf);
        Assert.True(stage.Windows.dynamicPanel.ActiveSelf);
        Assert.True(stage.Windows.isWindowOpen);
    }

    [Fact]
    public void ATestBuildStartsWithTheDeveloperStockShownAndSaved()
    {
        // A small sum set before the stage is built, so the check shows that the start replaces it
        // and does not add to it.
        GameMaster.coin = 120;
        var stage = Stage(testBuild: true);

        Assert.Equal(WindowManager.DeveloperMoney, GameMaster.coin);
        Assert.Equal(GameController.MaxKeys, GameMaster.keyCount);
        Assert.Equal("$99000", stage.StartPanel.moneyTxt!.Text);
        // Read from the file, as the grant has to be saved during the start itself.
        var saved = ReadRecord(SavePath);
        Assert.Equal(WindowManager.DeveloperMoney, saved.coin);
        Assert.Equal(GameController.MaxKeys, saved.keyCount);
    }

    [Fact]
    public void AnOrdinaryBuildGrantsNothing()
    {
        GameMaster.coin = 120;
        // Building the stage is the whole action: its start-up is where a test build would grant
        // money and keys.
        Stage();

        Assert.Equal(120, GameMaster.coin);
        Assert.Equal(0, GameMaster.keyCount);
    }
}
