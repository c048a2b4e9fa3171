/*
 * Builds the start screen's objects under a given layer and hands the parts that change to a
 * StartPanelScript. Build lays out the panel from top to bottom, taking the money, level and gift
 * parts from its helpers and making the two large buttons itself. The labels start empty: the
 * script writes their texts, sets the bar and switches the gift and find-one buttons. Presses look
 * up their controller at that moment and do nothing while there is none.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using static Zorvik.Game.PanelParts;

namespace Zorvik.Game;

/// <summary>The start screen over the plate: money at the top, the level on a ribbon, the gift bar, and the play and find-one buttons below.</summary>
static class StartPanelLayout
{
    static readonly Vector2 top = new(0.5f, 1);
    static readonly Vector2 bottom = new(0.5f, 0);

    /// <summary>The panel's script, on the panel, and its play button.</summary>
    public static (StartPanelScript Script, Button Play) Build(Transform layer)
    {
        var panel = Stretch("Start Panel", layer);
        var script = new StartPanelScript { moneyTxt = MoneyCounter(panel) };
        script.lvlTxt = LevelRibbon(panel);
        (script.giftBtn, script.filler, script.boxCountTxt) = GiftBar(panel);

        var play = Button("Play Button", panel, Vector2.Zero, new Vector2(560, 210), Palette.Green, Palette.GreenLip, static () => LevelController._Instance?.StartTheGame());
        // The zero position above is only a placeholder; pinning to the bottom edge decides where
        // the button stands.
        Pin(play.Button.Transform, bottom, new Vector2(0, 665));
        Icon("Play", play.Content, Icons.Play, Vector2.Zero, 150, Color.White);
        play.Button.GameObject.AddComponent(new HeartBit { size = 0.03f, speed = 3 });
        var caption = Anchored("Play Caption", panel, bottom, new Vector2(0, 450), new Vector2(620, 90));
        Fill(caption, Palette.Pill, 45).RaycastTarget = false;
        script.playTxt = Text("Caption", caption, "", Vector2.Zero, new Vector2(560, 70), 58, Color.White);

        var find = Button("Find One Button", panel, Vector2.Zero, new Vector2(620, 160), Palette.Orange, Palette.OrangeLip, static () => LevelController._Instance?.StartFindOne());
        Pin(find.Button.Transform, bottom, new Vector2(0, 280));
        Icon("Magnifier", find.Content, Icons.Magnifier, new Vector2(-225, 0), 100, Color.White);
        script.findCountTxt = Text("Caption", find.Content, "", new Vector2(50, 0), new Vector2(440, 100), 62, Color.White);
        // The script needs the button itself, to disable it below FindOneLevel and to pulse its
        // scale at that level.
        script.findBtn = find.Button;

        // Added once its fields are filled, because the script skips null fields without an error
        // and would leave those parts blank.
        panel.GameObject.AddComponent(script);
        return (script, play.Button);
    }

    static Label MoneyCounter(Transform panel)
    {
        var pill = Anchored("Money", panel, Vector2.One, new Vector2(-40, -50), new Vector2(400, 116));
        Fill(pill, Palette.Pill, 58).RaycastTarget = false;
        Icon("Coin", pill, Icons.Coin, new Vector2(-140, 0), 96, Palette.Gold);
        // Refresh does not write this amount; SetMoneyTxt does. The box runs from -80 to 180,
        // clear of the coin, which ends at -92.
        return Text("Amount", pill, "", new Vector2(50, 0), new Vector2(260, 90), 66, Color.White, HorizontalAlignment.Left);
    }

    static Label LevelRibbon(Transform panel)
    {
        var ribbon = Anchored("Level", panel, top, new Vector2(0, -230), new Vector2(660, 180));
        Fill(ribbon, Palette.BlueLip, 56).RaycastTarget = false;
        var face = Stretch("Face", ribbon);
        // Raising the face's lower edge by 16 leaves a strip of the ribbon's BlueLip showing
        // beneath it.
        face.OffsetMin = new Vector2(0, 16);
        Fill(face, Palette.Blue, 56).RaycastTarget = false;
        return Text("Number", face, "", Vector2.Zero, new Vector2(580, 130), 104, Color.White);
    }

    /// <summary>The gift button and the bar that fills with each box; the button works once the bar is full.</summary>
    static (Button, Image, Label) GiftBar(Transform panel)
    {
        var group = Anchored("Gift Bar", panel, top, new Vector2(0, -470), new Vector2(860, 190));
        Fill(group, Palette.Pill, 95).RaycastTarget = false;
        // Spans -420 to -250 in a group reaching -430, so 10 units stay free at the end; the track
        // starts at -210.
        var gift = Button("Gift Button", group, new Vector2(-335, 0), new Vector2(170), Palette.Red, Palette.RedLip, static () => GameController._Instance?.ShowStand());
        Icon("Box", gift.Content, Icons.GiftBox, Vector2.Zero, 120, Color.White);
        Icon("Ribbon", gift.Content, Icons.GiftRibbon, Vector2.Zero, 120, Palette.Gold);
        var filler = PanelParts.Bar("Track", group, new Vector2(90, 0), new Vector2(600, 86), Palette.Track, Palette.Gold);
        // Placed on the filler's parent, so the text centres on the bar however full it is.
        var count = Text("Count", filler.Transform.Parent!, "", Vector2.Zero, new Vector2(560, 70), 56, Palette.Text);
        return (gift.Button, filler, count);
    }
}
