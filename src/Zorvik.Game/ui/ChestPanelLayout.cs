using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using static Zorvik.Game.PanelParts;
using Answer = Zorvik.Game.QuestionPanelLayout.Answer;

namespace Zorvik.Game;

/// <summary>
/// The chest screen's card: the keys left at the top, the best prize on offer, three rows of three chests, and
/// below them the hint to tap a chest, or the video and leave buttons once the keys are spent.
/// </summary>
static class ChestPanelLayout
{
    static readonly Vector2 cardSize = new(920, 1440);
    static readonly Vector2 chestSize = new(250, 235);
    static readonly Color prizeRays = Palette.Gold with { A = 0.75f };
    static readonly Color wonRays = Palette.Orange with { A = 0.8f };

    /// <summary>
    /// The panel's script, on the hidden panel, its video button, which is pressable only while a video is
    /// ready, and its two ways out: "no thanks" beside the video, "done" once nothing is left to win.
    /// </summary>
    public static (ChestPanel Panel, Button Video, Button NoThanks, Button Done) Build(Transform layer)
    {
        var panel = Stretch("Chest Panel", layer);
        Backdrop(panel);
        var card = Card(panel, new Vector2(0, -40), cardSize);
        Ribbon(card, "chests".Localize(), Palette.Gold, Palette.GoldDark);
        var chests = new ChestPanel();

        var (keyPanel, keys) = KeyPanel(card);
        var bestPrize = PrizeStrip(card, "Best Prize");
        var bestSprite = PrizePicture(bestPrize);
        var bestPrizeMoney = PrizeStrip(card, "Best Prize Money");
        MoneyPile(bestPrizeMoney);
        var holder = Element("Chests", card, new Vector2(0, -55), new Vector2(840, 3 * chestSize.Y));

        var buttons = Stretch("Buttons", card);
        var (video, _) = QuestionPanelLayout.AnswerButton(buttons, new Answer("moreKeys", Palette.Green, Palette.GreenLip, chests.RVKey, Video: true),
            new Vector2(0, -520), new Vector2(660, 160), 62);
        var (noThanks, _) = QuestionPanelLayout.AnswerButton(buttons, new Answer("noThanks", Palette.Slate, Palette.SlateLip, chests.NoThanks),
            new Vector2(0, -650), new Vector2(420, 96), 50);
        var (done, _) = QuestionPanelLayout.AnswerButton(buttons, new Answer("done", Palette.Green, Palette.GreenLip, chests.NoThanks),
            new Vector2(0, -580), new Vector2(560, 170), 70);

        chests.keyPanel = keyPanel;
        chests.keys = keys;
        chests.bestPrize = bestPrize.GameObject;
        chests.bestPrizeMoney = bestPrizeMoney.GameObject;
        chests.bestSprite = bestSprite;
        chests.buttonsPanel = buttons.GameObject;
        chests.rvBtn = video.GameObject;
        chests.noThanksBtn = noThanks.GameObject;
        chests.doneBtn = done.GameObject;
        chests.chestUIPrefab = ChestTemplate();
        chests.chestHolder = holder;
        panel.GameObject.SetActive(false);
        panel.GameObject.AddComponent(chests);
        return (chests, video, noThanks, done);
    }

    /// <summary>The keys left in slots at the top, and the hint to use them at the bottom; shown together while keys last.</summary>
    static (GameObject Panel, GameObject[] Keys) KeyPanel(RectTransform card)
    {
        var panel = Stretch("Key Panel", card);
        var row = Element("Keys", panel, new Vector2(0, 560), new Vector2(390, 126));
        Fill(row, Palette.Inset, 65).RaycastTarget = false;
        var keys = new GameObject[GameController.MaxKeys];
        for (int i = 0; i < keys.Length; i++)
        {
            var slot = Element("Slot " + (i + 1), row, new Vector2((i - 1) * 120, 0), new Vector2(104));
            Fill(slot, Palette.Track, 52).RaycastTarget = false;
            var key = Icon("Key", slot, Icons.Key, Vector2.Zero, 96, Palette.GoldDark);
            key.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
            keys[i] = key.GameObject;
        }
        Text("Hint", panel, "tapChest".Localize(), new Vector2(0, -560), new Vector2(800, 110), 64, Palette.SoftText);
        return (panel.GameObject, keys);
    }

    /// <summary>A band under the keys: the words on the left, the prize on the right.</summary>
    static RectTransform PrizeStrip(RectTransform card, string name)
    {
        var strip = Element(name, card, new Vector2(0, 400), new Vector2(800, 170));
        Fill(strip, Palette.Inset, 48).RaycastTarget = false;
        Text("Label", strip, "bestPrize".Localize(), new Vector2(-150, 0), new Vector2(440, 110), 68, Palette.Text);
        return strip;
    }

    /// <summary>The prize in front of turning rays.</summary>
    static Image PrizePicture(RectTransform strip)
    {
        var rays = UiParts.Picture(strip, "Rays", EffectSprites.Sunburst, prizeRays, new Vector2(260), new Vector2(230, 0));
        rays.GameObject.AddComponent<Rotator>().speed = 30;
        var picture = UiParts.Picture(strip, "Picture", null, Color.White, new Vector2(190), new Vector2(230, 0));
        picture.PreserveAspect = true;
        return picture;
    }

    /// <summary>Three stacks of coins in front of turning rays, and the sum.</summary>
    static void MoneyPile(RectTransform strip)
    {
        var rays = UiParts.Picture(strip, "Rays", EffectSprites.Sunburst, prizeRays, new Vector2(260), new Vector2(130, 0));
        rays.GameObject.AddComponent<Rotator>().speed = 30;
        ChestPictures.CoinStack(Element("Coins left", strip, new Vector2(70, -22), new Vector2(120)));
        ChestPictures.CoinStack(Element("Coins right", strip, new Vector2(190, -22), new Vector2(120)));
        ChestPictures.CoinStack(Element("Coins", strip, new Vector2(130, 8), new Vector2(150)));
        Text("Amount", strip, MoneyText.Of(ChestPanel.AllOwnedPrize), new Vector2(310, 0), new Vector2(170, 90), 62, Palette.GoldDark);
    }

    /// <summary>
    /// One chest: closed, a button; opened, the open chest with a coin stack and the amount, or with the key
    /// object rising out of it in front of rays.
    /// </summary>
    static GameObject ChestTemplate()
    {
        var root = RectTransform.CreateTemplate("Chest");
        root.SizeDelta = chestSize;

        var closed = Stretch("Chest Button", root);
        Fill(closed, Color.Clear);
        var button = closed.GameObject.AddComponent<Button>();
        ChestPictures.Closed(closed);

        var money = Stretch("Money", root);
        ChestPictures.Open(money);
        ChestPictures.CoinStack(Element("Coins", money, new Vector2(0, 45), new Vector2(150)));
        var pill = Element("Amount", money, new Vector2(0, -75), new Vector2(190, 76));
        Fill(pill, Palette.Pill, 38).RaycastTarget = false;
        var amount = Text("Text", pill, "", Vector2.Zero, new Vector2(170, 64), 54, Color.White);
        money.GameObject.SetActive(false);

        var obj = Stretch("Object", root);
        UiParts.Picture(obj, "Rays", EffectSprites.Sunburst, wonRays, new Vector2(400), new Vector2(0, 40)).GameObject.AddComponent<Rotator>().speed = 40;
        ChestPictures.Open(obj);
        var picture = UiParts.Picture(obj, "Picture", null, Color.White, new Vector2(210), new Vector2(0, 55));
        picture.PreserveAspect = true;
        var banner = Element("New", obj, new Vector2(0, -78), new Vector2(236, 72));
        Fill(banner, Palette.Green, 36).RaycastTarget = false;
        Text("Text", banner, "newObject".Localize(), Vector2.Zero, new Vector2(212, 60), 44, Color.White);
        obj.GameObject.SetActive(false);

        root.GameObject.AddComponent(new ChestUI { chestBtn = button, money = money.GameObject, obj = obj.GameObject, objSprite = picture, moneyTxt = amount });
        return root.GameObject;
    }
}
