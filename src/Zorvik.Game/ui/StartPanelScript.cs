using System.Numerics;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>The start screen: level number, money, gift bar, the find-one button and the play button's caption; refreshed each time it shows.</summary>
public sealed class StartPanelScript : Component
{
    public Label? playTxt;
    public Label? lvlTxt;
    public Label? boxCountTxt;
    public Label? findCountTxt;
    public Label? moneyTxt;
    public Image? filler;
    public Button? giftBtn;
    public Button? findBtn;
    bool isDone;

    /// <summary>The first level with find-one levels; the button pulses there.</summary>
    public const int FindOneLevel = 5;

    const float pulseScale = 1.1f;
    const float pulseSeconds = 0.8f;

    protected override void OnEnable() => Refresh();

    /// <summary>Again before the first frame: the panel may have been shown before every manager it reads existed.</summary>
    protected override void Start() => Refresh();

    public void SetMoneyTxt() => moneyTxt?.Text = MoneyText.Of(GameMaster.coin);

    void Refresh()
    {
        playTxt?.Text = (GameMaster.levelObjCount != 0 ? "tapToContinue" : "tapToPlay").Localize();
        lvlTxt?.Text = string.Format("lvlNum".Localize(), GameMaster.level);
        SetGiftBar();
        SetFindButton();
    }

    void SetGiftBar()
    {
        int max = GameController.MaxGiftBoxCount();
        isDone = GameMaster.giftBoxCount == max;
        if (GameController.IsSpecialRemains())
        {
            giftBtn?.Interactable = isDone;
            boxCountTxt?.Text = isDone ? "getIt".Localize() : CountText.Of(GameMaster.giftBoxCount, max);
            filler?.FillAmount = (float)GameMaster.giftBoxCount / max;
        }
        else
        {
            boxCountTxt?.Text = "comingSoon".Localize();
            filler?.FillAmount = 0;
            giftBtn?.Interactable = false;
        }
    }

    void SetFindButton()
    {
        isDone = GameMaster.level >= FindOneLevel;
        findCountTxt?.Text = isDone ? "findOne".Localize() : string.Format("unlock".Localize(), FindOneLevel);
        if (findBtn is null) return;
        findBtn.Interactable = isDone;
        var button = findBtn.Transform;
        button.KillTweens();
        button.LocalScale = Vector3.One;
        if (GameMaster.level == FindOneLevel)
            button.TweenLocalScale(pulseScale, pulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
    }
}
