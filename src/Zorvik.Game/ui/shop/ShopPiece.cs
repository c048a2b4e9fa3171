using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>One card of the shop: its picture and the one mark of its state (price, select, owned or in use).</summary>
public sealed class ShopPiece : Component
{
    public int price;
    public Image? buyBtnSprite;
    public Label? buyTxt;
    public GameObject? mainSprite;
    public Button? buyBtn;
    public GameObject? selectBtn;
    public GameObject? ownedBtn;
    public GameObject? selected;
    public Color offColor = Color.White;

    /// <summary>Scale of the picture of a card the player owns.</summary>
    const float ownedScale = 1.3f;

    const float scaleSeconds = 0.5f;

    const float shakeSeconds = 0.45f, flashSeconds = 0.6f, popSeconds = 0.35f, popGrowth = 0.12f;
    const int shakeSwings = 8;
    static readonly Vector2 shakeReach = new(18, 0);

    public void AllOff()
    {
        buyBtn?.GameObject.Show(false);
        selectBtn.Show(false);
        ownedBtn.Show(false);
        selected.Show(false);
    }

    /// <summary>The price, on a button tinted when the money does not reach it.</summary>
    public void SetPrice()
    {
        AllOff();
        buyBtn?.GameObject.Show(true);
        buyTxt?.Text = MoneyText.Of(price);
        buyBtnSprite?.Color = GameMaster.coin < price ? offColor : Color.White;
        SetScale(1);
    }

    public void SetOwned()
    {
        AllOff();
        ownedBtn.Show(true);
        SetScale(ownedScale);
    }

    public void SetSelect()
    {
        AllOff();
        selectBtn.Show(true);
        SetScale(1);
    }

    public void SetSelected()
    {
        AllOff();
        selected.Show(true);
        SetScale(ownedScale);
    }

    public void SetScale(float _size)
    {
        if (mainSprite is null) return;
        mainSprite.Transform.KillTweens();
        mainSprite.Transform.TweenLocalScale(_size, scaleSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>The money does not reach the price: the card shakes and its price flashes red.</summary>
    public void Refuse()
    {
        Settle();
        var card = (RectTransform)Transform;
        card.TweenAnchoredPosition(card.AnchoredPosition + shakeReach, shakeSeconds).SetPunch(shakeSwings, 0.5f);
        if (buyTxt is null) return;
        // Red at once, held through most of the shake, so even a short glance sees it.
        var rest = buyTxt.Color;
        buyTxt.Color = Palette.Red;
        buyTxt.TweenColor(rest, flashSeconds).SetEase(Ease.InCubic);
    }

    /// <summary>Bought: the card pops and coins fly from its price into the shop's money counter.</summary>
    public void Bought()
    {
        Settle();
        Transform.PunchLocalScale(new Vector3(popGrowth), popSeconds);
        if (buyBtn is not null) GameObject.GetComponentInParent<ShopScript>()?.CoinsFrom((RectTransform)buyBtn.Transform);
    }

    /// <summary>A shake or pop cut short by the next press ends where it rests, so the card never drifts.</summary>
    void Settle()
    {
        Transform.KillTweens(complete: true);
        buyTxt?.Transform.KillTweens(complete: true);
    }

    /// <summary>The card's picture, or none when the good has none.</summary>
    public void SetPicture(Sprite? picture)
    {
        if (mainSprite?.GetComponent<Image>() is { } image) image.Sprite = picture;
    }
}
