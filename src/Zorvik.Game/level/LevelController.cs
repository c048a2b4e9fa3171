using System.Collections;
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Input;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

/// <summary>
/// Runs a level from its start to its end: sizes it, chooses its templates, pours its objects through the
/// pipe, makes the rows of boxes, completes it, and clears the field when it ends or is left.
/// </summary>
public sealed class LevelController : Component
{
    public static LevelController? _Instance;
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
    public const int DrawLimit = 101;

    const float saveInterval = 6f;
    static readonly Vector3 boxEntry = new(10, 0, 0);
    static readonly Vector3 boxExit = new(-10, 0, 0);
    static readonly Vector3 pipeParked = new(0, 20, 0);

    protected override void Awake()
    {
        SingleInstance.Register(ref _Instance, this);
        inMenu = true;
    }

    protected override void Start()
    {
        if (GameMaster.level == 1) StartTheGame();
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

    /// <summary>The daily reward waiting, else the rate request at levels 3, 7 and 10 until the player has rated.</summary>
    void StartOfLevelRequests()
    {
        if (GameController._Instance?.daily is { isTodayDone: true } && !GameMaster.taskCollected)
        {
            Windows?.ShowDailyPanel();
            return;
        }
        if (GameMaster.level is not (3 or 7 or 10) || GameMaster.rate) return;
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
        (lvlObjCount, maxCount) = GameMaster.level switch
        {
            1 => (6, 2),
            2 => (30, 4),
            3 => (45, 6),
            4 => (60, 8),
            5 => (75, 10),
            _ => (Runtime.Random.Range(100, 169), 20),
        };
        if (GameMaster.levelObjCount > 0) lvlObjCount = GameMaster.levelObjCount;
        else GameMaster.levelMaxObjCount = GameMaster.levelObjCount = lvlObjCount;
    }

    /// <summary>Owned specials, VIP and key objects first, whatever their number; then regular templates up to maxCount.</summary>
    public void MainGameObjects()
    {
        selectedPrefabs.Clear();
        int draws = 0;
        AddOwned(GameMaster.specialOwn ??= [], specialPrefabs, ref draws);
        AddOwned(GameMaster.VIPOwn ??= [], VIPPrefabs, ref draws);
        AddOwned(GameMaster.keyObjOwn ??= [], keyPrefabs, ref draws);
        for (int d = 0; d < DrawLimit && selectedPrefabs.Count < maxCount && objPrefabs.Count > 0; d++)
            AddIfNew(objPrefabs[Runtime.Random.Range(0, objPrefabs.Count - 1)]);
    }

    /// <summary>
    /// Up to four owned templates all come; of five or more, the newest and one to three others drawn at random.
    /// The draw counter is shared by the groups; a group with templates to add draws at least once.
    /// </summary>
    void AddOwned(List<int> owned, List<GameObject> templates, ref int draws)
    {
        int n = owned.Count;
        if (n == 0) return;
        if (n <= 4)
        {
            foreach (int index in owned) selectedPrefabs.Add(templates[index]);
            return;
        }
        selectedPrefabs.Add(templates[owned[0]]);
        int wanted = Runtime.Random.Range(1, 3);
        int added = 0;
        do
        {
            draws++;
            if (AddIfNew(templates[owned[Runtime.Random.Range(1, n - 1)]])) added++;
        }
        while (added < wanted && draws < DrawLimit);
    }

    bool AddIfNew(GameObject template)
    {
        if (selectedPrefabs.Contains(template)) return false;
        selectedPrefabs.Add(template);
        return true;
    }

    public void BonusLevelObjects() => SelectFirst(dollarPrefabs);

    public void FruitLevelObjects() => SelectFirst(fruitsPrefabs);

    void SelectFirst(List<GameObject> templates)
    {
        selectedPrefabs.Clear();
        selectedPrefabs.AddRange(templates.Take(maxCount));
    }

    /// <summary>Each entry in turn swaps with one drawn from itself to the end; a find-one level's target is the first after it.</summary>
    void ShuffleSelection()
    {
        int last = selectedPrefabs.Count - 1;
        for (int i = 0; i <= last; i++)
        {
            int j = Runtime.Random.Range(i, last);
            (selectedPrefabs[i], selectedPrefabs[j]) = (selectedPrefabs[j], selectedPrefabs[i]);
        }
    }

    // ---- Release through the pipe ----

    IEnumerator InstantiateObjects()
    {
        inMenu = false;
        PrepareObjects();
        if (bonusLevel) BonusLevelObjects();
        else if (juiceLevel) FruitLevelObjects();
        else MainGameObjects();
        ShuffleSelection();
        PipeInOut(true);
        if (findOne || bonusLevel)
        {
            Windows?.shopBtn.Show(false);
            Windows?.keysHolder.Show(false);
        }
        yield return Wait.Seconds(4);
        if (selectedPrefabs.Count == 0) Log.Error("The level has no templates to release.");
        else yield return ReleaseAll();
        yield return Wait.Seconds(1);
        PipeInOut(false);
        yield return Wait.Seconds(2);
        pipe.Show(false);
        CreateBoxes(0);
        yield return Wait.Seconds(2);
        if (GameMaster.level == 1 && hand is not null)
        {
            hand.GameObject.SetActive(true);
            hand.TutorialMain();
        }
        if (findOne || bonusLevel) timerGO.Show(true);
    }

    /// <summary>One object every 0.02 s; a main level may drop one key after one of them.</summary>
    IEnumerator ReleaseAll()
    {
        bool keyReleased = Runtime.Random.Value() <= 0.35f;
        for (int i = 0; i < lvlObjCount; i++)
        {
            if (findOne) ReleaseFindOne();
            else
            {
                InstantiatePrefab(selectedPrefabs[Runtime.Random.Range(0, selectedPrefabs.Count - 1)], true);
                if (IsTheMainGame() && !keyReleased && MayDropKey())
                {
                    keyReleased = true;
                    if (keyPrefab is not null) InstantiatePrefab(keyPrefab, false);
                }
            }
            AudioManager._Instance?.instantitateSFX.PlayOnce();
            yield return Wait.Seconds(0.02f);
        }
    }

    /// <summary>Fewer than three keys held, a one-in-five chance, and keys switched on, tested in that order.</summary>
    bool MayDropKey() =>
        GameMaster.keyCount <= 2 && Runtime.Random.Value() <= 0.2f && ABTest_Script._Instance?.GetAsBool("keyChest") == true;

    /// <summary>The target first, counted; then decoys from the other templates, uncounted.</summary>
    void ReleaseFindOne()
    {
        if (!isFindSet) InstantiatePrefab(selectedPrefabs[0], true);
        else InstantiatePrefab(selectedPrefabs[DecoyIndex()], false);
        isFindSet = true;
    }

    /// <summary>Any template but the target's; with no other template the target's own.</summary>
    int DecoyIndex() => selectedPrefabs.Count > 1 ? Runtime.Random.Range(1, selectedPrefabs.Count - 1) : 0;

    public GameObject InstantiatePrefab(GameObject _prefab, bool main)
    {
        var copy = spawnPoint is null
            ? GameObject.Instantiate(_prefab, objHolder)
            : GameObject.Instantiate(_prefab, spawnPoint.Position, (objHolder?.Rotation ?? Quaternion.Identity) * _prefab.Transform.LocalRotation, objHolder);
        if (copy.GetComponent<ObjScript>() is { } obj)
        {
            if (main) Count(obj);
            else addedObjects.Add(obj);
        }
        AudioManager._Instance?.instantitateSFX.PlayOnce();
        Vibrate(TapticModel.light);
        return copy;
    }

    void Count(ObjScript obj)
    {
        allObjects.Add(obj);
        objCounts[obj.objName] = objCounts.GetValueOrDefault(obj.objName) + 1;
    }

    public void PipeInOut(bool _in)
    {
        if (pipe is null) return;
        if (_in)
        {
            pipe.SetActive(true);
            pipe.Transform.LocalPosition = pipeParked;
            pipe.Transform.TweenLocalPosition(Vector3.Zero, 2).SetDelay(0.5f).SetEase(Ease.OutBack);
        }
        else pipe.Transform.TweenLocalPosition(pipeParked, 2).SetEase(Ease.InBack);
    }

    /// <summary>Brings one uncounted object, a power-up's, through the pipe.</summary>
    public void AddNewObject(GameObject _go) => StartRoutine(NewObjEnum(_go));

    IEnumerator NewObjEnum(GameObject _go)
    {
        PipeInOut(true);
        yield return Wait.Seconds(2.5f);
        InstantiatePrefab(_go, false);
        yield return Wait.Seconds(1);
        PipeInOut(false);
        yield return Wait.Seconds(2);
        pipe.Show(false);
        if (_go.GetComponent<ObjScript>() is { objName: Models.Magnet } && !GameMaster.magnetTut && hand is not null)
        {
            GameMaster.magnetTut = true;
            hand.GameObject.SetActive(true);
            hand.TutorialMagnet();
        }
    }

    // ---- Rows of boxes ----

    public void CreateBoxes(float _delay) => StartRoutine(MakeBoxes(_delay));

    IEnumerator MakeBoxes(float _delay)
    {
        yield return Wait.Seconds(_delay);
        var candidates = objCounts.Where(static c => c.Value > 0).Select(static c => c.Key).ToList();
        if (candidates.Count == 0 || bonusComplete)
        {
            bonusComplete = false;
            LevelComplete();
            yield break;
        }
        if (bonusLevel) NewBox(bonusBoxPrefab).FillRequierements(candidates[0], bonusObjCount);
        else yield return MakeRow(candidates);
        LayOutRow();
        yield return Wait.Seconds(4);
    }

    /// <summary>Up to four boxes of at most ten, 0.25 s apart; a model with more left may get several.</summary>
    IEnumerator MakeRow(List<Models> candidates)
    {
        for (int made = 1; ; made++)
        {
            var model = candidates[Runtime.Random.Range(0, candidates.Count - 1)];
            int target = Math.Min(objCounts[model], MaxBoxTarget);
            NewBox(juiceLevel ? fruitBoxPrefab : boxPrefab).FillRequierements(model, target);
            objCounts[model] -= target;
            if (objCounts[model] <= 0) candidates.Remove(model);
            if (candidates.Count == 0) yield break;
            yield return Wait.Seconds(0.25f);
            if (made == MaxBoxesInRow) yield break;
        }
    }

    BoxScript NewBox(BoxScript? template)
    {
        var box = GameObject.Instantiate(template ?? throw new InvalidOperationException("The level has no box template."), boxHolder);
        box.Transform.LocalPosition = boxEntry;
        boxes.Add(box);
        return box;
    }

    /// <summary>Centred on the holder, the first box furthest right; the last box moves first, 0.3 s apart.</summary>
    void LayOutRow()
    {
        int n = boxes.Count;
        for (int i = 0; i < n; i++) boxes[i].GetIn(new Vector3(SlotX(i, n), 0, 0), (n - 1 - i) * 0.3f);
    }

    /// <summary>Local x of slot i in a row of n boxes.</summary>
    public float SlotX(int i, int n) => (boxesSpace * 0.5f + boxesSize * 0.5f) * (n - 1) - (boxesSize + boxesSpace) * i;

    // ---- Completion ----

    /// <summary>Once every box of the row is done: the row leaves, then a new row in 5 s or the level completes.</summary>
    public void CheckBoxes()
    {
        if (boxes.Exists(static b => b.IsAlive() && !b.isDone)) return;
        Log.Info("Boxes Complete");
        for (int k = 0; k < boxes.Count; k++)
        {
            var box = boxes[boxes.Count - 1 - k];
            if (box.IsAlive()) box.GetOut(boxExit, 2.5f + 0.5f * k);
        }
        boxes.Clear();
        if (GameMaster.giftBoxCount < GameController.MaxGiftBoxCount()) ShowGiftBaloon();
        if (IsTheMainGame()) Windows?.progressBar.Show(true);
        if (allObjects.Count == 0 || bonusComplete)
        {
            isGameStarted = false;
            LevelComplete();
        }
        else
        {
            ParticleManager._Instance?.TextParticleShow();
            CreateBoxes(5);
        }
    }

    public void ShowGiftBaloon()
    {
        if (GameController.IsSpecialRemains() && gift is not null) gift.GameObject.SetActive(true);
    }

    public void LevelComplete()
    {
        ParticleManager._Instance?.PlaySparkParticle(false);
        Windows?.ClosePausePanel();
        Windows?.CloseDailyPanel();
        timerGO.Show(false);
        Log.Info("Level Complete");
        isGameStarted = false;
        PowerUpManager._Instance?.ClearAll();
        StartRoutine(LevelCompleteEnum());
        Bookkeeping();
        if (IsTheMainGame()) GameMaster.bonusLevelCount++;
        GameMaster._Instance?.Save();
    }

    void Bookkeeping()
    {
        var daily = GameController._Instance?.daily;
        if (findOne) AnalyticsManager._Instance?.LogFindOneComplete(timerGO?.GetComponent<TimerScript>()?.timeConsumed ?? 0);
        else if (juiceLevel)
        {
            GameMaster.fruitIsDone = true;
            daily?.AddTaskCount(TaskMode.juiceLevel, Models.Avocado_01);
        }
        else if (bonusLevel) daily?.AddTaskCount(TaskMode.bonusLevel, Models.Avocado_01);
        else
        {
            AnalyticsManager._Instance?.LogLevelComplete();
            GameMaster.levelObjCount = 0;
            GameMaster.level++;
            daily?.AddTaskCount(TaskMode.mainLevel, Models.Avocado_01);
        }
    }

    /// <summary>The last row leaves and pays meanwhile; then the field clears and the complete panel shows.</summary>
    IEnumerator LevelCompleteEnum()
    {
        yield return Wait.Seconds(7);
        AudioManager._Instance?.completeSFX.Play();
        // Stops this routine too, but only from its next wait on: the rest of this step still runs.
        ClearAll();
        Vibrate(TapticModel.success);
        Windows?.ShowCompletePanel();
    }

    // ---- Leaving ----

    public void GoToMenu(bool ShowStartPanel)
    {
        bonusLevel = false;
        findOne = false;
        isFindSet = false;
        juiceLevel = false;
        timerGO.Show(false);
        isGameStarted = false;
        ClearAll();
        PowerUpManager._Instance?.ClearAll();
        Windows?.keysHolder?.GetComponent<InGameKeyHolder>()?.SetKeys();
        if (!ShowStartPanel) return;
        inMenu = true;
        Windows?.ShowStartPanel();
    }

    public void ClearAll()
    {
        StopAllRoutines();
        if (pipe is { ActiveSelf: true })
        {
            pipe.Transform.KillTweens();
            pipe.SetActive(false);
        }
        DestroyAll(boxes);
        DestroyAll(allObjects);
        DestroyAll(addedObjects);
        objCounts.Clear();
    }

    /// <summary>Entries already destroyed elsewhere are skipped.</summary>
    static void DestroyAll<T>(List<T> components) where T : Component
    {
        foreach (var c in components)
            if (c.IsAlive()) GameObject.Destroy(c.GameObject);
        components.Clear();
    }

    /// <summary>Every 6 s, while a main level has boxes on the field, the objects left on the plate are saved.</summary>
    void PeriodicSave()
    {
        saveTimer += Time.DeltaTime;
        if (saveTimer <= saveInterval) return;
        saveTimer = 0;
        if (boxes.Count == 0 || !IsTheMainGame()) return;
        GameMaster.levelObjCount = allObjects.Count;
        GameMaster._Instance?.Save();
    }

    public void Rate()
    {
        if (storeUrl.Length > 0) Platform.Application.OpenUrl(storeUrl);
        GameMaster.rate = true;
        Windows?.CloseRatePanel();
        GameMaster._Instance?.Save();
    }

    // ---- Timed levels ----

    /// <summary>The reward of the "resume" video: the full time again.</summary>
    public void ResumeTime()
    {
        timerGO.Show(true);
        Windows?.CloseFailedPanel();
    }

    /// <summary>Closes every open box at once; the last to close sends the row away.</summary>
    public void CompleteAllBoxes()
    {
        Log.Info("From");
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (!box.IsAlive() || box.isDone) continue;
            box.isDone = true;
            box.CloseLead();
        }
    }

    /// <summary>Fills a random open box as the magnet does; tries up to 101 picks.</summary>
    public void CompleteRandomBox()
    {
        if (boxes.Count == 0) return;
        for (int pick = 0; pick < DrawLimit; pick++)
        {
            var box = boxes[Runtime.Random.Range(0, boxes.Count - 1)];
            if (!box.IsAlive() || box.isDone) continue;
            CompleteBox(box);
            return;
        }
    }

    /// <summary>Sends the objects of the box's model that it still needs, 0.3 s apart, over the box's opening.</summary>
    public void CompleteBox(BoxScript box)
    {
        if (box.isDone) return;
        int need = box.maxCount - box.currentCount;
        int n = 0;
        foreach (var obj in allObjects)
        {
            if (!obj.IsAlive() || obj.objName != box.model) continue;
            obj.Transform.SetParent(box.Transform, true);
            if (obj.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
            obj.Transform.TweenLocalPosition(new Vector3(0, 3.6f, 0), Runtime.Random.Range(1f, 2f)).SetEase(Ease.OutQuart).SetDelay(n * 0.3f);
            if (++n >= need) return;
        }
    }

    /// <summary>A: a juice level, D: a random box filled; only in a test build.</summary>
    void DeveloperKeys()
    {
        if (ABTest_Script._Instance is not { isInTest: true }) return;
        if (Runtime.Input.KeyDown(Key.A)) StartJuice();
        if (Runtime.Input.KeyDown(Key.D)) CompleteRandomBox();
    }

    static WindowManager? Windows => WindowManager._Instance;

    static LevelProgressBar? ProgressBar =>
        Windows?.progressBar is { } bar && bar.Transform.Children.Count > 0 ? bar.Transform.Children[0].GameObject.GetComponent<LevelProgressBar>() : null;

    static void Vibrate(TapticModel model) => VibrationManager._instance?.Vibrate(model);
}
