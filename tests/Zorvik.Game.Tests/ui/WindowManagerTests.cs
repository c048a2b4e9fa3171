/*
 * Calls the window manager's show and close operations directly and checks what each changes: its
 * panel, the isWindowOpen flag, sounds, vibration and the save file. Most of this is driven by the
 * Operations table, whose rows name a method and a panel field that Run and Panel look up by
 * reflection. The other tests cover what a table row cannot: guards that make an operation do
 * nothing, the reminder question that follows the daily panel, and texts and buttons that depend
 * on settings. Level state and GameMaster's static fields must be set before the operation runs,
 * because several operations depend on them.
 */
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

public sealed class WindowManagerTests : GameTest
{
    /// <summary>
    /// Settings are pairs of name and text, handed over when the stage is built, so a test chooses
    /// its configuration here and not afterwards. Even switches are passed as the text "true" or
    /// "false".
    /// </summary>
    PanelStage Stage(bool testBuild = false, params (string, string)[] settings)
    {
        GameMaster.level = 6;
        var stage = new PanelStage(Runtime, testBuild, settings);
        stage.Frame();
        return stage;
    }

    static GameObject Panel(WindowManager windows, string field) =>
        (GameObject)typeof(WindowManager).GetField(field)!.GetValue(windows)!;

    /// <summary>
    /// Finds a public method by name and calls it without arguments, so an operation that gains a
    /// parameter fails here at run time. An exception thrown inside it arrives wrapped in a
    /// TargetInvocationException.
    /// </summary>
    static void Run(WindowManager windows, string operation) => typeof(WindowManager).GetMethod(operation)!.Invoke(windows, null);

    /// <summary>
    /// Skips the requests made before the given count and accepts one match among the rest, so a
    /// vibration of another length or strength does not count as a medium tick.
    /// </summary>
    bool MediumTicked(int before) => Vibrator.Requests.Skip(before).Any(static r => r.ToString() == "one shot 40 ms at 170");

    /// <summary>Operation, its panel and whether it shows it, the flag after it (null: untouched), its sounds, a medium tick, a save.</summary>
    /// <remarks>The pause panel's settings redraw their two switches when shown, each with a click.</remarks>
    public static TheoryData<string, string, bool, bool?, string, bool, bool> Operations => new()
    {
        { "ShowStartPanel", "startPanel", true, null, "", false, false },
        { "CloseStartPanel", "startPanel", false, false, "click", false, false },
        { "ShowCompletePanel", "levelCompletePanel", true, true, "", false, false },
        { "CloseCompletePanel", "levelCompletePanel", false, false, "", false, false },
        { "ShowExitPanel", "exitPanel", true, true, "click", true, false },
        { "CloseExitPanel", "exitPanel", false, false, "click", true, false },
        { "ShowRatePanel", "ratePanel", true, true, "power-up", false, false },
        { "CloseRatePanel", "ratePanel", false, false, "", false, false },
        { "ShowShopPanel", "shopPanel", true, true, "click click", true, true }, // the pause panel's close, then the shop showing its tab
        { "CloseShopPanel", "shopPanel", false, false, "click", true, false },
        { "ShowFailePanel", "levelFailedPanel", true, true, "failure sting", false, false },
        { "CloseFailedPanel", "levelFailedPanel", false, false, "", false, false },
        { "ShowPausePanel", "pausePanel", true, true, "click click click", true, false },
        { "ClosePausePanel", "pausePanel", false, false, "click", true, true },
        { "ShowDailyPanel", "dailyPanel", true, true, "click", true, false },
        { "CloseDailyPanel", "dailyPanel", false, false, "click", true, false },
        { "ShowNotifPanel", "notifPanel", true, true, "", false, false },
        { "CloseNotifPanel", "notifPanel", false, false, "", false, false },
        { "ShowChestPanel", "keyPanel", true, true, "", false, false },
        { "CloseChestPanel", "keyPanel", false, false, "", false, false },
        { "ShowResetPanel", "resetPanel", true, true, "click", false, false },
        { "CloseResetPanel", "resetPanel", false, null, "click", false, false },
        { "SwitchToCheat", "cheatPanel", true, null, "", false, false },
    };

    /// <summary>
    /// The stage is an ordinary build, yet the SwitchToCheat row opens the developer panel: the
    /// operation itself does not check the build, whereas the key and finger input that leads to it
    /// does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void EachOperationSwitchesItsPanelWithItsFlagSoundTickAndSave(string operation, string panel, bool shows, bool? flag, string sounds, bool tick, bool saves)
    {
        var stage = Stage();
        stage.Level.isGameStarted = true;
        // With the question unanswered, closing the daily panel would open the reminder panel and
        // leave the flag true, against the false its row expects.
        GameMaster.notifAsked = operation == "CloseDailyPanel";
        var target = Panel(stage.Windows, panel);
        // Starting from the opposite state makes the switch visible, and the close rows need it
        // too: CloseDailyPanel does nothing when its panel is not showing.
        target.SetActive(!shows);
        // Start from the other value, so that an untouched flag and a set one tell apart.
        stage.Windows.isWindowOpen = flag is not { } expected || !expected;
        int played = stage.Sound.Played.Count, ticks = Vibrator.Requests.Count;
        // Removes a save left by the set-up, so that a file found afterwards was written by the
        // operation. Deleting a file that does not exist is no error.
        File.Delete(SavePath);

        Run(stage.Windows, operation);

        Assert.Equal(shows, target.ActiveSelf);
        Assert.Equal(flag ?? true, stage.Windows.isWindowOpen);
        // Order and number both count: "click click" fails on a single click, and an empty text
        // means that no sound was played.
        Assert.Equal(sounds, string.Join(' ', stage.Played.Skip(played)));
        Assert.Equal(tick, MediumTicked(ticks));
        Assert.Equal(saves, File.Exists(SavePath));
    }

    /// <summary>
    /// Each row breaks one condition: the pause panel without a running level, the daily panel
    /// without a running level, and the daily panel with its tasks switched off in the settings.
    /// </summary>
    [Theory]
    [InlineData("ShowPausePanel", "pausePanel", false, true)]
    [InlineData("ShowDailyPanel", "dailyPanel", false, true)]
    [InlineData("ShowDailyPanel", "dailyPanel", true, false)]
    public void AGuardedOperationOutsideItsConditionsDoesNothingSilently(string operation, string panel, bool levelRunning, bool dailyTasks)
    {
        var stage = Stage(settings: ("dailyTask", dailyTasks ? "true" : "false"));
        stage.Level.isGameStarted = levelRunning;
        // The badge is lit first because opening the daily panel hides it; if it is still lit at
        // the end, the guard stopped the operation before that step as well.
        stage.Game.daily!.notif!.SetActive(true);
        int sounds = stage.Sound.Played.Count, ticks = Vibrator.Requests.Count;

        Run(stage.Windows, operation);

        Assert.False(Panel(stage.Windows, panel).ActiveSelf);
        Assert.False(stage.Windows.isWindowOpen);
        Assert.Equal(sounds, stage.Sound.Played.Count);
        Assert.Equal(ticks, Vibrator.Requests.Count);
        Assert.True(stage.Game.daily.notif.ActiveSelf);
    }

    [Fact]
    public void OpeningTheDailyPanelHidesItsBadge()
    {
        var stage = Stage();
        stage.Level.isGameStarted = true;
        stage.Game.daily!.notif!.SetActive(true);

        stage.Windows.ShowDailyPanel();

        Assert.False(stage.Game.daily.notif.ActiveSelf);
    }

    [Fact]
    public void ClosingTheDailyPanelWhenItIsNotShowingDoesNothing()
    {
        var stage = Stage();
        // With the flag true and no daily panel showing, a close that skipped its guard would give
        // itself away by clearing the flag, clicking or asking the reminder question.
        stage.Windows.isWindowOpen = true;
        int sounds = stage.Sound.Played.Count;

        stage.Windows.CloseDailyPanel();

        Assert.True(stage.Windows.isWindowOpen);
        Assert.Equal(sounds, stage.Sound.Played.Count);
        Assert.False(stage.Windows.notifPanel!.ActiveSelf);
    }

    [Fact]
    public void ClosingTheDailyPanelBeforeTheReminderQuestionWasAnsweredAsksItAndKeepsTheGameStill()
    {
        var stage = Stage();
        stage.Level.isGameStarted = true;
        stage.Windows.ShowDailyPanel();

        // The question is still unanswered here, so the close hands over to the reminder panel.
        // The flag has to end up true, since a panel is still waiting for an answer.
        stage.Windows.CloseDailyPanel();

        Assert.True(stage.Windows.notifPanel!.ActiveSelf);
        Assert.True(stage.Windows.isWindowOpen);
    }

    [Theory]
    [InlineData("Allow", true)]
    [InlineData("Not Now", false)]
    public void AfterEitherAnswerTheReminderQuestionIsNeverAskedAgain(string answer, bool allowed)
    {
        var stage = Stage();
        stage.Windows.ShowNotifPanel();
        stage.Frame();
        var button = Descendant(stage.Windows.notifPanel!, answer == "Allow" ? "allow" : "notNow");

        stage.Click(button);
        // Asks again after the answer. This call must return without opening the panel or raising
        // the flag, for a refusal as much as for a permission.
        stage.Windows.ShowNotifPanel();

        Assert.True(GameMaster.notifAsked);
        Assert.Equal(allowed, GameMaster.notifAllowed);
        Assert.False(stage.Windows.notifPanel!.ActiveSelf);
        Assert.False(stage.Windows.isWindowOpen);
        // Reading the record back shows that the answer was written to the save by the click, with
        // no explicit save in the test.
        Assert.Equal(allowed, ReadRecord(SavePath).notifAllowed);
    }

    [Fact]
    public void ClosingOnePanelWhileAnotherStillShowsClearsTheFlag()
    {
        var stage = Stage();
        stage.Windows.ShowChestPanel();
        stage.Windows.ShowRatePanel();

        // The flag does not count open panels, so the last close decides: the chests still show,
        // but it reads false. Code that relies on the flag cannot take false to mean that no panel
        // is showing.
        stage.Windows.CloseRatePanel();

        Assert.True(stage.Windows.keyPanel!.ActiveSelf);
        Assert.False(stage.Windows.isWindowOpen);
    }

    [Theory]
    [InlineData("60", "+60 Seconds")]
    [InlineData("", "+ Seconds")]
    public void TheMoreTimeButtonNamesTheFindOneTime(string findOneTime, string caption)
    {
        var stage = Stage(settings: ("findOneTime", findOneTime));

        stage.Windows.ShowFailePanel();

        // The setting's text goes between "+" and " Seconds" unchanged, so an empty setting gives
        // "+ Seconds" and not a zero or a failure.
        Assert.Equal(caption, stage.Windows.failedButtonTxt!.Text);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void TheStartPanelsCloseShowsTheDailyButtonAndTheKeyRowByConfiguration(bool dailyTask, bool keyChest)
    {
        // A bool turns into "True" or "False" in .NET, so it is lowered to the spelling the other
        // tests use for settings.
        var stage = Stage(settings: [("dailyTask", dailyTask.ToString().ToLowerInvariant()), ("keyChest", keyChest.ToString().ToLowerInvariant())]);

        stage.Windows.CloseStartPanel();

        Assert.True(stage.Windows.topBarInGame!.ActiveSelf);
        Assert.False(stage.Windows.progressBar!.ActiveSelf);
        Assert.True(stage.Windows.pauseBtn!.ActiveSelf);
        Assert.True(stage.Windows.shopBtn!.ActiveSelf);
        // The four rows cover each combination, so neither switch can affect the other's button
        // unnoticed. The four assertions above hold whatever the settings say.
        Assert.Equal(dailyTask, stage.Windows.dailyBtn!.ActiveSelf);
        Assert.Equal(keyChest, stage.Windows.keysHolder!.ActiveSelf);
    }

    static Transform Descendant(GameObject root, string name) => PanelStage.Find(root, name);
}
