using System.Numerics;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// The shop: two tabs of cards, VIP objects and themes, that slide past each other; the money counter; and a
/// video that pays <see cref="VideoMoney"/>. The tab in view stays the same between visits.
/// </summary>
public sealed class ShopScript : Component
{
    public Label? titleTxt;
    public Label? moneyTxt;
    public Label? rvTxt;
    public GameObject? themePanel;
    public GameObject? VIPPanel;

    /// <summary>The script of <see cref="VIPPanel"/>.</summary>
    public ShopVIPScript? vip;

    /// <summary>The script of <see cref="themePanel"/>.</summary>
    public ShopThemeScript? themes;

    /// <summary>Caption of the tab button: the tab it leads to.</summary>
    public Label? tabTxt;

    int mode;
    bool next;

    /// <summary>What the shop's video pays.</summary>
    public const int VideoMoney = 300;

    const int lastMode = 1;
    const float slideSeconds = 0.5f, slideInDelay = 0.2f, titleSeconds = 1f;
    static readonly Vector2 offLeft = new(-600, 0), offRight = new(600, 0);
    static readonly Vector2 titleFrom = new(-600, -174), titleTo = new(-180, -174);

    /// <summary>The tab in view: 0 the VIP objects, 1 the themes.</summary>
    public int Mode => mode;

    /// <summary>A tab is sliding in; the tabs cannot change until it is in place.</summary>
    public bool IsSliding => next;

    protected override void OnEnable()
    {
        NextPanel(0);
        rvTxt?.Text = MoneyText.Gain(VideoMoney);
    }

    /// <summary>Moves <paramref name="cnt"/> tabs on (0 shows the current one again) and refreshes every card; refused while a tab slides.</summary>
    public void NextPanel(int cnt)
    {
        if (next) return;
        ShopFeedback.Click();
        next = true;
        mode = mode + cnt > lastMode ? 0 : mode + cnt;
        var (vipRect, themesRect) = (Rect(VIPPanel), Rect(themePanel));
        if (mode == 0)
        {
            VIPPanel.Show(true);
            Panelouttro(themesRect);
            PanelIntro(vipRect);
            ChangeTxt("vip");
            tabTxt?.Text = "theme".Localize();
        }
        else
        {
            themePanel.Show(true);
            ChangeTxt("theme");
            tabTxt?.Text = "vip".Localize();
            PanelIntro(themesRect);
            Panelouttro(vipRect);
        }
        themes?.SetAll();
        vip?.SetAll();
    }

    /// <summary>Slides the tab in from the right; the slide's end lets the tabs change again.</summary>
    public void PanelIntro(RectTransform? _rect)
    {
        if (_rect is null)
        {
            next = false;
            return;
        }
        _rect.KillTweens();
        _rect.AnchoredPosition = offRight;
        _rect.TweenAnchoredPosition(Vector2.Zero, slideSeconds).SetDelay(slideInDelay).SetEase(Ease.OutSine).OnComplete(() => NextIter(_rect));
    }

    /// <summary>Slides the tab out to the left, where it stays, active, out of view.</summary>
    public void Panelouttro(RectTransform? _rect)
    {
        if (_rect is null) return;
        _rect.KillTweens();
        _rect.TweenAnchoredPosition(offLeft, slideSeconds).SetEase(Ease.InSine);
    }

    /// <summary>The tab's title, swinging in from the left.</summary>
    public void ChangeTxt(string _txt)
    {
        if (titleTxt is null) return;
        titleTxt.Text = _txt.Localize();
        var rect = titleTxt.RectTransform;
        rect.KillTweens();
        rect.AnchoredPosition = titleFrom;
        rect.TweenAnchoredPosition(titleTo, titleSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>A purchase's coins, from its price into the money counter.</summary>
    public void CoinsFrom(RectTransform price)
    {
        if (moneyTxt?.Transform.Parent is RectTransform counter && Transform is RectTransform panel) CoinBurst.Fly(panel, price, counter);
    }

    public void NextIter(object obj) => next = false;

    /// <summary>Offers the video; watched to the end it pays and shows the cards again, retinted.</summary>
    public void AdMoney() => AdvertisementManager._Instance?.ShowReward("shopMoney");

    static RectTransform? Rect(GameObject? panel) => panel?.Transform as RectTransform;
}
