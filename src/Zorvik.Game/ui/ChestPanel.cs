using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// The chest screen: nine closed chests, each opened with one key, paying money or, once a screen, the best
/// prize (the next key object, or a big sum once all are owned). Out of keys, a video gives three more.
/// </summary>
/// <remarks>Every showing deals a fresh screen; what was left closed on the last one is gone.</remarks>
public sealed class ChestPanel : Component
{
    int remainsChest = chestCount;
    public GameObject? keyPanel;
    public GameObject? bestPrize;
    public GameObject? bestPrizeMoney;
    public Image? bestSprite;
    public GameObject? buttonsPanel;
    public GameObject? rvBtn;
    public GameObject? noThanksBtn;
    public GameObject? doneBtn;
    public GameObject[] keys = [];
    public GameObject? chestUIPrefab;
    public RectTransform? chestHolder;
    public List<ChestUI> chests = [];
    bool objGet;

    const int chestCount = 9;
    const int columns = 3;

    /// <summary>Paid as the best prize once every key object is owned.</summary>
    public const int AllOwnedPrize = 1000;

    /// <summary>The best prize has come out of a chest on this screen.</summary>
    public bool BestPrizeGiven => objGet;

    protected override void OnEnable()
    {
        objGet = false;
        remainsChest = chestCount;
        Deal();
        SetPanel();
        ShowBestPrize();
    }

    /// <summary>Nine new chests pop in one after another.</summary>
    void Deal()
    {
        foreach (var chest in chests) GameObject.Destroy(chest.GameObject);
        chests.Clear();
        if (chestUIPrefab is null || chestHolder is null) return;
        for (int i = 0; i < chestCount; i++)
        {
            // A copy's script is found on the copy: the template's own belongs to the template.
            var chest = GameObject.Instantiate(chestUIPrefab, chestHolder).GetComponent<ChestUI>()!;
            chest.mainPanel = this;
            PlaceInGrid((RectTransform)chest.Transform, i);
            chest.Transform.LocalScale = Vector3.Zero;
            chest.Transform.TweenLocalScale(1, 1).SetDelay(i * 0.05f).SetEase(Ease.OutBack);
            chests.Add(chest);
        }
    }

    /// <summary>Three rows of three, filling the holder, the first row at the top.</summary>
    void PlaceInGrid(RectTransform chest, int i)
    {
        var cell = chestHolder!.SizeDelta / columns;
        int rows = chestCount / columns;
        chest.AnchoredPosition = new Vector2((i % columns - (columns - 1) / 2f) * cell.X, ((rows - 1) / 2f - i / columns) * cell.Y);
    }

    void ShowBestPrize()
    {
        bestPrize.Show(false);
        bestPrizeMoney.Show(false);
        GameMaster.keyObjOwn ??= [];
        if (AllKeyObjectsOwned())
        {
            bestPrizeMoney.Show(true);
            return;
        }
        bestPrize.Show(true);
        bestSprite?.Sprite = KeyObjectPicture(NextKeyObject());
    }

    /// <summary>Shows the keys left, or the way on once they are spent or every chest is open.</summary>
    public void SetPanel()
    {
        rvBtn.Show(true);
        noThanksBtn.Show(true);
        doneBtn.Show(false);
        if (remainsChest <= 0)
        {
            keyPanel.Show(false);
            buttonsPanel.Show(true);
            rvBtn.Show(false);
            noThanksBtn.Show(false);
            doneBtn.Show(true);
        }
        else if (GameMaster.keyCount > 0)
        {
            keyPanel.Show(true);
            buttonsPanel.Show(false);
            for (int i = 0; i < keys.Length; i++)
            {
                bool held = i < GameMaster.keyCount;
                keys[i].SetActive(held);
                if (!held) continue;
                keys[i].Transform.LocalScale = Vector3.Zero;
                keys[i].Transform.TweenLocalScale(1, 1).SetEase(Ease.OutBack);
            }
        }
        else
        {
            keyPanel.Show(false);
            buttonsPanel.Show(true);
        }
    }

    /// <summary>
    /// Spends a key on the chest. The first three pay a little, the middle three a little more or, one time in
    /// five, the best prize; the last three pay the most, unless the best prize has not come yet: then it does.
    /// </summary>
    public void OpenChest(ChestUI _cUI)
    {
        if (GameMaster.keyCount <= 0) return;
        GameMaster.keyCount--;
        int r = --remainsChest;
        var random = Runtime.Random;
        bool best = r <= 2 ? !objGet : r <= 5 && random.Value() > 0.8f && !objGet;
        if (best)
        {
            GiveBestPrize(_cUI);
            return;
        }
        int amount = 10 * (r >= 6 ? (int)MathF.Round(random.Range(1f, 4f))
            : r <= 2 ? (int)MathF.Floor(random.Range(1f, 10f))
            : (int)MathF.Round(random.Range(1f, 7f)));
        PayMoney(_cUI, amount, AudioManager._Instance?.moneySFX);
    }

    /// <summary>The next key object; once all are owned, a big sum instead.</summary>
    void GiveBestPrize(ChestUI chest)
    {
        objGet = true;
        if (AllKeyObjectsOwned())
        {
            PayMoney(chest, AllOwnedPrize, AudioManager._Instance?.bonusTimeSFX);
            return;
        }
        chest.GetReward(RewardModel.obj, 1);
        AudioManager._Instance?.bonusTimeSFX.Play();
        SetPanel();
    }

    void PayMoney(ChestUI chest, int amount, AudioObject? sound)
    {
        chest.GetReward(RewardModel.money, amount);
        sound?.Play();
        ParticleManager._Instance?.PlayMoneyCamParticle();
        SetPanel();
    }

    /// <summary>Three keys, set rather than added, once a video is watched to the end.</summary>
    public void RVKey() => AdvertisementManager._Instance?.ShowReward("key");

    /// <summary>
    /// Moves on as after a level. The screen closes first, so that if three keys are somehow still held, the
    /// screen that opens again is a fresh one rather than this one with nothing left to open.
    /// </summary>
    public void NoThanks()
    {
        WindowManager._Instance?.CloseChestPanel();
        GameController._Instance?.ShowStand();
    }

    static bool AllKeyObjectsOwned() => NextKeyObject() >= KeyObjectCount;

    /// <summary>
    /// The key object the best prize gives next: the first one not owned. In a save as the game writes it the
    /// owned list is 0, 1, 2 ... in order, so that is its length; a save with entries that name no key object,
    /// or name one twice, still gets every key object once.
    /// </summary>
    public static int NextKeyObject()
    {
        var owned = OwnedIndices.Valid(GameMaster.keyObjOwn, KeyObjectCount);
        int next = 0;
        while (owned.Contains(next)) next++;
        return next;
    }

    static int KeyObjectCount => LevelController._Instance?.keyPrefabs.Count ?? 0;

    /// <summary>The picture of the key object at that place in the prize order; none past its end.</summary>
    public static Sprite? KeyObjectPicture(int index) =>
        LevelController._Instance?.keyPrefabs.ElementAtOrDefault(index)?.GetComponent<ObjScript>()?.picture;
}
