using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using static Zorvik.Game.PanelParts;

namespace Zorvik.Game;

/// <summary>What is on screen during a level: the top bar with pause, the level progress, the key row, the shop and daily buttons, and the developer bar.</summary>
static class InGameBarLayout
{
    static readonly Vector2 topLeft = new(0, 1);
    static readonly Vector2 topMiddle = new(0.5f, 1);
    static readonly Vector2 topRight = new(1, 1);
    static readonly Vector2 buttonSize = new(150);
    const float progressScale = 0.68f;

    public readonly record struct Parts(
        GameObject topBar, GameObject pauseBtn, GameObject shopBtn, GameObject dailyBtn, GameObject dailyBadge,
        InGameKeyHolder keyRow, GameObject progressBar, LevelProgressBar levelProgress, GameObject cheatBar, Button pause, Button openShop);

    /// <summary>Everything starts hidden, as on the start panel; the developer bar shows in a test build.</summary>
    public static Parts Build(Transform layer)
    {
        var topBar = TopStrip("Top Bar In Game", layer);
        var pause = Button("Pause Button", topBar, Vector2.Zero, buttonSize, Palette.Blue, Palette.BlueLip, static () => WindowManager._Instance?.ShowPausePanel());
        Pin(pause.Button.Transform, topLeft, new Vector2(115, -115));
        Icon("Pause", pause.Content, Icons.Pause, Vector2.Zero, 90, Color.White);

        var shop = Button("Shop Button", topBar, Vector2.Zero, buttonSize, Palette.Orange, Palette.OrangeLip, static () => WindowManager._Instance?.ShowShopPanel());
        Pin(shop.Button.Transform, topRight, new Vector2(-115, -115));
        Icon("Bag", shop.Content, Icons.Bag, new Vector2(0, 4), 100, Color.White);

        var daily = Button("Daily Button", topBar, Vector2.Zero, buttonSize, Palette.Purple, Palette.PurpleLip, static () => WindowManager._Instance?.ShowDailyPanel());
        Pin(daily.Button.Transform, topRight, new Vector2(-115, -290));
        Icon("Calendar", daily.Content, Icons.Calendar, Vector2.Zero, 100, Color.White);
        var badge = Fill(Anchored("Badge", daily.Button.Transform, topRight, new Vector2(18, 18), new Vector2(56)), Palette.Red, 28);
        badge.OutlineWidth = 6;
        badge.OutlineColor = Color.White;
        badge.RaycastTarget = false;
        badge.GameObject.SetActive(false);

        var (progressBar, levelProgress) = ProgressBar(topBar);
        var parts = new Parts(topBar.GameObject, pause.Button.GameObject, shop.Button.GameObject, daily.Button.GameObject, badge.GameObject,
            KeyRow(topBar), progressBar, levelProgress, DeveloperBar(layer), pause.Button, shop.Button);
        foreach (var go in new[] { parts.topBar, parts.pauseBtn, parts.shopBtn, parts.dailyBtn, parts.keyRow.GameObject, parts.progressBar })
            go.SetActive(false);
        parts.cheatBar.SetActive(ABTest_Script._Instance is { isInTest: true });
        return parts;
    }

    /// <summary>A band along the top edge; narrow screens move it down, clear of the camera notch.</summary>
    static RectTransform TopStrip(string name, Transform layer)
    {
        var strip = RectTransform.Create(name, layer);
        strip.AnchorMin = new Vector2(0, 1);
        strip.AnchorMax = Vector2.One;
        strip.Pivot = topMiddle;
        strip.SizeDelta = new Vector2(0, 400);
        return strip;
    }

    /// <summary>Three slots; the keys held show in them.</summary>
    static InGameKeyHolder KeyRow(Transform topBar)
    {
        var row = Anchored("Keys Holder", topBar, topMiddle, new Vector2(0, -200), new Vector2(330, 110));
        Fill(row, Palette.Pill, 55).RaycastTarget = false;
        var holder = row.GameObject.AddComponent<InGameKeyHolder>();
        for (int i = 0; i < GameController.MaxKeys; i++)
        {
            var slot = Element("Slot " + (i + 1), row, new Vector2((i - 1) * 100, 0), new Vector2(84));
            Fill(slot, Palette.TrackDark, 42).RaycastTarget = false;
            var key = Icon("Key", slot, Icons.Key, Vector2.Zero, 76, Palette.Gold);
            key.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
            holder.keys.Add(key.GameObject);
        }
        return holder;
    }

    /// <summary>The level progress between pause and shop, in a holder that draws it smaller than made so it clears them.</summary>
    /// <remarks>The bar scales itself as it pops in and away, so the holder carries the size.</remarks>
    static (GameObject Root, LevelProgressBar Bar) ProgressBar(Transform topBar)
    {
        var holder = Anchored("Progress Bar Holder", topBar, topMiddle, new Vector2(0, -115), Vector2.Zero);
        holder.Pivot = new Vector2(0.5f);
        holder.LocalScale = new Vector3(progressScale, progressScale, 1);
        return ProgressDisplays.LevelBar(holder);
    }

    /// <summary>In a test build only: a button that opens the developer panel, for desktops without three fingers.</summary>
    static GameObject DeveloperBar(Transform layer)
    {
        var bar = TopStrip("Cheat Bar In Game", layer);
        var open = Button("Developer Button", bar, Vector2.Zero, new Vector2(150, 90), Palette.Purple, Palette.PurpleLip, static () => WindowManager._Instance?.SwitchToCheat());
        Pin(open.Button.Transform, topLeft, new Vector2(115, -260));
        Text("Label", open.Content, "DEV", Vector2.Zero, new Vector2(120, 60), 44, Color.White);
        return bar.GameObject;
    }
}
