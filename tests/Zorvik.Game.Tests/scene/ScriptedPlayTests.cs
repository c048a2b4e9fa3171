using System.Diagnostics;
using Zorvik.DevTools;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

/// <summary>
/// The scripted player at the pointer of the real game scene: real field, templates, panels and physics. It
/// sorts the objects and clicks the buttons that move the game on; the test only watches.
/// </summary>
public sealed class ScriptedPlayTests : GameSceneTest
{
    readonly AutoPlayer player;

    public ScriptedPlayTests() => player = new AutoPlayer(Runtime);

    LevelController Level => LevelController._Instance!;
    WindowManager Windows => WindowManager._Instance!;

    [Fact]
    public void ANewGamePlaysMainLevelsOneToThreeTheBonusLevelAndMainLevelsFourAndFiveThroughTheInterface()
    {
        var watch = Stopwatch.StartNew();
        LoadGameScene();
        var played = new List<string>();
        bool juiceDrawn = false;

        while (GameMaster.level < 6)
        {
            Assert.True(played.Count < 7, string.Join(", ", played));
            RunUntil(() => Level.allObjects.Count > 0 && !Level.pipe!.ActiveSelf, 60);
            played.Add(Kind() + " " + GameMaster.level);
            if (Level.bonusLevel) juiceDrawn = GameMaster.haveFruitInNext;
            PlayAndCollect();
        }

        // The bonus level draws, three times in ten, a juice level between the next two main levels.
        string[] cycle = juiceDrawn ? ["main 4", "juice 5", "main 5"] : ["main 4", "main 5"];
        Assert.Equal(["main 1", "main 2", "main 3", "bonus 4", .. cycle], played);
        Console.WriteLine($"{played.Count} levels: {Runtime.Clock.UnscaledTime:0} s of game time in {watch.Elapsed.TotalSeconds:0.0} s.");
    }

    [Theory]
    [InlineData(StartPanelScript.FindOneLevel, true, "find-one 5, find-one 5")]
    [InlineData(StartPanelScript.FindOneLevel - 1, true, "main 4, main 5")]
    [InlineData(StartPanelScript.FindOneLevel, false, "main 5, main 6")]
    public void PreferringFindOneItChoosesThoseLevelsOneAfterAnotherOnceTheStartPanelOffersThem(int level, bool prefers, string expected)
    {
        var save = PlayerData.Initial();
        save.level = level;
        WriteRecord(SavePath, save);
        WriteRecord(BackupPath, save);
        player.PrefersFindOne = prefers;
        LoadGameScene();
        var played = new List<string>();

        while (played.Count < 2)
        {
            RunUntil(() => Level.isGameStarted && (Level.allObjects.Count > 0 || Level.addedObjects.Count > 0) && !Level.pipe!.ActiveSelf, 60);
            played.Add(Kind() + " " + GameMaster.level);
            RunUntil(() => Windows.levelCompletePanel!.ActiveSelf, 300);
            RunUntil(() => !Windows.levelCompletePanel!.ActiveSelf, 10);
        }

        Assert.Equal(expected, string.Join(", ", played));
    }

    [Fact]
    public void OnTheChestScreenItOpensChestsWhileItsKeysLastWatchesTheVideoForTheBestPrizeAndMovesOn()
    {
        LoadGameScene();
        var screen = Windows.keyPanel!.GetComponent<ChestPanel>()!;
        var dealt = new List<(ChestUI First, int Opened)>();
        bool keysHanded = false;

        RunUntil(() =>
        {
            // Three keys with every level's money, as a longer run would pick them up on the way.
            if (Windows.levelCompletePanel!.ActiveSelf && !keysHanded) (GameMaster.keyCount, keysHanded) = (GameController.MaxKeys, true);
            if (!Windows.levelCompletePanel.ActiveSelf) keysHanded = false;
            WatchEveryVideoToTheEnd();
            if (!Windows.keyPanel.ActiveSelf) return dealt.Count >= 3;
            if (dealt.Count == 0 || dealt[^1].First != screen.chests[0]) dealt.Add((screen.chests[0], 0));
            dealt[^1] = (dealt[^1].First, screen.chests.Count(static c => !c.chestBtn!.GameObject.ActiveSelf));
            return false;
        }, 900);

        Assert.All(dealt, d => Assert.True(d.Opened >= 3, $"{d.Opened} chests opened"));
        Assert.Equal(0, GameMaster.keyCount);
        Assert.NotEmpty(GameMaster.keyObjOwn);
        Assert.Equal(GameMaster.keyObjOwn, ReadRecord(SavePath).keyObjOwn);
    }

    /// <summary>A video is always ready, and every one shown plays to its end.</summary>
    void WatchEveryVideoToTheEnd()
    {
        var video = Ads.Latest;
        if (video.Shows > 0 && !watched.Contains(video))
        {
            watched.Add(video);
            video.Reward(1, "reward");
            video.Close();
        }
        else if (!video.IsLoaded()) video.FinishLoading();
    }

    readonly HashSet<ScriptedVideo> watched = [];

    /// <summary>Plays the level to its complete panel and collects; every counted object ends in a box, but in a bonus level.</summary>
    void PlayAndCollect()
    {
        bool bonus = Level.bonusLevel;
        var poured = Level.allObjects.ToList();
        int sessionBefore = GameMaster.sessionCoin;

        RunUntil(() => Windows.levelCompletePanel!.ActiveSelf, 300);

        var boxed = poured.Where(o => o.isDone).ToList();
        if (!bonus) Assert.Equal(poured.Count, boxed.Count);
        Assert.Empty(Level.objHolder!.Children);
        Assert.Equal(sessionBefore + boxed.Sum(o => bonus ? LevelController.BonusObjectPrice : o.price), GameMaster.sessionCoin);
        Assert.Equal(GameMaster.level, ReadRecord(SavePath).level);
        int coinBefore = GameMaster.coin, earned = GameMaster.sessionCoin;

        RunUntil(() => !Windows.levelCompletePanel!.ActiveSelf, 10);

        Assert.Equal((coinBefore + earned, 0), (GameMaster.coin, GameMaster.sessionCoin));
        Assert.Equal(GameMaster.coin, ReadRecord(SavePath).coin);
    }

    string Kind() => Level.bonusLevel ? "bonus" : Level.juiceLevel ? "juice" : Level.findOne ? "find-one" : "main";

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
