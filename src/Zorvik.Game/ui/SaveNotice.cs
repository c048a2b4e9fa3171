using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// A small pill over every panel while saves fail, saying that the progress cannot be saved. It takes no
/// touch, so play goes on under it, and it goes once a save works again.
/// </summary>
public sealed class SaveNotice : Component
{
    /// <summary>Over the panels and the developer panel.</summary>
    const int sortOrder = 100;

    public GameObject? pill;

    /// <summary>Build it after the game master, whose start-up loads the language and may already fail to save.</summary>
    public static SaveNotice Build()
    {
        var canvas = RectTransform.Create("Save Notice");
        canvas.GameObject.AddComponent<Canvas>().SortOrder = sortOrder;
        canvas.GameObject.AddComponent<CanvasScaler>().ReferenceResolution = PanelsBuilder.ReferenceResolution;
        var pill = PanelParts.Anchored("Pill", canvas, new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(760, 90));
        PanelParts.Fill(pill, Palette.Pill, 45).RaycastTarget = false;
        PanelParts.Text("Text", pill, "saveFailed".Localize(), Vector2.Zero, new Vector2(700, 70), 46, Color.White);
        var notice = canvas.GameObject.AddComponent<SaveNotice>();
        notice.pill = pill.GameObject;
        notice.Update();
        return notice;
    }

    protected override void Update()
    {
        bool failing = GameMaster._Instance?.Failures.Failing ?? false;
        if (pill!.ActiveSelf != failing) pill.SetActive(failing);
    }
}
