using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using static Zorvik.Game.PanelParts;

namespace Zorvik.Game;

/// <summary>The pause card with the settings: sound and vibration switches, home and resume, reset, and the developer group.</summary>
static class PausePanelLayout
{
    /// <summary>The switch is drawn this much larger than its own units, in which the knob travels.</summary>
    const float switchScale = 1.7f;

    /// <summary>The panel, hidden, its settings, whose reset the reset question runs, and its resume and home buttons.</summary>
    public static (GameObject Panel, SettingScript Settings, Button Resume, Button Home) Build(Transform layer)
    {
        var panel = Stretch("Pause Panel", layer);
        Backdrop(panel);
        // Only a test build has the developer group, at the bottom; an ordinary build's card ends above it.
        bool developer = ABTest_Script._Instance is { isInTest: true };
        float top = developer ? 650 : 510;
        var card = Card(panel, Vector2.Zero, new Vector2(900, 2 * top));
        Ribbon(card, "paused".Localize(), Palette.Blue, Palette.BlueLip);
        var settings = new SettingScript();
        (settings.sfxToggleBG, settings.sfxToggleRect, settings.sfxIcon, var sound) = SwitchRow(card, top - 230, Icons.Speaker, "sound", () => settings.SetSFX(true));
        (settings.toggleBG, settings.toggleRect, _, settings.vibrationRow) = SwitchRow(card, top - 415, Icons.Vibrate, "vibration", () => settings.SetVibrate(true));
        // Alone, the sound band moves down to the middle of the two bands' places.
        (settings.soundRow, settings.soundRowAlone) = ((RectTransform)sound.Transform, new Vector2(0, top - 322));

        var home = Button("Home Button", card, new Vector2(-250, top - 620), new Vector2(220, 180), Palette.Blue, Palette.BlueLip, settings.GoToHomePage);
        Icon("Home", home.Content, Icons.Home, Vector2.Zero, 120, Color.White);
        var resume = TextButton("Resume Button", card, new Vector2(120, top - 620), new Vector2(460, 180), Palette.Green, Palette.GreenLip, "resume".Localize(), 72,
            static () => WindowManager._Instance?.ClosePausePanel());

        var reset = Button("Reset Button", card, new Vector2(0, top - 825), new Vector2(440, 150), Palette.Red, Palette.RedLip,
            static () => WindowManager._Instance?.ShowResetPanel());
        settings.resetTxt = Text("Label", reset.Content, "", Vector2.Zero, new Vector2(380, 110), 46, Color.White);
        settings.cheat = DeveloperGroup(card, top - 1090, settings);

        // Hidden before the settings join it, so they do not redraw their switches (with a click each) while the scene is built.
        panel.GameObject.SetActive(false);
        panel.GameObject.AddComponent(settings);
        return (panel.GameObject, settings, resume, home.Button);
    }

    /// <summary>An icon, a caption and a switch on a light band; the whole band flips the switch.</summary>
    static (Image Track, RectTransform Knob, Image Icon, GameObject Row) SwitchRow(Transform card, float y, Sprite icon, string captionKey, Action flip)
    {
        var row = Button(captionKey, card, new Vector2(0, y), new Vector2(780, 160), Palette.Inset, Palette.Track, flip);
        var picture = Icon("Icon", row.Content, icon, new Vector2(-310, 0), 100, Palette.Text);
        Text("Caption", row.Content, captionKey.Localize(), new Vector2(-60, 0), new Vector2(380, 100), 64, Palette.Text, HorizontalAlignment.Left);
        var toggle = Element("Switch", row.Content, new Vector2(250, 0), new Vector2(112, 60));
        toggle.LocalScale = new Vector3(switchScale, switchScale, 1);
        var track = Fill(toggle, Palette.Track, 30);
        track.RaycastTarget = false;
        var knob = Element("Knob", toggle, new Vector2(-SettingScript.KnobTravel, 0), new Vector2(50));
        Fill(knob, Color.White, 25).RaycastTarget = false;
        return (track, knob, picture, row.Button.GameObject);
    }

    /// <summary>Shortcuts for testing, shown in a test build only.</summary>
    static GameObject DeveloperGroup(Transform card, float y, SettingScript settings)
    {
        var group = Element("Developer", card, new Vector2(0, y), new Vector2(800, 250));
        Fill(group, Palette.Inset, 40).RaycastTarget = false;
        Text("Title", group, "developer".Localize(), new Vector2(0, 85), new Vector2(700, 60), 44, Palette.SoftText);
        DeveloperButton(group, -255, CheatPanelLayout.MoneyCaption, settings.Money);
        DeveloperButton(group, 0, "addKeys".Localize(), settings.AllKeys);
        DeveloperButton(group, 255, "fillBox".Localize(), static () => LevelController._Instance?.CompleteRandomBox());
        return group.GameObject;
    }

    static void DeveloperButton(Transform group, float x, string caption, Action onClick) =>
        TextButton(caption, group, new Vector2(x, -30), new Vector2(235, 120), Palette.Purple, Palette.PurpleLip, caption, 48, onClick);
}
