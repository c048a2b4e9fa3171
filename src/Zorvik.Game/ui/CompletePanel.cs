using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// The level-complete screen: the level's money with the offer to triple it, and the gift bar's progress.
/// The offer is fixed when the panel shows; collecting pays it and moves on to what follows the level.
/// </summary>
public sealed class CompletePanel : Component
{
    public GameObject? giftHolder;
    public Label? percentTxt;
    public Label? monetTxt;
    public Label? x3Txt;
    public Image? filler;
    int tmpMoney;

    /// <summary>How many times the money the video pays.</summary>
    public const int Multiplier = 3;

    protected override void OnEnable()
    {
        giftHolder.Show(GameController.IsSpecialRemains());
        SetGiftProgress();
        tmpMoney = LevelController._Instance?.FixedPay ?? GameMaster.sessionCoin;
        monetTxt?.Text = MoneyText.Of(tmpMoney);
        x3Txt?.Text = MoneyText.Of(Saturating.Multiply(tmpMoney, Multiplier));
    }

    void SetGiftProgress()
    {
        if (GameController.CanShowGift())
        {
            percentTxt?.Text = "ready".Localize();
            filler?.FillAmount = 1;
            return;
        }
        int max = GameController.MaxGiftBoxCount();
        percentTxt?.Text = GameMaster.giftBoxCount * 100 / max + "%";
        filler?.FillAmount = (float)GameMaster.giftBoxCount / max;
    }

    /// <summary>Asks for the video that triples the offer; its reward collects.</summary>
    public void ShowAd() => AdvertisementManager._Instance?.ShowReward("x3Money");

    /// <summary>Pays the offer, tripled when the video was watched, and hands over to what follows the level.</summary>
    public void GetMoney(bool _multi)
    {
        GameController._Instance?.AddMoney(_multi ? Saturating.Multiply(tmpMoney, Multiplier) : tmpMoney);
        GameMaster.sessionCoin = 0;
        GameMaster._Instance?.Save();
        GameController._Instance?.ShowStand();
        AudioManager._Instance?.moneySFX.Play();
        ParticleManager._Instance?.PlayMoneyCamParticle();
    }
}
