using System.Diagnostics;

namespace Zorvik.Game.Tests;

/// <summary>The scripted player at the pointer of the real game scene: real field, real templates, real physics.</summary>
public sealed class ScriptedPlayTests : GameSceneTest
{
    readonly AutoPlayer player;

    public ScriptedPlayTests() => player = new AutoPlayer(Runtime);

    LevelController Level => LevelController._Instance!;
    WindowManager Windows => WindowManager._Instance!;

    [Fact]
    public void ANewGamePlaysMainLevelsOneToThreeTheBonusLevelAndMainLevelsFourAndFive()
    {
        var watch = Stopwatch.StartNew();
        LoadGameScene();
        var played = new List<string>();
        bool juiceDrawn = false;

        while (GameMaster.level < 6)
        {
            Assert.True(played.Count < 7, string.Join(", ", played));
            RunUntil(() => Level.allObjects.Count > 0 && !Level.pipe!.ActiveSelf, 20);
            played.Add(Kind() + " " + GameMaster.level);
            if (Level.bonusLevel) juiceDrawn = GameMaster.haveFruitInNext;
            PlayAndCollect();
        }

        // The bonus level draws, three times in ten, a juice level between the next two main levels.
        string[] cycle = juiceDrawn ? ["main 4", "juice 5", "main 5"] : ["main 4", "main 5"];
        Assert.Equal(["main 1", "main 2", "main 3", "bonus 4", .. cycle], played);
        Console.WriteLine($"{played.Count} levels: {Runtime.Clock.UnscaledTime:0} s of game time in {watch.Elapsed.TotalSeconds:0.0} s.");
    }

    /// <summary>Plays the level to its complete panel and collects; every counted object ends in a box, but in a bonus level.</summary>
    void PlayAndCollect()
    {
        bool bonus = Level.bonusLevel;
        var poured = Level.allObjects.ToList();
        int sessionBefore = GameMaster.sessionCoin;

        PlayUntilTheCompletePanel();

        var boxed = poured.Where(o => o.isDone).ToList();
        if (!bonus) Assert.Equal(poured.Count, boxed.Count);
        Assert.Empty(Level.objHolder!.Children);
        Assert.Equal(sessionBefore + boxed.Sum(o => bonus ? LevelController.BonusObjectPrice : o.price), GameMaster.sessionCoin);
        Assert.Equal(GameMaster.level, ReadRecord(SavePath).level);
        int coinBefore = GameMaster.coin, earned = GameMaster.sessionCoin;

        Collect();

        Assert.Equal((coinBefore + earned, 0), (GameMaster.coin, GameMaster.sessionCoin));
        Assert.Equal(GameMaster.coin, ReadRecord(SavePath).coin);
    }

    string Kind() => Level.bonusLevel ? "bonus" : Level.juiceLevel ? "juice" : "main";

    /// <summary>Plays on, saying "later" to the rate request, until the level is over and its panel shows.</summary>
    void PlayUntilTheCompletePanel()
    {
        while (!(Windows.isWindowOpen && !Level.isGameStarted))
        {
            RunUntil(() => Windows.isWindowOpen, 300);
            if (Level.isGameStarted) Windows.CloseRatePanel();
        }
    }

    /// <summary>The complete panel's collect, then past the gift stand when it shows.</summary>
    void Collect()
    {
        Windows.levelCompletePanel!.GetComponent<CompletePanel>()!.GetMoney(false);
        if (GameController._Instance!.standCamera is { ActiveSelf: true } stand) stand.GetComponent<StandScript>()!.CloseStand();
    }

    /// <summary>Frames with the scripted player at the pointer until the condition holds, within the game seconds given.</summary>
    void RunUntil(Func<bool> condition, float seconds)
    {
        double end = Runtime.Clock.UnscaledTime + seconds;
        while (!condition())
        {
            Assert.True(Runtime.Clock.UnscaledTime < end,
                $"level {GameMaster.level} stuck: {Level.allObjects.Count} objects left, boxes {string.Join(", ", Level.boxes.Select(b => $"{b.model} {b.currentCount}/{b.maxCount}"))}");
            player.Report(Runtime.Input);
            Runtime.Step(Frame);
        }
    }
}
