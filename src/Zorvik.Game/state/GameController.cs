using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// The rules between levels: money and keys, the gift, what follows the level-complete panel and which kind
/// the next level is; also fits the camera and the interface to the screen, paces frames, shakes the camera,
/// and resets or quits the game.
/// </summary>
public sealed class GameController : Component
{
    public static GameController? _Instance => SingleInstance.Get<GameController>();
    public GameObject? mainCamera;
    public GameObject? standCamera;

    /// <summary>The script on <see cref="standCamera"/>.</summary>
    public StandScript? stand;
    public DailyTasks? daily;

    /// <summary>Most keys held at once; a full set opens the chest screen.</summary>
    public const int MaxKeys = 3;

    const int frameRate = 60;

    /// <summary>Below this width over height the field of view widens.</summary>
    const float narrowAspect = 9f / 17f;

    protected override void Awake()
    {
        SingleInstance.Register(this);
        Platform.Application.VSync = false;
    }

    protected override void Start()
    {
        FitScreen();
        AddMoney(0);
    }

    protected override void Update()
    {
        if (Platform.Application.TargetFrameRate < frameRate) Platform.Application.TargetFrameRate = frameRate;
    }

    // ---- Money and keys ----

    public void AddMoney(int _amount)
    {
        GameMaster.coin = Saturating.Add(GameMaster.coin, _amount);
        RefreshMoney();
        GameMaster._Instance?.Save();
    }

    /// <summary>The balance never goes below 0.</summary>
    public void SpendMoney(int _amount)
    {
        GameMaster.coin = Math.Max(GameMaster.coin - _amount, 0);
        RefreshMoney();
        GameMaster._Instance?.Save();
    }

    static void RefreshMoney()
    {
        var windows = WindowManager._Instance;
        windows?.startPanelScript?.SetMoneyTxt();
        if (windows?.shopScript?.moneyTxt is { } shopMoney)
            shopMoney.Text = MoneyText.Of(GameMaster.coin);
    }

    /// <summary>Neither saves nor refreshes a display.</summary>
    public void AddKey(int count) => GameMaster.keyCount = Math.Min(GameMaster.keyCount + count, MaxKeys);

    public void KeyCheat()
    {
        AddKey(MaxKeys);
        WindowManager._Instance?.keyRow?.SetKeys();
    }

    // ---- The gift ----

    /// <summary>Boxes to the next gift: 10, then 5 more for each gift claimed, at most 40.</summary>
    public static int MaxGiftBoxCount() => Math.Min(10 + 5 * GameMaster.giftCount, 40);

    /// <summary>Some special object is not owned yet.</summary>
    public static bool IsSpecialRemains()
    {
        int specials = LevelController._Instance?.specialPrefabs.Count ?? 0;
        return OwnedIndices.Valid(GameMaster.specialOwn, specials).Count < specials;
    }

    public static bool CanShowGift() => IsSpecialRemains() && GameMaster.giftBoxCount >= MaxGiftBoxCount();

    /// <summary>The reward of the "gift" video; the stand's close saves it.</summary>
    public void GiftClaimed()
    {
        GameMaster.specialOwn.Insert(0, GameMaster.currentSpecialIterator);
        GameMaster.giftCount = Saturating.Add(GameMaster.giftCount, 1);
        standCamera?.GetComponent<StandAnimation>()?.Play("Collect");
    }

    /// <summary>The gift count starts again and the next special on offer is drawn from those not owned.</summary>
    public void CloseStand()
    {
        GameMaster.giftBoxCount = 0;
        int specials = LevelController._Instance?.specialPrefabs.Count ?? 0;
        var notOwned = Enumerable.Range(0, specials).Where(static i => !GameMaster.specialOwn.Contains(i)).ToList();
        if (notOwned.Count > 0) GameMaster.currentSpecialIterator = notOwned[Runtime.Random.Range(0, notOwned.Count - 1)];
        GameMaster._Instance?.Save();
        ShowMainGame(false);
    }

    // ---- Routing between levels ----

    /// <summary>
    /// After the level's money, and again when the chest screen is left: with three keys the chest screen comes
    /// first, then the gift stand when due, the menu after a find-one level, or else the next level.
    /// </summary>
    public void ShowStand()
    {
        VibrationManager._instance?.Vibrate(TapticModel.medium);
        var windows = WindowManager._Instance;
        windows?.CloseStartPanel();
        windows?.CloseCompletePanel();
        bool chestDue = GameMaster.keyCount >= MaxKeys;
        if (CanShowGift())
        {
            if (chestDue) windows?.ShowChestPanel();
            else ShowGiftStand(windows);
        }
        else if (LevelController._Instance is { findOne: true }) windows?.ShowStartPanel();
        else if (chestDue) windows?.ShowChestPanel();
        else
        {
            windows?.CloseChestPanel();
            ShowMainGame(false);
        }
    }

    void ShowGiftStand(WindowManager? windows)
    {
        windows?.CloseChestPanel();
        // Closing the start panel showed the top bar; its buttons must not be pressed through the stand.
        windows?.topBarInGame.Show(false);
        standCamera.Show(true);
        mainCamera.Show(false);
    }

    /// <summary>Clears the field, then the menu, or the next level of the kind that is due.</summary>
    public void ShowMainGame(bool _showMenu)
    {
        standCamera.Show(false);
        mainCamera.Show(true);
        var level = LevelController._Instance;
        level?.ClearAll();
        WindowManager._Instance?.CloseFailedPanel();
        bool backToMenu = level is { inMenu: true } or { findOne: true };
        level?.GoToMenu(false);
        if (_showMenu || backToMenu) WindowManager._Instance?.ShowStartPanel();
        else if (IsNextLevelBonusTime(0)) level?.StartBonusTime();
        else if (IsNextLevelJuice(0)) level?.StartJuice();
        else level?.StartTheGame();
    }

    /// <summary>From level 4 on, after every second main level; _adder 1 forecasts the level after the current one.</summary>
    public static bool IsNextLevelBonusTime(int _adder) =>
        GameMaster.level + _adder >= 4 && GameMaster.bonusLevelCount + _adder > 1;

    /// <summary>Once a cycle, right after its first main level, when the bonus level drew it and juice levels are on.</summary>
    public static bool IsNextLevelJuice(int _adder) =>
        GameMaster.haveFruitInNext
        && ABTest_Script._Instance?.GetAsBool("juiceLevel") == true
        && !GameMaster.fruitIsDone
        && GameMaster.level + _adder > 3
        && GameMaster.bonusLevelCount + _adder == 1;

    // ---- Screen and process ----

    /// <summary>Narrow screens get a wider view and a scaler leaning to width, and the top bars move down.</summary>
    void FitScreen()
    {
        if (mainCamera?.GetComponent<Camera>() is not { } camera) return;
        var scaler = WindowManager._Instance?.scaler;
        float aspect = camera.Aspect;
        if (aspect < narrowAspect)
        {
            camera.FieldOfView = 48;
            if (scaler is not null) scaler.MatchWidthOrHeight = 0.38f;
            PlaceTopBar(WindowManager._Instance?.topBarInGame);
            PlaceTopBar(WindowManager._Instance?.cheatBarInGame);
            return;
        }
        camera.FieldOfView = 39;
        if (scaler is not null) scaler.MatchWidthOrHeight = aspect >= 0.725f ? 0.25f : 0.5f;
    }

    static void PlaceTopBar(GameObject? bar)
    {
        if (bar?.Transform is RectTransform rect) rect.AnchoredPosition = new Vector2(0, -50);
    }

    /// <summary>The bomb's jolt: the camera swings along its z axis and comes back to rest.</summary>
    public void Shake()
    {
        if (mainCamera is null) return;
        mainCamera.Transform.KillTweens();
        mainCamera.Transform.LocalPosition = Vector3.Zero;
        mainCamera.Transform.PunchLocalPosition(new Vector3(0, 0, 3), 2);
    }

    /// <summary>Deletes the save files, the kept reminder and the A/B state, goes back to the first scene and quits.</summary>
    public void ResetTheGame()
    {
        GameMaster._Instance?.RemoveFile();
        NotificationManager._Instance?.ForgetReminders();
        ABTest_Script._Instance?.ResetABTest();
        Runtime.Scenes.Load(0);
        QuitGame();
    }

    public void QuitGame() => Platform.Application.Quit();
}
