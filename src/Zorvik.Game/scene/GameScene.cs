using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// Builds the game scene "Game_Invert": every manager, the play field with its cameras and light, the
/// panels, and the references between them that a scene file would hold.
/// </summary>
/// <remarks>
/// The order matters where one manager's start-up reads another's: the state and the language come first,
/// then the configuration store, then everything that reads either; the panels after the game controller
/// and the ad manager, whose references they take. A load in the background builds it a step a frame behind
/// the splash; every manager starts only once the whole scene is made, so a start still finds all the others.
/// </remarks>
public sealed class GameScene(GameSettings settings, Task<GameContent> preparing)
{
    public const string Name = Loading.GameSceneName;

    /// <summary>How many steps <see cref="Build"/> takes; a load in the background runs one a frame.</summary>
    public const int StepCount = 8;

    /// <summary>
    /// Builds the scene in steps, in the order the managers are made, yielding the share done after each;
    /// waits for the content if it is still being made.
    /// </summary>
    public IEnumerable<float> Build(Scene scene)
    {
        int done = 0;
        var content = preparing.Result;
        CreateState();
        yield return ++done / (float)StepCount;
        CreateServices();
        CreateFeedback(content.Sounds);
        yield return ++done / (float)StepCount;
        var field = PlayField.Build(content.Objects.Material);
        CreateEffects(field);
        CreateThemes(field, content.Themes);
        CreateGame(field);
        yield return ++done / (float)StepCount;
        WindowManager? windows = null;
        foreach (var made in PanelsBuilder.Steps())
        {
            windows = made;
            yield return ++done / (float)StepCount;
        }
        CreateLevel(field, content, windows!);
        CreateStand(field);
        CreateHand(field);
        CreatePowerUps(windows!, content.Lists);
        yield return ++done / (float)StepCount;
    }

    /// <summary>The game state: its start-up reads the save files and picks the language, which the notice of failing saves speaks.</summary>
    static void CreateState()
    {
        new GameObject(nameof(GameMaster)).AddComponent<GameMaster>();
        SaveNotice.Build();
    }

    /// <summary>Analytics first, so the store can report the player's case; both survive scene loads. Then the videos and the reminder.</summary>
    void CreateServices()
    {
        new GameObject(nameof(AnalyticsManager)).AddComponent(settings.Analytics.Configure(new AnalyticsManager
        {
            appEventClient = Platform.AppEvents,
            usageStatisticsClient = Platform.UsageStatistics,
            installAttributionClient = Platform.InstallAttribution,
        }));
        new GameObject(nameof(ABTest_Script)).AddComponent(settings.Tuning.Configure(new ABTest_Script { http = Platform.Http }));
        new GameObject(nameof(AdvertisementManager)).AddComponent(settings.RewardedVideo.Configure(new AdvertisementManager { adClient = Platform.AdClient }));
        new GameObject(nameof(NotificationManager)).AddComponent(new NotificationManager { notifications = Platform.Notifications });
    }

    static void CreateFeedback(SoundBank sounds)
    {
        AudioManager.Create(sounds);
        new GameObject(nameof(VibrationManager)).AddComponent<VibrationManager>();
    }

    /// <summary>Bursts over the box row and the plate, and the coin shower the main camera carries.</summary>
    static void CreateEffects(PlayField field) =>
        EffectsRig.Create(field.MainCamera.Transform, field.BoxHolder.Position, field.Plate.Transform.Position);

    /// <summary>The theme saved as in use recolours the field's shared materials as the manager wakes.</summary>
    static void CreateThemes(PlayField field, IReadOnlyList<ThemeClass> shipped)
    {
        var themes = new ThemeManager { themes = [.. shipped] };
        field.Fill(themes);
        new GameObject(nameof(ThemeManager)).AddComponent(themes);
    }

    static void CreateGame(PlayField field)
    {
        var game = new GameObject(nameof(GameController)).AddComponent<GameController>();
        field.Fill(game);
        game.daily = new GameObject(nameof(DailyTasks)).AddComponent<DailyTasks>();
    }

    /// <summary>The level controller starts level 1 by itself on its first frame, so it gets every piece here.</summary>
    void CreateLevel(PlayField field, GameContent content, WindowManager windows)
    {
        var level = settings.Store.Configure(new LevelController());
        new GameObject(nameof(LevelController)).AddComponent(level);
        content.Lists.Fill(level);
        content.Boxes.Fill(level);
        field.Fill(level);
        level.gift = GiftBar(windows);
        level.hand = TutorialHand.Build();
        level.timerGO = TimerDisplay.Build(windows.topBarInGame!.Transform);
    }

    /// <summary>Over the floor below the plate, clear of the box labels, where it pops in while a row of boxes leaves.</summary>
    static GiftProgress GiftBar(WindowManager windows)
    {
        var gift = ProgressDisplays.GiftBar(windows.staticPanel!.Transform, popsAway: true);
        PanelParts.Pin(gift.Transform, new Vector2(0.5f, 0), new Vector2(0, 190));
        return gift;
    }

    /// <summary>The stand's claim button offers a video, so it joins the ad manager's buttons.</summary>
    static void CreateStand(PlayField field)
    {
        var (stand, claim) = StandRig.Attach(field.Stand);
        GameController._Instance?.stand = stand;
        AdvertisementManager._Instance?.buttons.Add(claim);
    }

    /// <summary>The player's hand: the pointer lifts, carries and drops objects, and so do the keys.</summary>
    static void CreateHand(PlayField field)
    {
        var hand = new GameObject(nameof(CatchObject));
        var catcher = hand.AddComponent<CatchObject>();
        field.Fill(catcher);
        hand.AddComponent(new KeyboardPlay { catcher = catcher, marker = KeyboardPlay.Marker() });
    }

    /// <summary>The offers and pick-ups in the in-game overlay, each offering a video; the helper hand on the field.</summary>
    static void CreatePowerUps(WindowManager windows, TemplateLists templates)
    {
        var powerUps = PowerUpOverlay.Build(windows.staticPanel!.Transform, templates.magnet, templates.bomb);
        powerUps.helperHand = HelperHandRig.Build().GameObject;
        new GameObject(nameof(PowerUpManager)).AddComponent(powerUps);
        AdvertisementManager._Instance?.buttons.AddRange(PowerUpOverlay.VideoButtons(powerUps));
    }
}
