/*
 * Plays a new game through six levels in a row and checks their order, the money each one pays and
 * what is saved. Each round waits for the objects to be released, plays the level with LevelStage,
 * collects the money as the complete panel would and leaves the gift stand if it opened.
 * Collecting also starts the next level, so a level's kind and number have to be read at the top
 * of the round.
 */
namespace Zorvik.Game.Tests;

public sealed class PlayThroughTests : GameTest
{
    /// <summary>What the complete panel's collect does: the level's money into the balance, then the next screen.</summary>
    static int Collect(LevelStage stage)
    {
        // A level with a fixed pay gives that amount; otherwise the coins of the session are paid.
        // The session is cleared before saving, so the same money cannot be collected twice.
        int money = stage.Level.FixedPay ?? GameMaster.sessionCoin;
        stage.Game.AddMoney(money);
        GameMaster.sessionCoin = 0;
        GameMaster._Instance!.Save();
        stage.Game.ShowStand();
        return money;
    }

    /// <summary>The player leaves the gift stand without the video when it shows.</summary>
    static bool SkipStand(LevelStage stage)
    {
        // The result tells the caller whether the stand was open, which is how the test counts
        // stands.
        if (!stage.Game.standCamera!.ActiveSelf) return false;
        stage.Game.CloseStand();
        return true;
    }

    [Fact]
    public void ANewGamePlaysMainLevelsOneToThreeABonusLevelThenMainLevelsFourAndFive()
    {
        // With juice levels off only main and bonus levels can come up, which are the two kinds
        // the loop tells apart.
        var stage = new LevelStage(Runtime, ("juiceLevel", "false"));
        Runtime.Step(1f / 60);
        int coin = 0;
        int stands = 0;
        var played = new List<(string Kind, int Level, int Earned)>();
        for (int i = 0; i < 6; i++)
        {
            string kind = stage.Level.bonusLevel ? "bonus" : "main";
            int number = GameMaster.level;
            // The pipe is hidden again once the release is over, so the count taken next covers
            // the whole level before any object is boxed.
            stage.RunUntil(() => !stage.Level.pipe!.ActiveSelf && stage.Level.allObjects.Count > 0);
            int released = stage.Level.allObjects.Count;
            stage.PlayToCompletion();
            stage.RunUntil(() => stage.Windows.levelCompletePanel!.ActiveSelf);

            int perObject = kind == "bonus" ? LevelController.BonusObjectPrice : LevelStage.ObjectPrice;
            Assert.Equal(released * perObject, GameMaster.sessionCoin);
            Assert.Empty(stage.Level.objHolder!.Children);
            int earned = Collect(stage);
            coin += earned;
            Assert.Equal((coin, 0), (GameMaster.coin, GameMaster.sessionCoin));
            Assert.Equal((coin, GameMaster.level), (ReadRecord(SavePath).coin, ReadRecord(SavePath).level));
            played.Add((kind, number, earned));
            if (SkipStand(stage)) stands++;
        }

        Assert.Equal(["main 1", "main 2", "main 3", "bonus 4", "main 4", "main 5"], played.Select(p => $"{p.Kind} {p.Level}"));
        // Dividing the pay by the price of one object gives back the number of objects: level 1
        // pays 18, and 18 / 3 = 6.
        Assert.Equal([6, 30, 45, 60, 60, 75], played.Select(p => p.Earned / (p.Kind == "bonus" ? LevelController.BonusObjectPrice : LevelStage.ObjectPrice)));
        // The bonus level leaves the level number alone, so five main levels lead from 1 to 6. The
        // second bonus level is already running and its start has set the count back to 0.
        Assert.Equal((6, 0), (GameMaster.level, GameMaster.bonusLevelCount));
        Assert.True(stage.Level is { isGameStarted: true, bonusLevel: true });
        Assert.True(stands > 0, "the gift bar filled on the way");
        Assert.Equal(0, GameMaster.giftCount);
    }
}
