/*
 * Checks the start panel's texts, buttons and gift bar for different states of progress, and that
 * its buttons start a level. It works on a PanelStage, which provides the windows and the level.
 * Stage sets the level number before building it, as the panel shows its state when it appears. A
 * test that changes GameMaster later must call Reshow, or the panel's own update method, before it
 * reads the result.
 */
using System.Numerics;

namespace Zorvik.Game.Tests;

public sealed class StartPanelTests : GameTest
{
    PanelStage Stage(int level)
    {
        GameMaster.level = level;
        var stage = new PanelStage(Runtime);
        // One frame runs so that the stage has started up before a test reads or clicks anything.
        stage.Frame();
        return stage;
    }

    /// <summary>Hides and shows the start panel, as a return to the menu does.</summary>
    static void Reshow(PanelStage stage)
    {
        // Hidden first, so that the showing is a real change from inactive to active.
        stage.Windows.startPanel!.SetActive(false);
        stage.Windows.ShowStartPanel();
    }

    [Theory]
    [InlineData(0, "Click to Play")]
    [InlineData(37, "Click to Continue")]
    public void TheCaptionSaysWhetherALevelWasLeftUnfinished(int levelObjCount, string caption)
    {
        var stage = Stage(6);
        // Zero stands for no level left unfinished and gives "Click to Play"; 37 gives "Click to
        // Continue".
        GameMaster.levelObjCount = levelObjCount;

        Reshow(stage);

        Assert.Equal(caption, stage.StartPanel.playTxt!.Text);
        Assert.Equal("Level 6", stage.StartPanel.lvlTxt!.Text);
    }

    [Theory]
    [InlineData(4, false, "Unlocks at Level 5", false)]
    [InlineData(5, true, "Find One!", true)]
    [InlineData(6, true, "Find One!", false)]
    public void TheFindOneButtonOpensAtLevelFiveAndPulsesThere(int level, bool enabled, string caption, bool pulses)
    {
        var stage = Stage(level);

        stage.Frames(24);

        var find = stage.StartPanel.findBtn!;
        Assert.Equal(enabled, find.Interactable);
        Assert.Equal(caption, stage.StartPanel.findCountTxt!.Text);
        // At rest the scale is 1, so 1.01 separates a pulse from a still button. The 24 frames
        // must end while the pulse is above that, so a change of its tempo may need another count.
        Assert.Equal(pulses, find.Transform.LocalScale.X > 1.01f);
    }

    [Fact]
    public void APulseLeftFromLevelFiveStopsAtTheNextShowing()
    {
        var stage = Stage(5);
        stage.Frames(24);
        GameMaster.level = 6;

        Reshow(stage);
        // The same wait that makes the pulse visible at level 5, so one still running would show
        // here.
        stage.Frames(24);

        Assert.Equal(Vector3.One, stage.StartPanel.findBtn!.Transform.LocalScale);
    }

    /// <summary>Boxes toward the gift, gifts claimed, specials owned, the caption, the fill, whether the gift button works.</summary>
    [Theory]
    [InlineData(7, 1, 0, "7/15", 7 / 15f, false)]
    [InlineData(0, 0, 0, "0/10", 0f, false)]
    [InlineData(15, 1, 0, "Get It!", 1f, true)]
    [InlineData(40, 7, 3, "Get It!", 1f, true)]
    [InlineData(7, 1, PanelStage.SpecialTemplates, "Coming Soon", 0f, false)]
    [InlineData(15, 1, PanelStage.SpecialTemplates, "Coming Soon", 0f, false)]
    public void TheGiftBarCountsTheBoxesUntilTheGiftOrSaysMoreAreComing(int boxes, int gifts, int owned, string caption, float fill, bool giftEnabled)
    {
        var stage = Stage(6);
        (GameMaster.giftBoxCount, GameMaster.giftCount) = (boxes, gifts);
        // Owns specials 0 up to owned - 1. With SpecialTemplates of them none is left to give, and
        // "Coming Soon" wins even when there are enough boxes.
        GameMaster.specialOwn = [.. Enumerable.Range(0, owned)];

        Reshow(stage);

        Assert.Equal(caption, stage.StartPanel.boxCountTxt!.Text);
        // The goal depends on the gifts already claimed: 10 boxes at none, 15 at one. So 7 boxes
        // after one gift fill 7/15, about 0.467, while 40 boxes after seven gifts stop at 1.
        Assert.Equal(fill, stage.StartPanel.filler!.FillAmount, 5);
        Assert.Equal(giftEnabled, stage.StartPanel.giftBtn!.Interactable);
    }

    [Fact]
    public void TheMoneyCounterShowsTheSignThenThePlainNumber()
    {
        // Set before the stage is built, because the currency sign follows the system language.
        Platform.SystemLanguage = new FixedSystemLanguage("zh-CN");
        var stage = Stage(6);
        GameMaster.coin = 12500;

        // The money changed after the panel was shown, so the text is refreshed by hand. 12500
        // must appear without a thousands separator.
        stage.StartPanel.SetMoneyTxt();

        Assert.Equal("<size=80%>￥</size>12500", stage.StartPanel.moneyTxt!.Text);
    }

    [Fact]
    public void PressingPlayStartsAMainLevelThroughTheInterface()
    {
        var stage = Stage(6);

        stage.Click(PanelStage.Find(stage.Windows.startPanel!, "Play Button"));

        Assert.True(stage.Level.isGameStarted);
        // Play and Find One both start a level; this flag tells them apart.
        Assert.False(stage.Level.findOne);
        Assert.False(stage.Windows.startPanel!.ActiveSelf);
        Assert.True(stage.Windows.pauseBtn!.ActiveSelf);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void PressingFindOneStartsAFindOneLevelOnceItIsOpen(int level, bool starts)
    {
        var stage = Stage(level);

        stage.Click(PanelStage.Find(stage.Windows.startPanel!, "Find One Button"));

        // Both flags are needed for a start. At level 4 the button is locked, so the click changes
        // nothing and the panel stays.
        Assert.Equal(starts, stage.Level.findOne && stage.Level.isGameStarted);
        Assert.Equal(!starts, stage.Windows.startPanel!.ActiveSelf);
    }
}
