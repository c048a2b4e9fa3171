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

    /// <summary>The card's picture, or none when the good has none.</summary>
    public void SetPicture(Sprite? picture)
    {
        if (mainSprite?.GetComponent<Image>() is { } image) image.Sprite = picture;
    }
}
