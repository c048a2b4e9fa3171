using Zorvik.Engine.Input;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

/// <summary>The panels as the game builds them, driven by the keyboard alone.</summary>
public sealed class PanelKeysTests : GameTest
{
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

    void Press(PanelStage stage, Key key)
    {
        Runtime.Input.PressKey(key);
        stage.Frame();
    }

    public static TheoryData<string> Panels => ["pause", "exit", "rate", "notification", "reset", "daily"];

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
        Assert.NotNull(Runtime.Ui.Focus.Ring);
        Press(stage, Key.Enter);

        Assert.False(closes(stage.Windows).ActiveSelf);
        Assert.True(stage.Level.isGameStarted);
    }

    [Fact]
    public void TabWalksEveryPressableButtonOfThePausePanelOnceAndComesRound()
    {
        var stage = PlayPressedByKeys();
        stage.Windows.ShowPausePanel();
        stage.Frame();
        var seen = new List<Button>();
        for (var b = Runtime.Ui.Focus.Focused; b is not null && !seen.Contains(b); b = Runtime.Ui.Focus.Focused)
        {
            seen.Add(b);
            Press(stage, Key.Tab);
        }

        var pressable = PanelStage.Descendants(stage.Windows.pausePanel!.Transform)
            .Select(static t => t.GameObject.GetComponent<Button>()).OfType<Button>().Where(static b => b.IsInteractable);
        Assert.Equal(pressable.ToHashSet(), seen.ToHashSet());
        Assert.Equal(stage.Windows.buttons!.Resume, Runtime.Ui.Focus.Focused);
        Assert.True(seen.Count > 2, "the settings' switches are buttons too");
    }
}
