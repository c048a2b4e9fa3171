/*
 * Drives Manager.ShowReward in a manager built with testBuild on, where reward and analytics are
 * complete when the call returns, so the tests check them without running frames. The mode text
 * alone selects the outcome: a known mode adds its own event after the common one, the gift's
 * event also carries an index, and other text leaves only the common event.
 */
namespace Zorvik.Game.Tests;

/// <summary>A test build pays every request at once, so each mode's analytics lines show without a video.</summary>
public sealed class TestBuildRewardTests() : AdsTest(testBuild: true)
{
    [Fact]
    public void TheButtonsAreOnAndARequestPaysAtOnceWithoutAVideo()
    {
        Assert.True(Manager.isReady);
        Assert.All(Buttons, b => Assert.True(b.Interactable));

        Manager.ShowReward("key");

        Assert.Equal(3, GameMaster.keyCount);
        Assert.Equal(Payout("RV_Key"), AnalyticsEvents());
        // The mode text is empty again once the payout is done.
        Assert.Equal((2f, ""), (TimeScale, Manager.modeString));
        Assert.Equal(0, Ads.Latest.Shows);
    }

    [Theory]
    [InlineData("magnet", "RV_Magnet")]
    [InlineData("helperHand", "RV_Hand")]
    [InlineData("bomb", "RV_Bomb")]
    [InlineData("fly_coin", "RV_FlyCoin")]
    [InlineData("fly_key", "RV_FlyKey")]
    [InlineData("key", "RV_Key")]
    [InlineData("x3Money", "RV_CMoney")]
    [InlineData("shopMoney", "RV_ShopMoney")]
    [InlineData("dailyTask", "RV_DailyTask")]
    [InlineData("resume", "RV_Resume")]
    public void EachModeLogsTheCommonEventThenItsOwnToBothClients(string mode, string modeEvent)
    {
        Manager.ShowReward(mode);

        Assert.Equal(Payout(modeEvent), AnalyticsEvents());
    }

    [Fact]
    public void TheGiftLogsItsEventWithTheSpecialsIndexAndNoPlainEvent()
    {
        // The number is logged as a JSON string, so 12 becomes "12".
        GameMaster.currentSpecialIterator = 12;

        Manager.ShowReward("gift");

        Assert.Equal(Payout("RV_Gift", """{"Index":"12"}"""), AnalyticsEvents());
    }

    [Theory]
    [InlineData("")]
    [InlineData("Key")]
    [InlineData("fly_coin ")]
    [InlineData("coins")]
    public void AnyOtherTextLogsOnlyTheCommonEvent(string mode)
    {
        // Modes match by exact text: the capital in "Key" and the trailing space in "fly_coin "
        // both miss. No keys are paid.
        Manager.ShowReward(mode);

        Assert.Equal(CommonPayout, AnalyticsEvents());
        Assert.Equal((0, 2f), (GameMaster.keyCount, TimeScale));
    }
}
