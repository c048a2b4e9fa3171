/*
 * Checks the level-complete panel: its gift progress, its money offer and what its buttons pay.
 * Each test builds a PanelStage, writes the static GameMaster fields that feed the panel, calls
 * ShowCompletePanel and then compares labels, balances or the saved record. Those fields have to
 * be set before the panel is shown, because the offer is fixed at that moment. Payouts are
 * triggered either through GetMoney directly or by clicking the buttons on screen.
 */
namespace Zorvik.Game.Tests;

public sealed class CompletePanelTests : GameTest
{
    PanelStage Stage(bool testBuild = false)
    {
        GameMaster.level = 6;
        var stage = new PanelStage(Runtime, testBuild);
        stage.Frame();
        return stage;
    }

    /// <summary>Boxes toward the gift, gifts claimed, specials owned, the caption, the fill, whether the gift group shows.</summary>
    [Theory]
    [InlineData(14, 1, 0, "93%", 14 / 15f, true)]
    [InlineData(0, 0, 0, "0%", 0f, true)]
    [InlineData(9, 0, 0, "90%", 0.9f, true)]
    [InlineData(15, 1, 0, "Ready!", 1f, true)]
    [InlineData(15, 1, PanelStage.SpecialTemplates, "100%", 1f, false)]
    public void TheGiftProgressShowsThePercentFloorOrReady(int boxes, int gifts, int owned, string caption, float fill, bool giftShown)
    {
        var stage = Stage();
        (GameMaster.giftBoxCount, GameMaster.giftCount) = (boxes, gifts);
        // Owned specials are the indices 0 to owned - 1. With all six templates owned no gift is
        // left to win, so 15 boxes read "100%" with the group hidden instead of "Ready!".
        GameMaster.specialOwn = [.. Enumerable.Range(0, owned)];

        stage.Windows.ShowCompletePanel();

        Assert.Equal(caption, stage.CompletePanel.percentTxt!.Text);
        // The first gift takes 10 boxes and the second 15, so 14 boxes after one gift fill 14/15 =
        // 0.9333 and the caption is cut down to 93%.
        Assert.Equal(fill, stage.CompletePanel.filler!.FillAmount, 5);
        Assert.Equal(giftShown, stage.CompletePanel.giftHolder!.ActiveSelf);
    }

    /// <summary>Whether the level was a find-one level, whether the video was watched, the money paid.</summary>
    [Theory]
    [InlineData(false, false, 185)]
    [InlineData(false, true, 555)]
    [InlineData(true, false, 350)]
    [InlineData(true, true, 1050)]
    public void CollectingPaysTheOfferOrThreeTimesItAndEndsTheLevelsMoney(bool findOne, bool tripled, int paid)
    {
        var stage = Stage();
        stage.Level.findOne = findOne;
        (GameMaster.coin, GameMaster.sessionCoin) = (1000, 185);
        stage.Windows.ShowCompletePanel();
        // Read the labels before collecting, so they show what was promised rather than what was
        // paid.
        var offer = (stage.CompletePanel.monetTxt!.Text, stage.CompletePanel.x3Txt!.Text);
        // Remember how many clips have played, so that only those started by GetMoney count below.
        int sounds = stage.Sound.Played.Count;

        stage.CompletePanel.GetMoney(tripled);

        // Recovers both labels from the payout: 555 tripled gives $185 and $555, and 185 untripled
        // gives the same pair. A find-one level offers 350 although sessionCoin holds 185.
        Assert.Equal(("$" + paid / (tripled ? 3 : 1), "$" + paid * (tripled ? 1 : 3)), offer);
        Assert.Equal(1000 + paid, GameMaster.coin);
        Assert.Equal(0, GameMaster.sessionCoin);
        var saved = ReadRecord(SavePath);
        Assert.Equal((1000 + paid, 0), (saved.coin, saved.sessionCoin));
        Assert.False(stage.Windows.levelCompletePanel!.ActiveSelf);
        Assert.Contains("coins", stage.Played.Skip(sounds));
    }

    [Fact]
    public void MoneyArrivingAfterThePanelShowedDoesNotChangeTheOffer()
    {
        var stage = Stage();
        (GameMaster.coin, GameMaster.sessionCoin) = (0, 120);
        stage.Windows.ShowCompletePanel();
        GameMaster.sessionCoin = 500;

        stage.CompletePanel.GetMoney(false);

        Assert.Equal(120, GameMaster.coin);
    }

    [Fact]
    public void InATestBuildTheTripleButtonPaysThreeTimesAtOnce()
    {
        var stage = Stage(testBuild: true);
        (GameMaster.coin, GameMaster.sessionCoin) = (0, 40);
        stage.Windows.ShowCompletePanel();
        stage.Frame();

        // No video is loaded here; in a test build the click alone pays 3 x 40 = 120 and closes
        // the panel.
        stage.Click(PanelStage.Find(stage.Windows.levelCompletePanel!, "Triple Button"));

        Assert.Equal(120, GameMaster.coin);
        Assert.False(stage.Windows.levelCompletePanel!.ActiveSelf);
    }

    [Fact]
    public void WithoutAVideoReadyTheVideoButtonsCannotBePressedAndCollectStillWorks()
    {
        var stage = Stage();
        (GameMaster.coin, GameMaster.sessionCoin) = (0, 40);
        stage.Windows.ShowCompletePanel();
        stage.Frame();
        var panel = stage.Windows.levelCompletePanel!;

        stage.Click(PanelStage.Find(panel, "Triple Button"));
        // The panel staying open shows that the click was ignored, since a payout would have
        // closed it.
        Assert.True(panel.ActiveSelf);
        Assert.False(PanelStage.ButtonOf(stage.Windows.levelFailedPanel!, "moreSec").Interactable);

        stage.Click(PanelStage.Find(panel, "Collect Button"));
        Assert.Equal(40, GameMaster.coin);
        Assert.False(panel.ActiveSelf);
    }
}
