/*
 * Builds a small but complete game scene for the level tests and plays it without a screen. The
 * constructor wires the managers, windows, camera controller and level controller together out of
 * plain objects, with settings laid over a table of defaults. Tests then step the shared Runtime
 * through RunUntil, wait for a row of boxes with RunUntilRow and hand objects over with FillRow;
 * PlayToCompletion repeats those two until the level ends. Progress such as the level number lives
 * in static fields of GameMaster, so a test sets it before the first frame is stepped.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

/// <summary>
/// The part of the game scene that the level loop talks to, built in the current runtime, with small test
/// templates: plain objects carrying an ObjScript and a collider, and boxes that count what they are given.
/// </summary>
/// <remarks>The level controller starts level 1 by itself on the first frame; set the level before stepping.</remarks>
public sealed class LevelStage
{
    /// <summary>
    /// These counts go with the first model numbers in CreateLevel: regular templates take 0 to 23,
    /// special 25 to 30, VIP 31 to 36 and key objects 37 to 41. The last three ranges touch, so
    /// raising a count there makes two lists share a model unless the later starts move too.
    /// </summary>
    public const int RegularTemplates = 24;
    public const int SpecialTemplates = 6;
    public const int VIPTemplates = 6;
    public const int KeyObjectTemplates = 5;
    public static readonly Models[] Fruits = [Models.Peach_01, Models.Grape_01, Models.WaterMelon_01, Models.Strawberry_01];
    public const Models Dollar = Models.Star_01;
    /// <summary>
    /// The tests work out expected earnings from this price: 6 released objects at 3 each must give
    /// 18 coins.
    /// </summary>
    public const int ObjectPrice = 3;

    /// <summary>The configuration defaults of the stage; a test may override any of them.</summary>
    static readonly Dictionary<string, string> defaults = new()
    {
        ["juiceLevel"] = "true",
        ["keyChest"] = "true",
        ["dailyTask"] = "true",
        ["findOneTime"] = "60",
        ["bonusTime"] = "30",
    };

    /// <summary>
    /// Timer is read last because it is a component of the timer object that CreateLevel makes. No
    /// frame is stepped here, so a test can still change the config, the templates or the static
    /// progress before the controllers run.
    /// </summary>
    public LevelStage(Runtime runtime, params (string Key, string Value)[] settings)
    {
        Runtime = runtime;
        Master = new GameObject("GameMaster").AddComponent<GameMaster>();
        Config = CreateConfig(settings);
        AudioManager.Create(SoundBank.Default);
        new GameObject("Vibration").AddComponent<VibrationManager>();
        Particles = CreateParticles();
        Windows = CreateWindows();
        Game = CreateGame();
        Level = CreateLevel();
        Timer = Level.timerGO!.GetComponent<TimerScript>()!;
    }

    public Runtime Runtime { get; }
    public GameMaster Master { get; }
    public ABTest_Script Config { get; }
    public ParticleManager Particles { get; }
    public WindowManager Windows { get; }
    public GameController Game { get; }
    public LevelController Level { get; }
    public TimerScript Timer { get; }
    /// <summary>
    /// Looked up on each use, so it follows a test that gives the controller another camera object.
    /// </summary>
    public Camera MainCamera => Game.mainCamera!.GetComponent<Camera>()!;
    public Label TimerText => Timer.timerTxt!;

    /// <summary>
    /// The model is both the template's name and its objName, and FillRow matches objects to boxes
    /// by objName. The collider is the same small sphere for every model, so tests do not depend on
    /// real shapes.
    /// </summary>
    public static GameObject ObjectTemplate(Models model, int price = ObjectPrice)
    {
        var template = GameObject.CreateTemplate(model.ToString());
        var obj = template.AddComponent<ObjScript>();
        obj.objName = model;
        obj.price = price;
        template.AddComponent<SphereCollider>().Radius = 0.3f;
        return template;
    }

    /// <summary>Frames of 1/60 s until the condition holds; fails after the given seconds of game time.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds = 60)
    {
        // The limit is measured on the unscaled clock, so a changed time scale does not stretch or
        // shorten it.
        double end = Runtime.Clock.UnscaledTime + maxSeconds;
        // The condition is tested before the first step, so one that already holds costs no frame.
        while (!condition())
        {
            Assert.True(Runtime.Clock.UnscaledTime < end, $"Not reached within {maxSeconds} s.");
            Runtime.Step(1f / 60f);
        }
    }

    /// <summary>Runs until a row of boxes stands in its slots.</summary>
    public void RunUntilRow() => RunUntil(RowInPlace);

    bool RowInPlace()
    {
        // The comparison is exact, so a box still gliding towards its slot counts as not in place,
        // however near it is.
        var row = Level.boxes;
        for (int i = 0; i < row.Count; i++)
            if (row[i].Transform.LocalPosition != new Vector3(Level.SlotX(i, row.Count), 0, 0)) return false;
        // An empty row is not ready. Without this, the wait would end at once in the gap between
        // two rows and FillRow would find nothing to fill.
        return row.Count > 0;
    }

    /// <summary>Gives every open box of the row the objects of its model it still needs, as the entry volume would.</summary>
    public void FillRow()
    {
        // Both lists are copied before use, because adding an object changes the level's
        // collections while they are being walked. The objects are searched anew for each box, so
        // a second box of the same model gets those still left. A box with a maxCount of 3 that
        // already holds 1 takes 2 more.
        foreach (var box in Level.boxes.ToList())
            foreach (var obj in Level.allObjects.Where(o => o.objName == box.model).Take(box.maxCount - box.currentCount).ToList())
                box.AddToBox(obj);
    }

    /// <summary>Plays the level through row by row until it completes.</summary>
    public void PlayToCompletion()
    {
        // A row that does not arrive within RunUntil's default of 60 seconds fails the test here.
        // The flag is read again after each fill, so the level has to end with the fill of its
        // last row.
        while (Level.isGameStarted)
        {
            RunUntilRow();
            FillRow();
        }
    }

    ABTest_Script CreateConfig((string Key, string Value)[] settings)
    {
        // The defaults are static and shared by all stages, so the settings go into a copy. A
        // setting replaces the default of the same key or adds a new key, and when a key is given
        // twice the last value wins.
        var values = new Dictionary<string, string>(defaults);
        foreach (var (key, value) in settings) values[key] = value;
        var config = new ABTest_Script
        {
            isEnable = false,
            isInTest = false,
            androidElements = [.. values.Select(v => new DictionaryElements(v.Key, v.Value))],
        };
        // The finished instance is attached rather than a fresh one, so the values are already in
        // place when the component joins the scene.
        new GameObject("ABTest").AddComponent(config);
        return config;
    }

    static ParticleManager CreateParticles()
    {
        // The text objects start hidden, so a test that finds one active knows the game has shown
        // it.
        var particles = new GameObject("Particles").AddComponent<ParticleManager>();
        particles.sparkParticle = new GameObject("Sparks").AddComponent<ParticleSystem>();
        particles.textHolder = Hidden("Floating text");
        particles.textParticle = LabelOn(particles.textHolder);
        particles.texts = [Hidden("Great"), Hidden("Awesome")];
        particles.juicyMixGraphics = [Hidden("Juicy mix"), Hidden("Juicy mix zh")];
        return particles;
    }

    static WindowManager CreateWindows()
    {
        var root = new GameObject("Windows");
        var scaler = root.AddComponent<CanvasScaler>();
        var windows = root.AddComponent<WindowManager>();
        windows.scaler = scaler;
        // The start panel is the only panel made active. The others start hidden, which lets tests
        // take an active complete, failed, rate or daily panel as proof that the game opened it.
        windows.startPanel = new GameObject("Start panel");
        windows.startPanelScript = windows.startPanel.AddComponent<StartPanelScript>();
        windows.startPanelScript.moneyTxt = LabelOn(windows.startPanel);
        windows.levelCompletePanel = Hidden("Complete panel");
        windows.levelFailedPanel = Hidden("Failed panel");
        windows.failedButtonTxt = LabelOn(windows.levelFailedPanel);
        windows.pausePanel = Hidden("Pause panel");
        windows.shopPanel = Hidden("Shop panel");
        windows.shopScript = windows.shopPanel.AddComponent<ShopScript>();
        windows.shopScript.moneyTxt = LabelOn(windows.shopPanel);
        windows.dailyPanel = Hidden("Daily panel");
        windows.keyPanel = Hidden("Chest panel");
        windows.notifPanel = Hidden("Notification panel");
        windows.ratePanel = Hidden("Rate panel");
        windows.pauseBtn = Hidden("Pause button");
        windows.shopBtn = Hidden("Shop button");
        windows.keysHolder = Hidden("Keys");
        windows.keyRow = windows.keysHolder.AddComponent<InGameKeyHolder>();
        windows.dailyBtn = Hidden("Daily button");
        windows.progressBar = Hidden("Progress bar");
        // The bar is a child of the hidden progress bar object, so it appears and disappears with
        // its parent.
        var bar = new GameObject("Bar");
        bar.Transform.SetParent(windows.progressBar.Transform);
        windows.levelProgressBar = bar.AddComponent<LevelProgressBar>();
        windows.topBarInGame = RectTransform.Create("Top bar").GameObject;
        windows.cheatBarInGame = RectTransform.Create("Developer bar").GameObject;
        return windows;
    }

    static GameController CreateGame()
    {
        var game = new GameObject("GameController").AddComponent<GameController>();
        game.mainCamera = new GameObject("Main Camera") { Tag = "MainCamera" };
        game.mainCamera.AddComponent<Camera>();
        // The stand's camera doubles as the sign that the stand is open: tests read its
        // ActiveSelf. It carries only a bare StandAnimation here, and StandTests puts a fully
        // built stand in its place.
        game.standCamera = Hidden("Stand Camera");
        game.standCamera.AddComponent<StandAnimation>();
        game.daily = new GameObject("Daily tasks").AddComponent<DailyTasks>();
        return game;
    }

    static LevelController CreateLevel()
    {
        var level = new GameObject("LevelController").AddComponent<LevelController>();
        // The first arguments are model numbers and must agree with the template counts at the top
        // of the class.
        level.objPrefabs = Templates(0, RegularTemplates);
        level.specialPrefabs = Templates(25, SpecialTemplates);
        level.VIPPrefabs = Templates(31, VIPTemplates);
        level.keyPrefabs = Templates(37, KeyObjectTemplates);
        level.dollarPrefabs = [ObjectTemplate(Dollar)];
        level.fruitsPrefabs = [.. Fruits.Select(f => ObjectTemplate(f))];
        // The key is priced at 0, unlike the other templates, which carry ObjectPrice.
        level.keyPrefab = ObjectTemplate(Models.Key, price: 0);
        level.objHolder = new GameObject("Objects").Transform;
        level.pipe = Hidden("Pipe");
        level.spawnPoint = new GameObject("Spawn point").Transform;
        // Objects enter 5 units up, while the row of boxes stands at z = -3, away from the point
        // below the spawn.
        level.spawnPoint.Position = new Vector3(0, 5, 0);
        level.boxHolder = new GameObject("Boxes").Transform;
        level.boxHolder.Position = new Vector3(0, 0, -3);
        level.boxPrefab = BoxTemplate("Box");
        level.bonusBoxPrefab = BoxTemplate("Bonus box");
        level.fruitBoxPrefab = BoxTemplate("Juice box");
        level.gift = Hidden("Gift bar").AddComponent<GiftProgress>();
        level.hand = Hidden("Tutorial hand").AddComponent<HandScript>();
        // The timer object starts hidden and tests wait for it to become active as the sign that a
        // timed level is running. The TimerScript has to sit on this same object, since the
        // constructor looks for it there.
        level.timerGO = Hidden("Timer");
        level.timerGO.AddComponent<TimerScript>().timerTxt = LabelOn(level.timerGO);
        return level;
    }

    /// <summary>Templates of consecutive models from the first.</summary>
    static List<GameObject> Templates(int first, int count) =>
        [.. Enumerable.Range(first, count).Select(m => ObjectTemplate((Models)m))];

    /// <summary>
    /// AddComponent returns the component it added, so the caller gets the BoxScript of the
    /// template and not its GameObject.
    /// </summary>
    static BoxScript BoxTemplate(string name) => GameObject.CreateTemplate(name).AddComponent<BoxScript>();

    static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The label goes on a child object, so hiding the owner hides its text as well.
    /// </summary>
    static Label LabelOn(GameObject owner) => RectTransform.Create(owner.Name + " text", owner.Transform).GameObject.AddComponent<Label>();
}
