using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using static Zorvik.Game.PanelParts;

namespace Zorvik.Game;

/// <summary>
/// The shop's panel: the money and the video at the top, the tab's title beside the button to the other tab,
/// and below them the two tabs, each a grid of cards, one card for each good with its authored price.
/// </summary>
static class ShopLayout
{
    static readonly Vector2 top = new(0.5f, 1);

    /// <summary>The tabs' area: as wide as a tab slides, so a tab slid out is wholly out of view.</summary>
    static readonly Vector2 pagesSize = new(600, 980);

    const float gap = 24, cardCorner = 40, shadeBlur = 22;

    /// <summary>Two a row, their shades just inside the tabs' area.</summary>
    static readonly Vector2 cardSize = new((pagesSize.X - 2 * shadeBlur - gap) / 2, 390);

    /// <summary>How far below the money and the video the title's row is.</summary>
    const float titleDrop = 30;
    static readonly Vector2 markSize = new(240, 92);

    /// <summary>Fades and dims the green price button while the money does not reach it.</summary>
    static readonly Color offColor = new(0.8f, 0.8f, 0.8f, 0.45f);

    static readonly Lazy<Sprite> cardShade = new(static () => SoftShade.Paint(cardSize, cardCorner, shadeBlur));

    /// <summary>
    /// The shop's script, on the hidden panel, its tab, video and close buttons; the video button joins the ad
    /// manager's, interactable only while a video is ready.
    /// </summary>
    public static (ShopScript Shop, Button Tab, Button Video, Button Close) Build(Transform layer)
    {
        var (panel, body, close) = FramePanelLayout.Build(layer, "Shop Panel", "shop", Palette.Orange, Palette.OrangeLip, static () => WindowManager._Instance?.CloseShopPanel());
        var shop = new ShopScript { moneyTxt = Money(body) };
        var video = Button("Video Button", body, Vector2.Zero, new Vector2(330, 100), Palette.Green, Palette.GreenLip, () => shop.AdMoney());
        Pin(video.Button.Transform, Vector2.One, new Vector2(-190, -70));
        Icon("Video", video.Content, Icons.Video, new Vector2(-105, 0), 84, Color.White);
        shop.rvTxt = Text("Caption", video.Content, "", new Vector2(40, 0), new Vector2(200, 80), 58, Color.White);

        // The title swings in from beyond the card's edge, so it shows only inside the card.
        var titleArea = Stretch("Title Area", body);
        titleArea.OffsetMax = new Vector2(0, -titleDrop);
        titleArea.GameObject.AddComponent<RectMask>();
        shop.titleTxt = Text("Title", titleArea, "", Vector2.Zero, new Vector2(400, 90), 72, Palette.Text, HorizontalAlignment.Left);
        Pin(shop.titleTxt.Transform, top, new Vector2(-180, -174));
        var tab = Button("Tab Button", body, Vector2.Zero, new Vector2(330, 100), Palette.Blue, Palette.BlueLip, () => shop.NextPanel(1));
        Pin(tab.Button.Transform, top, new Vector2(225, -174 - titleDrop));
        shop.tabTxt = Text("Caption", tab.Content, "", new Vector2(-25, 0), new Vector2(230, 70), 52, Color.White);
        Icon("Arrow", tab.Content, Icons.Play, new Vector2(125, 0), 64, Color.White);

        var pages = Anchored("Pages", body, top, new Vector2(0, -260 - titleDrop), pagesSize);
        pages.GameObject.AddComponent<RectMask>();
        var vip = Page("VIP Panel", pages).AddComponent<ShopVIPScript>();
        (vip.pieces, vip.grid) = Cards(vip.GameObject, TemplateLists.VIPPrices, index => vip.Buy(index), themed: false);
        var themes = Page("Theme Panel", pages).AddComponent<ShopThemeScript>();
        (themes.pieces, themes.grid) = Cards(themes.GameObject, Themes.Prices, index => themes.Buy(index), themed: true);
        (shop.VIPPanel, shop.themePanel, shop.vip, shop.themes) = (vip.GameObject, themes.GameObject, vip, themes);

        AdvertisementManager._Instance?.buttons.Add(video.Button);
        panel.AddComponent(shop);
        return (shop, tab.Button, video.Button, close);
    }

    static Label Money(RectTransform body)
    {
        var pill = Anchored("Money", body, new Vector2(0, 1), new Vector2(30, -20), new Vector2(340, 100));
        Fill(pill, Palette.Pill, 50).RaycastTarget = false;
        Icon("Coin", pill, Icons.Coin, new Vector2(-115, 0), 86, Palette.Gold);
        return Text("Amount", pill, "", new Vector2(40, 0), new Vector2(220, 80), 60, Color.White, HorizontalAlignment.Left);
    }

    /// <summary>A tab: it fills the pages' area, slides across it, and scrolls its grid.</summary>
    static GameObject Page(string name, RectTransform pages) => Stretch(name, pages).GameObject;

    /// <summary>Two cards a row from the top, each bound to the tab's purchase with its index.</summary>
    static (List<ShopPiece> Pieces, ScrollView Grid) Cards(GameObject page, int[] prices, Action<int> buy, bool themed)
    {
        int rows = (prices.Length + 1) / 2;
        // Room above the first row and below the last for the cards' shades.
        var grid = Anchored("Grid", page.Transform, top, Vector2.Zero, new Vector2(pagesSize.X, rows * (cardSize.Y + gap) + shadeBlur));
        var scroll = page.AddComponent<ScrollView>();
        scroll.Content = grid;
        var pieces = new List<ShopPiece>();
        for (int i = 0; i < prices.Length; i++)
        {
            int index = i;
            var at = new Vector2((i % 2 - 0.5f) * (cardSize.X + gap), -(i / 2) * (cardSize.Y + gap) - cardSize.Y / 2 - shadeBlur / 2);
            pieces.Add(Card(grid, at, prices[i], () => buy(index), themed));
        }
        return (pieces, scroll);
    }

    /// <summary>A white card with a soft shade: the picture large, and below it the price or the card's mark.</summary>
    static ShopPiece Card(RectTransform grid, Vector2 at, int price, Action press, bool themed)
    {
        var card = Anchored("Card", grid, top, at, cardSize);
        ((RectTransform)card).Pivot = new Vector2(0.5f);
        var shade = Fill(Element("Shade", card, new Vector2(0, -12), cardSize + new Vector2(2 * shadeBlur)), Palette.CardShade);
        shade.Sprite = cardShade.Value;
        shade.RaycastTarget = false;
        Fill(Element("Face", card, Vector2.Zero, cardSize), Palette.Card, cardCorner).RaycastTarget = false;
        var pictureAt = new Vector2(0, 55);
        // A pale disc under an object; an owned or selected card's picture grows by a third, and still keeps
        // within the disc, or clear of the card's edge.
        if (!themed) Fill(Element("Disc", card, pictureAt, new Vector2(190)), Palette.Inset, 95).RaycastTarget = false;
        var picture = Fill(Element("Picture", card, pictureAt, new Vector2(themed ? 150 : 140)), Color.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;

        var piece = new ShopPiece { price = price, mainSprite = picture.GameObject, offColor = offColor };
        var bottom = new Vector2(0, -132);
        (piece.buyBtn, piece.buyBtnSprite, piece.buyTxt) = PriceButton(card, bottom, press);
        if (themed)
        {
            piece.selectBtn = TextButton("Select Button", card, bottom, markSize, Palette.Blue, Palette.BlueLip, "select".Localize(), 50, press).GameObject;
            piece.selected = Mark("Selected", card, bottom, "selected".Localize(), Palette.Gold, Palette.GoldDark, press);
        }
        else piece.ownedBtn = Mark("Owned", card, bottom, "owned".Localize(), Palette.Green, Palette.GreenLip, press);
        piece.AllOff();
        card.GameObject.AddComponent(piece);
        return piece;
    }

    /// <summary>The price with the coin, on a picture the card tints when the money falls short.</summary>
    static (Button, Image, Label) PriceButton(RectTransform card, Vector2 at, Action press)
    {
        var root = Element("Buy Button", card, at, markSize);
        var plate = Fill(root, Color.White);
        plate.Sprite = PricePlate.Paint(markSize);
        var button = root.GameObject.AddComponent<Button>();
        button.Colors = new ButtonColors(Color.White, Color.White, new Color(0.8f, 0.8f, 0.8f), new Color(0.7f, 0.7f, 0.7f));
        button.OnClick += press;
        var content = Stretch("Content", root);
        content.OffsetMin = new Vector2(0, markSize.Y * 0.1f);
        Icon("Coin", content, Icons.Coin, new Vector2(-75, 0), 60, Palette.Gold);
        var label = Text("Price", content, "", new Vector2(25, 0), new Vector2(150, 64), 52, Color.White);
        return (button, plate, label);
    }

    /// <summary>A flat pill with a tick and a word: a state, still pressable as the card's button.</summary>
    static GameObject Mark(string name, RectTransform card, Vector2 at, string caption, Color face, Color outline, Action press)
    {
        var root = Element(name, card, at, markSize);
        var pill = Fill(root, face, markSize.Y / 2);
        pill.OutlineWidth = 5;
        pill.OutlineColor = outline;
        root.GameObject.AddComponent<Button>().OnClick += press;
        Icon("Tick", root, Icons.Check, new Vector2(-82, 0), 56, Color.White);
        Text("Caption", root, caption, new Vector2(25, 0), new Vector2(160, 64), 46, Color.White);
        return root.GameObject;
    }
}
