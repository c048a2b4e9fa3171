using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using static Zorvik.Game.PanelParts;

namespace Zorvik.Game;

/// <summary>The frames of the shop and the daily tasks: a titled card with a close button and an empty body for their content.</summary>
static class FramePanelLayout
{
    /// <summary>The panel, hidden, the body its content goes in, and its close button.</summary>
    public static (GameObject Panel, RectTransform Body, Button Close) Build(Transform layer, string name, string titleKey, Color titleFace, Color titleLip, Action close)
    {
        var panel = Stretch(name, layer);
        Backdrop(panel);
        var card = Card(panel, new Vector2(0, -40), new Vector2(920, 1440));
        Ribbon(card, titleKey.Localize(), titleFace, titleLip, RibbonMarginBesideClose);
        var closeButton = CloseButton(card, close);
        var body = Stretch("Body", card, 50);
        body.OffsetMax = new Vector2(-50, -110);
        Fill(body, Palette.Inset, 40).RaycastTarget = false;
        panel.GameObject.SetActive(false);
        return (panel.GameObject, body, closeButton);
    }

    /// <summary>The panel's script, on the hidden panel, its video and plain collect buttons, and its close button.</summary>
    public static (DailyPanel Panel, Button Video, Button Collect, Button Close) Daily(Transform layer)
    {
        var (panel, body, close) = Build(layer, "Daily Panel", "dailyTasks", Palette.Purple, Palette.PurpleLip, static () => WindowManager._Instance?.CloseDailyPanel());
        var (script, video, collect) = DailyPanelLayout.Build(body);
        panel.AddComponent(script);
        return (script, video, collect, close);
    }
}
