/*
 * Works the game's panels by keys and gamepad without a pointer. Input goes into Runtime.Input, a
 * frame lets the game handle it, and the result is read from Runtime.Ui.Focus and from which
 * panels are active. The theories pass a panel's name, and Case or TourCase turns it into
 * delegates that open the panel, find a button on it and name the object to check. These run once
 * the stage exists, because the panels and buttons belong to it.
 */
using Zorvik.Engine.Input;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

/// <summary>The panels as the game builds them, driven by the keyboard alone.</summary>
public sealed class PanelKeysTests : GameTest
{
    /// <summary>
    /// Starts a level by keys alone: Tab puts the focus on Play and Enter presses it. The checks
    /// inside make a test stop here if the start already fails, before it blames a panel.
    /// </summary>
    PanelStage PlayPressedByKeys()
    {
        GameMaster.level = 6;
        var stage = new PanelStage(Runtime);
        stage.Frame();
        Press(stage, Key.Tab);
        Assert.Equal(stage.Windows.buttons!.Play, Runtime.Ui.Focus.Focused);
        Press(stage, Key.Enter);
        Assert.False(stage.Windows.startPanel!.ActiveSelf);
        Assert.True(stage.Level.isGameStarted);
        return stage;
    }

    /// <summary>
    /// The frame must follow the key, since the game handles it there; focus and panels can be read
    /// straight after.
    /// </summary>
    void Press(PanelStage stage, Key key)
    {
        Runtime.Input.PressKey(key);
        stage.Frame();
    }

    /// <summary>
    /// Names are used because xUnit can list strings as separate cases, which it can't do with
    /// delegates. A name added here needs an arm in Case, or that throws ArgumentException.
    /// </summary>
    public static TheoryData<string> Panels => ["pause", "exit", "rate", "notification", "reset", "daily"];

    /// <summary>
    /// The reset question opens on top of the pause panel, so its arm shows both, but just the
    /// question is expected to close on Enter.
    /// </summary>
    static (Action<WindowManager> Open, Func<PanelButtons, Button> First, Func<WindowManager, GameObject> Closes) Case(string panel) => panel switch
    {
        "pause" => (static w => w.ShowPausePanel(), static b => b.Resume, static w => w.pausePanel!),
        "exit" => (static w => w.ShowExitPanel(), static b => b.ExitNo, static w => w.exitPanel!),
        "rate" => (static w => w.ShowRatePanel(), static b => b.RateLater, static w => w.ratePanel!),
        "notification" => (static w => w.ShowNotifPanel(), static b => b.NotifNotNow, static w => w.notifPanel!),
        "reset" => (static w => { w.ShowPausePanel(); w.ShowResetPanel(); }, static b => b.ResetNo, static w => w.resetPanel!),
        "daily" => (static w => w.ShowDailyPanel(), static b => b.CloseDaily, static w => w.dailyPanel!),
        _ => throw new ArgumentException(panel),
    };

    /// <summary>A question starts on the answer that changes nothing, any other panel on its main action; Enter presses it.</summary>
    [Theory]
    [MemberData(nameof(Panels))]
    public void TheFirstFocusIsTheMainActionOrTheHarmlessAnswerAndEnterPressesIt(string panel)
    {
        var stage = PlayPressedByKeys();
        var (open, first, closes) = Case(panel);
        open(stage.Windows);
        stage.Frame();

        Assert.Equal(first(stage.Windows.buttons!), Runtime.Ui.Focus.Focused);
        // Focus alone isn't enough: after keyboard input the ring that shows it must be there too.
        Assert.NotNull(Runtime.Ui.Focus.Ring);
        Press(stage, Key.Enter);

        Assert.False(closes(stage.Windows).ActiveSelf);
        // Enter must have taken the harmless answer, so the level that was running still runs.
        Assert.True(stage.Level.isGameStarted);
    }

    [Fact]
    public void TabWalksEveryPressableButtonOfThePausePanelOnceAndComesRound()
    {
        var stage = PlayPressedByKeys();
        stage.Windows.ShowPausePanel();
        stage.Frame();
        var seen = new List<Button>();
        // Stops at the first button met a second time, or at once if nothing has the focus, so it
        // can't run forever.
        for (var b = Runtime.Ui.Focus.Focused; b is not null && !seen.Contains(b); b = Runtime.Ui.Focus.Focused)
        {
            seen.Add(b);
            Press(stage, Key.Tab);
        }

        // Collects the panel's buttons independently of the focus order. OfType drops the nulls
        // from objects without a Button, and the comparison by sets ignores the order.
        var pressable = PanelStage.Descendants(stage.Windows.pausePanel!.Transform)
            .Select(static t => t.GameObject.GetComponent<Button>()).OfType<Button>().Where(static b => b.IsInteractable);
        Assert.Equal(pressable.ToHashSet(), seen.ToHashSet());
        // The button that ended the loop must be the one it began with. A walk such as Resume, A,
        // B, A would stop at A and fail here.
        Assert.Equal(stage.Windows.buttons!.Resume, Runtime.Ui.Focus.Focused);
        Assert.True(seen.Count > 2, "the settings' switches are buttons too");
    }

    public static TheoryData<string> TourPanels =>
        ["pause", "shop", "daily", "exit", "rate", "notification", "chest", "failed", "complete", "reset", "developer"];

    /// <summary>How each of the tour's panels comes up (by its key where it has one, else by the event that shows it) and the button that leaves it.</summary>
    static (Action<PanelStage, Action<Key>> Reach, Func<WindowManager, GameObject> Panel, Func<PanelButtons, Button> Out) TourCase(string panel) => panel switch
    {
        "pause" => (static (_, key) => key(Key.P), static w => w.pausePanel!, static b => b.Resume),
        "shop" => (static (_, key) => key(Key.S), static w => w.shopPanel!, static b => b.CloseShop),
        "daily" => (static (_, key) => key(Key.T), static w => w.dailyPanel!, static b => b.CloseDaily),
        "exit" => (static (_, key) => key(Key.Escape), static w => w.exitPanel!, static b => b.ExitNo),
        "rate" => (static (s, _) => s.Windows.ShowRatePanel(), static w => w.ratePanel!, static b => b.RateLater),
        "notification" => (static (s, _) => s.Windows.ShowNotifPanel(), static w => w.notifPanel!, static b => b.NotifNotNow),
        "chest" => (static (s, _) => s.Windows.ShowChestPanel(), static w => w.keyPanel!, static b => b.ChestNoThanks.GameObject.ActiveInHierarchy ? b.ChestNoThanks : b.ChestDone),
        "failed" => (static (s, _) => s.Windows.ShowFailePanel(), static w => w.levelFailedPanel!, static b => b.GiveUp),
        "complete" => (static (s, _) => { s.Level.GoToMenu(false); s.Windows.ShowCompletePanel(); }, static w => w.levelCompletePanel!, static b => b.Collect),
        "reset" => (static (s, key) => { key(Key.P); s.Windows.ShowResetPanel(); }, static w => w.resetPanel!, static b => b.ResetNo),
        "developer" => (static (_, key) => key(Key.I), static w => w.cheatPanel!, static b => b.CheatBack),
        _ => throw new ArgumentException(panel),
    };

    /// <summary>Tab goes round to the panel's way out and Enter takes it.</summary>
    [Theory]
    [MemberData(nameof(TourPanels))]
    public void EveryPanelOfTheTourIsLeftWithTabAndEnter(string panel)
    {
        GameMaster.level = 6;
        // The developer panel is reached in a test build; the other panels are toured in a plain
        // one.
        var stage = new PanelStage(Runtime, testBuild: panel == "developer");
        stage.Frame();
        // No Tab comes first here, unlike in PlayPressedByKeys: Enter on its own starts the level
        // too.
        Press(stage, Key.Enter);
        Assert.True(stage.Level.isGameStarted);
        var (reach, shown, way) = TourCase(panel);
        // The key delegate is Press bound to this stage, so each key gets its own frame. For the
        // reset case P has opened the pause panel before the question is shown over it.
        reach(stage, key => Press(stage, key));
        stage.Frames(60);
        Assert.True(shown(stage.Windows).ActiveInHierarchy);

        // Looked up after the sixty frames, because the chest's way out depends on what is showing
        // by then: ChestNoThanks if it's active, otherwise ChestDone.
        var wayOut = way(stage.Windows.buttons!);
        // Presses no Tab if the way out already has the focus. The limit of 40 ends the search
        // when Tab can't reach the button, and the next check then reports where the focus stood.
        for (int i = 0; i < 40 && Runtime.Ui.Focus.Focused != wayOut; i++) Press(stage, Key.Tab);
        Assert.Equal(wayOut, Runtime.Ui.Focus.Focused);
        Press(stage, Key.Enter);
        // Gives a panel that takes some frames to leave the time to do so before it's checked.
        stage.Frames(120);

        Assert.False(shown(stage.Windows).ActiveInHierarchy);
    }

    /// <summary>
    /// A report describes the pad as a whole, so a button not set in the next report is no longer
    /// held. That lets Start be pressed a second time later on.
    /// </summary>
    void Pad(PanelStage stage, GamepadReport pad)
    {
        Runtime.Input.ReportGamepad(pad);
        stage.Frame();
        stage.Frame();
    }

    /// <summary>Start pauses, the d-pad moves the ring, A presses the ringed button and B is the way back.</summary>
    [Fact]
    public void AGamepadOpensThePausePanelMovesItsFocusPressesAndGoesBack()
    {
        var stage = PlayPressedByKeys();
        var w = stage.Windows;

        Pad(stage, new GamepadReport { Start = true });
        Assert.True(w.pausePanel!.ActiveSelf);
        Assert.Equal(w.buttons!.Resume, Runtime.Ui.Focus.Focused);
        Pad(stage, new GamepadReport { Down = true });
        Assert.NotEqual(w.buttons.Resume, Runtime.Ui.Focus.Focused);
        // Undoes the step down, so the ring is back on Resume and A closes the panel by pressing
        // it.
        Pad(stage, new GamepadReport { Up = true });
        Pad(stage, new GamepadReport { A = true });
        Assert.False(w.pausePanel.ActiveSelf);

        Pad(stage, new GamepadReport { Start = true });
        // The focus wasn't moved this time: B closes the panel by itself and must leave no window
        // marked as open.
        Pad(stage, new GamepadReport { B = true });
        Assert.False(w.pausePanel.ActiveSelf);
        Assert.False(w.isWindowOpen);
        Assert.True(stage.Level.isGameStarted);
    }
}
