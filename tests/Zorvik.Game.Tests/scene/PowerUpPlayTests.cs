using Zorvik.DevTools;

namespace Zorvik.Game.Tests;

/// <summary>
/// The scripted player on the whole game scene with videos that load and play: it takes what the level
/// offers through the overlay's buttons, and each watched video pays its power-up or pick-up.
/// </summary>
public sealed class PowerUpPlayTests : GameSceneTest
{
    [Fact]
    public void ASixthLevelPlayerTakesTheOfferAndTapsThePickUpThatAMinuteOfPlayBrings()
    {
        var save = PlayerData.Initial();
        save.level = 6;
        WriteRecord(SavePath, save);
        WriteRecord(BackupPath, save);
        var player = new AutoPlayer(Runtime);
        LoadGameScene();
        Ads.Latest.FinishLoading();
        string analytics = Path.Combine(DataFolder, "analytics.jsonl");
        bool Paid(params string[] events) => File.Exists(analytics) && File.ReadLines(analytics).Any(l => events.Any(e => l.Contains($"\"event\":\"{e}\"")));

        for (double end = Runtime.Clock.UnscaledTime + 150; !(Paid("RV_Bomb", "RV_Magnet", "RV_Hand") && Paid("RV_FlyCoin", "RV_FlyKey"));)
        {
            Assert.True(Runtime.Clock.UnscaledTime < end, "no power-up taken");
            var video = Ads.Latest;
            if (video.Shows > 0)
            {
                video.Reward(1, "reward");
                video.Close();
            }
            player.Report(Runtime.Input);
            Runtime.Step(Frame);
            if (Ads.Latest != video) Ads.Latest.FinishLoading();
        }

        Assert.Equal(6, GameMaster.level);
        var powerUps = PowerUpManager._Instance!;
        Assert.True(powerUps.helperHand!.ActiveSelf || LevelController._Instance!.pipe!.ActiveSelf);
    }
}
