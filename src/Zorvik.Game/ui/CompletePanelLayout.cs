/*
 * Builds the object tree once and fills a CompletePanel with the parts that its OnEnable later
 * writes to: the gift holder, bar and percent, the money earned and the tripled amount. Those
 * labels therefore start empty here. The script exists before the buttons, because their click
 * handlers capture it and call ShowAd or GetMoney. Heights count upwards from the card's centre,
 * so the blocks run from the stars at 370 down to the collect button at -435.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using static Zorvik.Game.PanelParts;

namespace Zorvik.Game;

/// <summary>The level-complete card: three stars, the money earned, the gift bar, the triple offer and the plain collect.</summary>
static class CompletePanelLayout
{
    /// <summary>The panel's script on the panel, hidden, and its triple button (a video button).</summary>
    public static (CompletePanel Panel, Button Triple, Button Collect) Build(Transform layer)
    {
        var panel = Stretch("Level Complete Panel", layer);
        Backdrop(panel);
        var card = Card(panel, new Vector2(0, -20), new Vector2(900, 1120));
        Ribbon(card, "levelComplete".Localize(), Palette.Orange, Palette.OrangeLip);
        Stars(card);

        // The remaining fields are set as their parts are made; OnEnable skips a label or filler
        // that is still null without any error, so a forgotten one just stays blank.
        var script = new CompletePanel { monetTxt = Earned(card) };
        (script.giftHolder, script.filler, script.percentTxt) = GiftProgress(card);

        // The click only asks for the video and pays nothing by itself, while the collect button
        // below pays the plain amount at once.
        var triple = Button("Triple Button", card, new Vector2(0, -230), new Vector2(720, 200), Palette.Green, Palette.GreenLip, () => script.ShowAd());
        Icon("Video", triple.Content, Icons.Video, new Vector2(-255, 0), 120, Color.White);
        Text("Offer", triple.Content, "claimX3".Localize(), new Vector2(60, 38), new Vector2(480, 64), 48, Color.White);
        script.x3Txt = Text("Amount", triple.Content, "", new Vector2(60, -26), new Vector2(480, 84), 78, Color.White);

        var collect = TextButton("Collect Button", card, new Vector2(0, -435), new Vector2(460, 140), Palette.Blue, Palette.BlueLip, "claim".Localize(), 66,
            () => script.GetMoney(false));

        panel.GameObject.AddComponent(script);
        panel.GameObject.SetActive(false);
        return (script, triple.Button, collect);
    }

    /// <summary>The middle star stands taller.</summary>
    static void Stars(Transform card)
    {
        var row = Element("Stars", card, new Vector2(0, 370), new Vector2(600, 200));
        for (int i = -1; i <= 1; i++)
        {
            // The side stars sit 190 out and 30 lower, and turn 0.25 radians (about 14 degrees)
            // away from the middle: for i = -1 the angle is +0.25, so the left star leans left.
            var star = Icon("Star", row, Icons.Star, new Vector2(i * 190, i == 0 ? 20 : -10), i == 0 ? 200 : 160, Palette.Gold);
            star.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -i * 0.25f);
        }
    }

    static Label Earned(Transform card)
    {
        var pill = Element("Earned", card, new Vector2(0, 150), new Vector2(600, 160));
        Fill(pill, Palette.Inset, 80).RaycastTarget = false;
        Icon("Coin", pill, Icons.Coin, new Vector2(-215, 0), 120, Palette.Gold);
        return Text("Amount", pill, "", new Vector2(55, 0), new Vector2(400, 120), 110, Palette.Text);
    }

    static (GameObject, Image, Label) GiftProgress(Transform card)
    {
        // The box picture covers -380 to -250 and the track -220 to 360, which leaves 30 units
        // between them inside the 760 wide holder.
        var holder = Element("Gift Holder", card, new Vector2(0, -25), new Vector2(760, 130));
        Icon("Box", holder, Icons.GiftBox, new Vector2(-315, 0), 130, Palette.Red);
        // Same place and size as the box, since the two pictures are drawn to overlay each other
        // in two colours.
        Icon("Ribbon", holder, Icons.GiftRibbon, new Vector2(-315, 0), 130, Palette.Gold);
        var filler = PanelParts.Bar("Track", holder, new Vector2(70, 0), new Vector2(580, 80), Palette.Track, Palette.Gold);
        // Parented to the filler's parent, so the text is centred on the whole track and not tied
        // to the filled image.
        var percent = Text("Percent", filler.Transform.Parent!, "", Vector2.Zero, new Vector2(520, 64), 52, Palette.Text);
        return (holder.GameObject, filler, percent);
    }
}
