/*
 * Runs the built game from its scenes and checks the hand-over from the loading scene, the
 * managers, the first files written and how levels begin and end. Tests of the hand-over load
 * scene 0 and step through the splash, while the others call LoadGameScene, which loads the game
 * scene directly and runs one frame. The managers are then reached through their static instances,
 * so these may be read only after that frame.
 */
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Tests;

public sealed class GameSceneTests : GameSceneTest
{
    /// <summary>The drag area's depth, which the plate covers.</summary>
    const float FieldNear = -8, FieldFar = 8;

    [Fact]
    public void TheLoadingSceneHandsOverToTheGameSceneAfterThreeSeconds()
    {
        // Scene 0 is the loading scene; 2.95 s stops just short of its three-second pause.
        Runtime.Scenes.Load(0);
        Runtime.RunFor(2.95f, Frame);
        Assert.Equal(LoadingScene.Name, Runtime.Scenes.ActiveScene.Name);

        // The load: a step a frame, and a frame to complete.
        Runtime.RunFor(0.05f + (GameScene.StepCount + 3) * Frame, Frame);

        Assert.Equal(GameScene.Name, Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(GameMaster._Instance);
        Assert.Same(GameController._Instance!.mainCamera!.GetComponent<Camera>(), Camera.Main);
    }

    [Fact]
    public void WhileTheGameSceneBuildsInStepsTheSplashGoesOnWithItsBarFillingAndTheManagersAreMadeInTheirOrder()
    {
        Runtime.Scenes.Load(0);
        var splashCamera = Camera.Main;
        // Single also makes the test fail if the splash has no object named Fill, or more than
        // one.
        var fill = Runtime.Scenes.ActiveScene.AllObjects().Single(o => o.Name == "Fill").GetComponent<Zorvik.Engine.UI.Image>()!;
        var filled = new List<float>();
        while (Runtime.Scenes.ActiveScene.Name == LoadingScene.Name)
        {
            Runtime.Step(Frame);
            // Skips the frames of the pause, before the build has made its first manager, and the
            // last one, in which the game scene has already taken over.
            if (GameMaster._Instance is null || Runtime.Scenes.ActiveScene.Name != LoadingScene.Name) continue;
            // The half-built scene must neither take over the picture nor start its level.
            Assert.Same(splashCamera, Camera.Main);
            Assert.False(LevelController._Instance?.isGameStarted ?? false);
            filled.Add(fill.FillAmount);
        }

        // One reading was taken for each build step, so the count shows that a frame does one
        // step.
        Assert.Equal(GameScene.StepCount, filled.Count);
        // Holds only if the bar rises at every step: 0.2, 0.2 would lose a value to Distinct, and
        // 0.3, 0.2 would be turned round by Order.
        Assert.Equal(filled.Distinct().Order(), filled);
        string[] sceneManagers = [nameof(AdvertisementManager), nameof(NotificationManager), nameof(AudioManager), nameof(VibrationManager),
            nameof(ThemeManager), nameof(GameController), nameof(DailyTasks), nameof(LevelController), nameof(CatchObject), nameof(PowerUpManager)];
        // Other root objects are filtered out, so only the order of these managers among
        // themselves is checked.
        Assert.Equal(sceneManagers, Runtime.Scenes.ActiveScene.RootObjects.Select(o => o.Name).Where(sceneManagers.Contains));
        // The analytics manager joins the survivors as it is made, before the store that may report a case to it.
        Assert.Equal([nameof(GameMaster), nameof(AnalyticsManager), nameof(ABTest_Script)], Runtime.Scenes.PersistentScene.RootObjects.Select(o => o.Name));
        Assert.True(LevelController._Instance!.isGameStarted);
    }

    [Fact]
    public void EveryManagerRegistersItselfOnTheFirstFrame()
    {
        LoadGameScene();

        Assert.NotNull(GameMaster._Instance);
        Assert.NotNull(ABTest_Script._Instance);
        Assert.NotNull(AnalyticsManager._Instance);
        Assert.NotNull(AdvertisementManager._Instance);
        // Exactly one start of the ad kit, not merely at least one.
        Assert.Equal(1, Ads.Initializations);
        Assert.NotNull(AudioManager._Instance);
        Assert.NotNull(VibrationManager._instance);
        Assert.NotNull(ParticleManager._Instance);
        Assert.NotNull(WindowManager._Instance);
        Assert.NotNull(GameController._Instance);
        Assert.NotNull(PowerUpManager._Instance);
        Assert.NotNull(ThemeManager._Instance);
        Assert.NotNull(LevelController._Instance);
        Assert.Equal(GameSettings.Shipped.Store.PageUrl, LevelController._Instance.storeUrl);
    }

    [Fact]
    public void ANewGameStartsLevelOneByItselfPoursItsObjectsOntoThePlateAndBringsItsBoxes()
    {
        LoadGameScene();
        var level = LevelController._Instance!;
        Assert.True(level.isGameStarted);

        // Long enough for the pour to end and the objects to come to rest on the plate.
        Runtime.RunFor(12, Frame);

        Assert.Equal(6, level.allObjects.Count);
        Assert.All(level.allObjects, o => Assert.InRange(o.Transform.Position.Y, 0f, 2f));
        Assert.All(level.allObjects, o => Assert.InRange(o.Transform.Position.Z, FieldNear, FieldFar));
        Assert.NotEmpty(level.boxes);
        // The boxes' places add up to the number of objects poured, so each object has one and the
        // level can be completed.
        Assert.Equal(6, level.boxes.Sum(b => b.maxCount));
        Assert.False(level.pipe!.ActiveSelf);
    }

    [Fact]
    public void ABonusLevelShowsItsClockWhenTheChestArrivesAndTheTimeUpShowsTheCompletePanel()
    {
        // Set before the load, so that the scene opens on this level; unlike level 1 it waits at
        // the start panel until it is started.
        GameMaster.level = 4;
        LoadGameScene();
        var (level, windows) = (LevelController._Instance!, WindowManager._Instance!);
        Assert.True(windows.startPanel!.ActiveSelf);

        level.StartBonusTime();
        Runtime.RunFor(12, Frame);

        var clock = level.timerGO!;
        Assert.True(clock.ActiveInHierarchy);
        // Twelve seconds after the start the clock still shows its full half minute.
        Assert.Equal("00:30", clock.GetComponent<TimerScript>()!.timerTxt!.Text);
        // With the 12 s above this is 80 s from the start, by when the time is up and the panel
        // has followed.
        Runtime.RunFor(61 + 7, Frame);
        Assert.False(clock.ActiveSelf);
        Assert.True(windows.levelCompletePanel!.ActiveSelf);
    }

    [Fact]
    public void TheStateTheStoreAndAnalyticsSurviveAReloadAndTheirLaterCopiesGo()
    {
        LoadGameScene();
        // Taken before the second load, so that the same objects can be looked for after it.
        var (master, store, analytics) = (GameMaster._Instance, ABTest_Script._Instance, AnalyticsManager._Instance);

        LoadGameScene();

        Assert.Same(master, GameMaster._Instance);
        Assert.Same(store, ABTest_Script._Instance);
        Assert.Same(analytics, AnalyticsManager._Instance);
        // The reloaded scene may leave no second GameMaster: one among the survivors and none in
        // the active scene.
        Assert.Single(Runtime.Scenes.PersistentScene.RootObjects, o => o.GetComponent<GameMaster>() is not null);
        Assert.DoesNotContain(Runtime.Scenes.ActiveScene.AllObjects(), o => o.GetComponent<GameMaster>() is not null);
    }

    [Fact]
    public void TheFirstStartWritesTheSavesTheStoresStateAndTheAnalyticsStart()
    {
        LoadGameScene();

        Assert.True(File.Exists(SavePath));
        Assert.True(File.Exists(BackupPath));
        Assert.True(File.Exists(DataFolder + "/ABTest.dat"));
        var lines = File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl"));
        Assert.Contains(lines, l => l.Contains("\"activateApp\""));
        // Both marks must stand on the same line, that is, in one recorded event.
        Assert.Contains(lines, l => l.Contains("\"install-attribution\"") && l.Contains("\"start\""));
    }
}
