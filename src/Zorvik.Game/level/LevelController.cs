using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// Runs a level from its start to its end: sizes it, chooses its templates, pours its objects through the
/// pipe, makes the rows of boxes, completes it, and clears the field when it ends or is left.
/// </summary>
public sealed partial class LevelController : Component
{
    public static LevelController? _Instance => SingleInstance.Get<LevelController>();
    public List<GameObject> objPrefabs = [];
    public List<GameObject> specialPrefabs = [];
    public List<GameObject> VIPPrefabs = [];
    public List<GameObject> keyPrefabs = [];
    public List<GameObject> dollarPrefabs = [];
    public List<GameObject> fruitsPrefabs = [];
    public GameObject? keyPrefab;
    public List<GameObject> selectedPrefabs = [];
    internal int lvlObjCount = 30;
    internal int maxCount = 1;
    public List<ObjScript> allObjects = [];
    public List<ObjScript> addedObjects = [];

    /// <summary>Bombs released into this level: no plate object, so kept apart from the lists a bomb pulls, but gone with the level.</summary>
    public List<BombScript> bombs = [];
    public OrderedDictionary<Models, int> objCounts = new();
    public Transform? objHolder;
    public GameObject? pipe;
    public Transform? spawnPoint;
    public List<BoxScript> boxes = [];
    public BoxScript? boxPrefab;
    public BoxScript? bonusBoxPrefab;
    public BoxScript? fruitBoxPrefab;
    public Transform? boxHolder;
    public float boxesSize = 2.7f;
    public float boxesSpace = 0.2f;
    public bool isGameStarted;
    public bool inMenu = true;
    public GiftProgress? gift;
    public HandScript? hand;
    public bool findOne;
    public bool isFindSet;
    public bool bonusLevel;
    public bool bonusComplete;
    public bool juiceLevel;
    internal int bonusObjCount = 60;
    public int findOneMoney = 350;

    /// <summary>What a find-one level pays, whatever its box held; null in other levels, which pay what their boxes brought in.</summary>
    public int? FixedPay => findOne ? findOneMoney : null;
    public GameObject? timerGO;
    internal float saveTimer;

    /// <summary>The game's store page, opened when the player agrees to rate the game.</summary>
    public string storeUrl = "";

    /// <summary>What one boxed object of a bonus level pays.</summary>
    public const int BonusObjectPrice = 10;

    /// <summary>Most objects one box of a row asks for.</summary>
    public const int MaxBoxTarget = 10;

    /// <summary>Most boxes one row has.</summary>
    public const int MaxBoxesInRow = 4;

    /// <summary>Most random draws one choice of templates makes before it settles for what it has.</summary>
    public const int DrawLimit = TemplateDraws.DrawLimit;

    /// <summary>Seconds between saves of the objects left on the plate.</summary>
    const float saveInterval = 6f;
    static readonly Vector3 boxEntry = new(10, 0, 0);
    static readonly Vector3 boxExit = new(-10, 0, 0);
    static readonly Vector3 pipeParked = new(0, 20, 0);

    protected override void Awake()
    {
        SingleInstance.Register(this);
        inMenu = true;
    }

    protected override void Start()
    {
        LogIgnoredOwnedEntries();
        if (GameMaster.level == 1) StartTheGame();
    }

    /// <summary>Owned entries that name no template (or repeat one) are left out of every level; said once here.</summary>
    void LogIgnoredOwnedEntries()
    {
        string?[] ignored =
        [
            OwnedIndices.Ignored(nameof(GameMaster.specialOwn), GameMaster.specialOwn, specialPrefabs.Count),
            OwnedIndices.Ignored(nameof(GameMaster.VIPOwn), GameMaster.VIPOwn, VIPPrefabs.Count),
            OwnedIndices.Ignored(nameof(GameMaster.keyObjOwn), GameMaster.keyObjOwn, keyPrefabs.Count),
        ];
        if (ignored.Any(static entry => entry is not null))
            Log.Warning("Owned entries that name no template are ignored: " + string.Join("; ", ignored.OfType<string>()));
    }

    protected override void Update()
    {
        PeriodicSave();
        DeveloperKeys();
    }

    public bool IsTheMainGame() => !findOne && !juiceLevel && !bonusLevel;

    public Sprite? GetObjectSprite(Models _model) =>
        ObjScript.PictureOf(_model, objPrefabs, specialPrefabs, VIPPrefabs, dollarPrefabs, keyPrefabs);

    // ---- Level starts ----

    public void StartTheGame()
    {
        juiceLevel = false;
        findOne = false;
        isFindSet = false;
        bonusLevel = false;
        bonusComplete = false;
        ParticleManager._Instance?.TextParticleShow(string.Format("level".Localize(), GameMaster.level));
        Vibrate(TapticModel.medium);
        Windows?.CloseStartPanel();
        StartRoutine(InstantiateObjects());
        isGameStarted = true;
        ProgressBar?.SetOnStart();
        StartOfLevelRequests();
    }

    /// <summary>
    /// The daily reward waiting, else the rate request at levels 3, 7 and 10 until the player has rated; a
    /// build with no store page has nowhere to rate and never asks.
    /// </summary>
    void StartOfLevelRequests()
    {
        if (GameController._Instance?.daily is { isTodayDone: true } && !GameMaster.taskCollected)
        {
            Windows?.ShowDailyPanel();
            return;
        }
        if (GameMaster.level is not (3 or 7 or 10) || GameMaster.rate || storeUrl.Length == 0) return;
        if (GameMaster.level == 10) GameMaster.rate = true;
        Windows?.ShowRatePanel();
    }

    public void StartBonusTime()
    {
        AudioManager._Instance?.bonusTimeSFX.Play();
        ParticleManager._Instance?.TextParticleShow("bonusTime".Localize());
        GameMaster.bonusLevelCount = 0;
        GameMaster.haveFruitInNext = Runtime.Random.Value() > 0.7f;
        GameMaster.fruitIsDone = false;
        bonusLevel = true;
        bonusComplete = false;
        BeginSpecialLevel();
        ParticleManager._Instance?.PlaySparkParticle(true);
        GameMaster._Instance?.Save();
    }

    public void StartJuice()
    {
        juiceLevel = true;
        AudioManager._Instance?.bonusTimeSFX.Play();
        ParticleManager._Instance?.JuicyMixShow();
        BeginSpecialLevel();
        GameMaster._Instance?.Save();
    }

    public void StartFindOne()
    {
        findOne = true;
        isFindSet = false;
        ParticleManager._Instance?.TextParticleShow("findOne".Localize());
        BeginSpecialLevel();
    }

    void BeginSpecialLevel()
    {
        Vibrate(TapticModel.medium);
        Windows?.CloseStartPanel();
        StartRoutine(InstantiateObjects());
        isGameStarted = true;
    }

    // ---- Size and templates ----

    public void PrepareObjects()
    {
        if (findOne) (lvlObjCount, maxCount) = (200, objPrefabs.Count);
        else if (juiceLevel) (lvlObjCount, maxCount) = (100, fruitsPrefabs.Count);
        else if (bonusLevel) (lvlObjCount, maxCount) = (bonusObjCount, dollarPrefabs.Count);
        else PrepareMainLevel();
    }

    /// <summary>The size of the level number; a level left unfinished comes back with what was left on the plate.</summary>
    void PrepareMainLevel()
    {
        (lvlObjCount, maxCount) = TemplateDraws.MainLevelSize(GameMaster.level, Runtime.Random);
        if (GameMaster.levelObjCount > 0) lvlObjCount = GameMaster.levelObjCount;
        else GameMaster.levelMaxObjCount = GameMaster.levelObjCount = lvlObjCount;
    }

    /// <summary>Owned specials, VIP and key objects first, whatever their number; then regular templates up to maxCount.</summary>
    public void MainGameObjects()
    {
        selectedPrefabs.Clear();
        var random = Runtime.Random;
        int draws = 0;
        TemplateDraws.AddOwned(selectedPrefabs, OwnedIndices.Valid(GameMaster.specialOwn ??= [], specialPrefabs.Count), specialPrefabs, ref draws, random);
        TemplateDraws.AddOwned(selectedPrefabs, OwnedIndices.Valid(GameMaster.VIPOwn ??= [], VIPPrefabs.Count), VIPPrefabs, ref draws, random);
        TemplateDraws.AddOwned(selectedPrefabs, OwnedIndices.Valid(GameMaster.keyObjOwn ??= [], keyPrefabs.Count), keyPrefabs, ref draws, random);
        TemplateDraws.AddRegular(selectedPrefabs, objPrefabs, maxCount, random);
    }

    public void BonusLevelObjects() => SelectFirst(dollarPrefabs);

    public void FruitLevelObjects() => SelectFirst(fruitsPrefabs);

    void SelectFirst(List<GameObject> templates)
    {
        selectedPrefabs.Clear();
        selectedPrefabs.AddRange(templates.Take(maxCount));
    }
}
