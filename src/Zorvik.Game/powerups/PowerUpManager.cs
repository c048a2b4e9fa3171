using Zorvik.Engine.Input;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// The help a level offers: after <see cref="OfferSeconds"/> of play without an offer, one offer button (bomb, magnet or helper
/// hand) taken with a video; now and then a flying coin or key; and the three effects a watched video pays.
/// </summary>
public sealed class PowerUpManager : Component
{
    public static PowerUpManager? _Instance => SingleInstance.Get<PowerUpManager>();

    /// <summary>The offer buttons; one shows at a time, with its countdown.</summary>
    public List<GameObject> powerups = [];
    public GameObject? magnet;
    public GameObject? bomb;
    public GameObject? flyCoin;
    public GameObject? flyKey;
    public GameObject? helperHand;

    /// <summary>The buttons of <see cref="powerups"/>, in the same order.</summary>
    public List<Button> offerButtons = [];

    /// <summary>The buttons that take <see cref="flyCoin"/> and <see cref="flyKey"/>.</summary>
    public Button? flyCoinButton, flyKeyButton;
    float tmpTimer;
    float tmpFlyTimer;
    bool show;

    /// <summary>Seconds of counted play between offers.</summary>
    public const float OfferSeconds = 60;

    /// <summary>A pick-up is a key when a draw is above this, and fewer than <see cref="GameController.MaxKeys"/> are held.</summary>
    const float keyDraw = 0.7f;

    protected override void Awake() => SingleInstance.Register(this);

    protected override void Update()
    {
        DeveloperKeys();
        PlayerKeys();
        if (!Counting()) return;
        if (!Shown(helperHand)) tmpTimer += Time.DeltaTime;
        if (!Shown(flyCoin) && !Shown(flyKey)) tmpFlyTimer += Time.DeltaTime;
        if (tmpFlyTimer >= 2 * FlyDelay())
        {
            tmpFlyTimer = 0;
            if (GameMaster.keyCount != GameController.MaxKeys && Runtime.Random.Value() > keyDraw) flyKey?.SetActive(true);
            else flyCoin?.SetActive(true);
        }
        if (tmpTimer >= OfferSeconds && powerups.Count > 0)
        {
            tmpTimer = 0;
            var level = LevelController._Instance!;
            powerups[level.findOne ? 0 : Runtime.Random.Range(0, powerups.Count - 1)].SetActive(true);
            show = true;
        }
    }

    /// <summary>Not on the first level, nor in bonus levels, nor without a video, a window, a level under way, or while an offer shows.</summary>
    bool Counting() =>
        GameMaster.level != 1
        && LevelController._Instance is { bonusLevel: false, isGameStarted: true }
        && AdvertisementManager._Instance is { isReady: true }
        && WindowManager._Instance is not { isWindowOpen: true }
        && !show;

    static bool Shown(GameObject? go) => go is { ActiveSelf: true };

    static float FlyDelay() => ABTest_Script._Instance?.GetAsFloat("delayBetweenFlies") ?? 0;

    /// <summary>M: a magnet, B: a bomb; only in a test build, since every desktop has a keyboard.</summary>
    void DeveloperKeys()
    {
        if (ABTest_Script._Instance is not { isInTest: true }) return;
        if (Runtime.Input.KeyDown(Key.M)) AddMagnet();
        if (Runtime.Input.KeyDown(Key.B)) AddBomb();
    }

    /// <summary>O takes the offer that shows, F the pick-up in flight, as a tap on them would.</summary>
    void PlayerKeys()
    {
        var input = Runtime.Input;
        if (input.KeyDown(Key.O)) offerButtons.FirstOrDefault(static b => b.GameObject.ActiveInHierarchy)?.Click();
        if (input.KeyDown(Key.F)) (flyKeyButton is { GameObject.ActiveInHierarchy: true } ? flyKeyButton : flyCoinButton)?.Click();
    }

    public void ShowBombRV() => AdvertisementManager._Instance?.ShowReward("bomb");

    public void ShowMagnetRV() => AdvertisementManager._Instance?.ShowReward("magnet");

    public void ShowHelperRV() => AdvertisementManager._Instance?.ShowReward("helperHand");

    public void AddBomb() => ThroughThePipe(bomb);

    public void AddMagnet() => ThroughThePipe(magnet);

    void ThroughThePipe(GameObject? template)
    {
        AudioManager._Instance?.magnetSFX.Play();
        if (template is not null) LevelController._Instance?.AddNewObject(template);
        ClearAllButtons();
    }

    public void HelperHandShow()
    {
        ClearAllButtons();
        AudioManager._Instance?.magnetSFX.Play();
        helperHand?.SetActive(true);
    }

    /// <summary>The offer is taken or gone: the wait for the next one starts over.</summary>
    public void ClearAllButtons()
    {
        foreach (var button in powerups) button.SetActive(false);
        show = false;
        tmpTimer = 0;
    }

    /// <summary>Withdraws every offer and pick-up of the level and sends the helper hand away; the pick-up timer runs on.</summary>
    public void ClearAll()
    {
        ClearAllButtons();
        helperHand?.SetActive(false);
        flyKey?.SetActive(false);
        flyCoin?.SetActive(false);
    }
}
