/*
 * Sets up a playable scene for the interface tests without graphics or sound hardware: managers,
 * cameras, object templates and the real panels. The constructor creates the managers first and
 * the windows last, and leaves it to the test to run the first frame. Tests then change the static
 * game state or the exposed objects, advance time with Frame or Frames, and press elements with
 * Click. Scripted videos and recorded clips let them control and observe what would otherwise
 * leave the game.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

/// <summary>
/// The managers the panels talk to and the interface as the game builds it, in a 540 by 960 portrait screen.
/// </summary>
/// <remarks>Set the level before the first frame: the level controller starts level 1 by itself.</remarks>
public sealed class PanelStage
{
    public const int SpecialTemplates = 6;

    /// <summary>
    /// Used for keys a test does not override. CreateConfig copies them for each stage, so one
    /// test's settings do not leak into the next through this shared dictionary.
    /// </summary>
    static readonly Dictionary<string, string> defaults = new()
    {
        ["juiceLevel"] = "true",
        ["keyChest"] = "true",
        ["dailyTask"] = "true",
        ["findOneTime"] = "60",
    };

    public PanelStage(Runtime runtime, bool testBuild = false, params (string Key, string Value)[] settings)
    {
        Runtime = runtime;
        // A fixed size keeps ScreenRect, and with it the point that Click aims at, the same on
        // each machine.
        runtime.Screen.Resize(540, 960);
        Master = new GameObject("GameMaster").AddComponent<GameMaster>();
        Config = CreateConfig(testBuild, settings);
        AudioManager.Create(SoundBank.Default);
        new GameObject("Vibration").AddComponent<VibrationManager>();
        Game = CreateGame();
        Level = CreateLevel();
        // The client is set on the instance before it is added, so the component has it from its
        // first moment. Ads can be used here because property initialisers run before the
        // constructor body.
        new GameObject("Ads").AddComponent(new AdvertisementManager { adClient = Ads });
        new GameObject("Notifications").AddComponent(new NotificationManager { notifications = Platform.Notifications });
        // Built last, when the managers above already exist for the panels to find.
        Windows = PanelsBuilder.Build();
    }

    public Runtime Runtime { get; }
    public GameMaster Master { get; }
    public ABTest_Script Config { get; }
    public GameController Game { get; }
    public LevelController Level { get; }
    public WindowManager Windows { get; }

    /// <summary>Its videos never load unless a test says so; a test build needs none.</summary>
    internal ScriptedAdClient Ads { get; } = new();

    /// <summary>
    /// The cast relies on the runtime having been created with the headless backend; with another
    /// one it would throw.
    /// </summary>
    public HeadlessAudioBackend Sound => (HeadlessAudioBackend)Runtime.Audio.Backend;

    /// <summary>The clips played so far, by name.</summary>
    public List<string> Played => [.. Sound.Played.Select(p => p.Clip.Name)];

    public StartPanelScript StartPanel => Windows.startPanelScript!;
    public CompletePanel CompletePanel => Windows.completePanel!;
    public SettingScript Settings => Windows.pausePanel!.GetComponent<SettingScript>()!;

    /// <summary>
    /// One step is a sixtieth of a second whatever the real time, so Frames(120) stands for two
    /// seconds. The test clock is separate and has to be advanced by itself.
    /// </summary>
    public void Frame() => Runtime.Step(1f / 60f);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>The element of that name under the object, active or not.</summary>
    public static RectTransform Find(GameObject root, string name) =>
        (RectTransform)(root.Transform.Find(name) ?? throw new InvalidOperationException($"No '{name}' under '{root.Name}'."));

    /// <summary>
    /// Lists each child before its own children and leaves out the root itself; inactive objects
    /// are included, so callers filter them if needed.
    /// </summary>
    public static IEnumerable<Transform> Descendants(Transform root) => root.Children.SelectMany(c => Descendants(c).Prepend(c));

    public static Button ButtonOf(GameObject root, string name) => Find(root, name).GameObject.GetComponent<Button>()!;

    /// <summary>Presses and lets go over the middle of the element, a frame each, as a mouse would.</summary>
    public void Click(Transform element)
    {
        // The centre is taken once, so press and release hit the same point even if the element
        // moves in between. Each needs its own frame, or the input would only see the last state.
        var centre = ((RectTransform)element).ScreenRect.Center;
        Runtime.Input.SetPointer(centre, true);
        Frame();
        Runtime.Input.SetPointer(centre, false);
        Frame();
    }

    ABTest_Script CreateConfig(bool testBuild, (string Key, string Value)[] settings)
    {
        var values = new Dictionary<string, string>(defaults);
        // Assigning by key lets a test replace a default or add a setting of its own; with a
        // repeated key the last value wins.
        foreach (var (key, value) in settings) values[key] = value;
        var config = new ABTest_Script
        {
            isEnable = false,
            isInTest = testBuild,
            caseName = "B",
            androidElements = [.. values.Select(v => new DictionaryElements(v.Key, v.Value))],
        };
        new GameObject("ABTest").AddComponent(config);
        return config;
    }

    static GameController CreateGame()
    {
        var game = new GameObject("GameController").AddComponent<GameController>();
        game.mainCamera = new GameObject("Main Camera") { Tag = "MainCamera" };
        game.mainCamera.AddComponent<Camera>();
        game.standCamera = new GameObject("Stand Camera");
        game.standCamera.AddComponent<StandAnimation>();
        // The stand camera starts switched off, leaving the main camera as the only active one.
        game.standCamera.SetActive(false);
        game.daily = new GameObject("Daily tasks").AddComponent<DailyTasks>();
        return game;
    }

    static LevelController CreateLevel()
    {
        var level = new GameObject("LevelController").AddComponent<LevelController>();
        // Eight plain templates, models 0 to 7, so tests may use indices up to 7 in objPrefabs.
        level.objPrefabs = [.. Enumerable.Range(0, 8).Select(m => LevelStage.ObjectTemplate((Models)m))];
        // Models 25 to 30, clear of the plain ones, so a special is not mistaken for an ordinary
        // object.
        level.specialPrefabs = [.. Enumerable.Range(25, SpecialTemplates).Select(m => LevelStage.ObjectTemplate((Models)m))];
        level.spawnPoint = new GameObject("Spawn point").Transform;
        level.spawnPoint.Position = new Vector3(0, 5, 0);
        return level;
    }
}
