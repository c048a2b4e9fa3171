using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// Builds the game scene "Game_Invert": every manager, the cameras and the light, the play field and the
/// panels, and the references between them that a scene file would hold.
/// </summary>
/// <remarks>
/// The order matters where one manager's start-up reads another's: the state and the language come first,
/// then the configuration store, then everything that reads either.
/// </remarks>
public sealed class GameScene(GameSettings settings)
{
    public const string Name = Loading.GameSceneName;

    public void Build(Scene scene)
    {
        CreateState();
        CreateServices();
        CreateFeedback();
        var cameras = CreateCameras();
        CreateLight();
        CreateWindows();
        CreateGame(cameras);
        CreatePowerUps();
    }

    /// <summary>The game state: its start-up reads the save files and picks the language.</summary>
    static void CreateState() => new GameObject(nameof(GameMaster)).AddComponent<GameMaster>();

    /// <summary>Analytics first, so the store can report the player's case; both survive scene loads. Then the videos.</summary>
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
    }

    static void CreateFeedback()
    {
        AudioManager.Create(SoundBank.Default);
        new GameObject(nameof(VibrationManager)).AddComponent<VibrationManager>();
        new GameObject(nameof(ParticleManager)).AddComponent<ParticleManager>();
    }

    static (GameObject Main, GameObject Stand) CreateCameras() => (MainCamera(), StandCamera());

    /// <summary>
    /// The camera sits at the origin of a rig that frames the plate from the front and above, so the bomb's
    /// shake can swing it along its own axis and bring it back to rest.
    /// </summary>
    static GameObject MainCamera()
    {
        var rig = new GameObject("Camera Rig");
        rig.Transform.Position = new Vector3(0, 26, -13);
        rig.Transform.LookAt(new Vector3(0, 0, 1.5f));
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.SetParent(rig.Transform, false);
        camera.AddComponent<Camera>().BackgroundColor = Color.FromHex("#BFE3F2");
        return camera;
    }

    static GameObject StandCamera()
    {
        var camera = new GameObject("Stand Camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<StandAnimation>();
        camera.SetActive(false);
        return camera;
    }

    static void CreateLight()
    {
        var sun = new GameObject("Sun");
        sun.Transform.LookAt(new Vector3(0.35f, -1f, 0.45f));
        sun.AddComponent<Light>().ShadowGround = 0;
    }

    static void CreateWindows() => new GameObject(nameof(WindowManager)).AddComponent<WindowManager>();

    static void CreateGame((GameObject Main, GameObject Stand) cameras)
    {
        var game = new GameObject(nameof(GameController)).AddComponent<GameController>();
        game.mainCamera = cameras.Main;
        game.standCamera = cameras.Stand;
        game.daily = new GameObject(nameof(DailyTasks)).AddComponent<DailyTasks>();
    }

    static void CreatePowerUps() => new GameObject(nameof(PowerUpManager)).AddComponent<PowerUpManager>();
}
