using Zorvik.DevTools;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

public sealed class PanelTourTests : GameSceneTest
{
    /// <summary>The window manager's objects that show on a page, by name, in the order the manager lists them.</summary>
    static string Showing()
    {
        var w = WindowManager._Instance!;
        GameObject?[] shown = [w.cheatPanel, w.startPanel, w.levelCompletePanel, w.levelFailedPanel, w.pausePanel, w.shopPanel, w.dailyPanel,
            w.keyPanel, w.notifPanel, w.exitPanel, w.ratePanel, w.topBarInGame, GameController._Instance!.standCamera];
        return string.Join(", ", shown.Where(static go => go is { ActiveInHierarchy: true }).Select(static go => go!.Name));
    }

    /// <summary>What the cue of the box under the carried object says, if one shows.</summary>
    static string Cue()
    {
        var cue = LevelController._Instance!.boxes.Select(static box => box.boxInput!.cue!).SingleOrDefault(static cue => cue.Takes is not null);
        return cue is null ? "" : cue.Takes == true ? ", cue would take" : ", cue would refuse";
    }

    /// <summary>The tour of a test build; an ordinary build's leaves out the developer page, and only it.</summary>
    [Fact]
    public void EachPageShowsItsPanelInTheRunningGame()
    {
        LoadGameScene();
        var tour = new PanelTour(developer: true);
        var pages = new List<string>();
        while (!tour.Done)
        {
            if (Ads.Videos.Count > 0 && !Ads.Latest.IsLoaded()) Ads.Latest.FinishLoading();
            tour.Report(Runtime.Input);
            Runtime.Step(Frame);
            if (tour.ShotPage is not { } page) continue;
            pages.Add($"{page}: {Showing()}{Cue()}");
            if (page != tour.PageOf("triple video")) continue;
            Assert.Equal(1, Ads.Latest.Shows);
            Ads.Latest.Reward(1, "coins");
            Ads.Latest.Close();
        }

        // Pressed pages let go off the button, so the home and play buttons never click.
        Assert.Equal(
        [
            "0: Top Bar In Game",
            "1: Top Bar In Game, cue would take",
            "2: Top Bar In Game, cue would refuse",
            "3: Pause Panel, Top Bar In Game",
            "4: Pause Panel, Top Bar In Game",
            "5: Exit Panel, Top Bar In Game",
            "6: Rate Panel, Top Bar In Game",
            "7: Notification Panel, Top Bar In Game",
            "8: Shop Panel, Top Bar In Game",
            "9: Shop Panel, Top Bar In Game",
            "10: Shop Panel, Top Bar In Game",
            "11: Shop Panel, Top Bar In Game",
            "12: Shop Panel, Top Bar In Game",
            "13: Shop Panel, Top Bar In Game",
            "14: Top Bar In Game",
            "15: Daily Panel, Top Bar In Game",
            "16: Daily Panel, Top Bar In Game",
            "17: Daily Panel, Top Bar In Game",
            "18: Chest Panel, Top Bar In Game",
            "19: Cheat Panel",
            "20: Level Failed Panel, Top Bar In Game",
            "21: Level Complete Panel",
            "22: Level Complete Panel",
            "23: Top Bar In Game",
            "24: Stand Camera",
            "25: Start Panel",
            "26: Start Panel",
        ], pages);
        // What the shop pages left (4100, less an object and a theme, plus 1200), the daily reward, the triple video's money, then the stand's level.
        Assert.Equal(4100 - TemplateLists.VIPPrices[0] + 1200 - Themes.Prices[1] + DailyTasks.Reward + 3 * 140 + 140, GameMaster.coin);
        Assert.Equal(PanelTour.PageNames(developer: true).Where(static name => name != "developer"), PanelTour.PageNames(developer: false));
    }

    [Fact]
    public void WithoutTheDeveloperPageTheChestsGiveWayToTheFailedPanel()
    {
        LoadGameScene();
        var tour = new PanelTour();
        string? failed = null;
        while (!tour.Done && failed is null)
        {
            if (Ads.Videos.Count > 0 && !Ads.Latest.IsLoaded()) Ads.Latest.FinishLoading();
            tour.Report(Runtime.Input);
            Runtime.Step(Frame);
            if (tour.ShotPage is { } page && page == tour.PageOf("failed")) failed = Showing();
        }

        Assert.Equal("Level Failed Panel, Top Bar In Game", failed);
        Assert.Equal(-1, tour.PageOf("developer"));
    }

    /// <summary>Collecting shows the in-game bar again as the stand takes the screen: none of its buttons may open anything through it.</summary>
    [Theory]
    [InlineData("Pause Button")]
    [InlineData("Shop Button")]
    [InlineData("Daily Button")]
    public void WhileTheGiftStandShowsTheTopBarTakesNoPresses(string name)
    {
        LoadGameScene();
        var windows = WindowManager._Instance!;
        var button = PanelStage.Find(windows.topBarInGame!, name);
        var centre = button.ScreenRect.Center;
        GameMaster.giftBoxCount = GameController.MaxGiftBoxCount();
        windows.ShowCompletePanel();
        windows.completePanel!.GetMoney(false);
        Runtime.Step(Frame);

        Runtime.Input.SetPointer(centre, true);
        Runtime.Step(Frame);
        Runtime.Input.SetPointer(centre, false);
        Runtime.Step(Frame);

        Assert.True(GameController._Instance!.standCamera!.ActiveSelf);
        Assert.False(windows.isWindowOpen);
        Assert.False(windows.shopPanel!.ActiveSelf || windows.pausePanel!.ActiveSelf || windows.dailyPanel!.ActiveSelf);
    }
}
