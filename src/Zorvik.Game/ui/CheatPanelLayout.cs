/*
 * Builds the developer panel, hidden, as a column of shortcuts above a back button, and returns
 * the panel with that button. Each press looks up its controller at that moment, so a button does
 * nothing while the controller is absent.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using static Zorvik.Game.PanelParts;

namespace Zorvik.Game;

/// <summary>The developer panel: shortcuts for money, keys and boxes, in place of the ordinary layers.</summary>
static class CheatPanelLayout
{
    public static string MoneyCaption => MoneyText.Gain(SettingScript.DeveloperMoney);

    /// <summary>The panel, hidden, and its way back.</summary>
    public static (GameObject Panel, Button Back) Build(Transform canvas)
    {
        var panel = Stretch("Cheat Panel", canvas);
        Fill(Stretch("Backdrop", panel, -400), Palette.Text);
        Text("Title", panel, "developer".Localize(), new Vector2(0, 620), new Vector2(900, 140), 110, Color.White);
        // The caption is fixed at build time but the sum is read at the press; both take the same
        // setting, so they match while it stays unchanged.
        Shortcut(panel, 380, MoneyCaption, static () => GameController._Instance?.AddMoney(SettingScript.DeveloperMoney));
        Shortcut(panel, 180, "addKeys".Localize(), static () => GameController._Instance?.KeyCheat());
        Shortcut(panel, -20, "fillBox".Localize(), static () => LevelController._Instance?.CompleteRandomBox());
        Shortcut(panel, -220, "finishRow".Localize(), static () => LevelController._Instance?.CompleteAllBoxes());
        var back = TextButton("Back", panel, new Vector2(0, -520), new Vector2(520, 170), Palette.Green, Palette.GreenLip, "back".Localize(), 72,
            static () => WindowManager._Instance?.SwitchToCheat());
        panel.GameObject.SetActive(false);
        return (panel.GameObject, back);
    }

    /// <summary>
    /// The caption also names the button's object. Rows 200 apart and 160 high leave gaps of 40:
    /// 380 ends at 300, 180 begins at 260.
    /// </summary>
    static void Shortcut(Transform panel, float y, string caption, Action onClick) =>
        TextButton(caption, panel, new Vector2(0, y), new Vector2(700, 160), Palette.Purple, Palette.PurpleLip, caption, 64, onClick);
}
