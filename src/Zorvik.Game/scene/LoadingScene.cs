using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>The first scene of the build: a splash with the game in miniature, its name and a progress bar while the game scene loads.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";
    public const string Title = "Zorvik";

    static readonly Color background = Color.FromHex("#7EC8E3");
    static readonly Color titleColor = Color.FromHex("#FFFFFF");
    static readonly Color barBack = Color.FromHex("#3A6F8F");
    static readonly Color barFill = Color.FromHex("#FFD93D");

    /// <summary>Creates the splash in the scene being loaded (the active scene).</summary>
    public static void Build(Scene scene) => Build(scene, null);

    /// <summary>The splash, its frames giving the workers time to make what the game scene is built from.</summary>
    /// <param name="pacedFrames">The frames wait for a clock between them (<see cref="Loading"/>).</param>
    public static void Build(Scene scene, Task? preparing, bool pacedFrames = false)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.BackgroundColor = background;
        SplashMiniature.Build(camera);

        var canvas = RectTransform.Create("Splash");
        canvas.GameObject.AddComponent<Canvas>();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        scaler.MatchWidthOrHeight = 0.5f;

        var title = OutlinedText.Create(canvas, "Title", Title, TextLook.Bold(230) with { Face = titleColor }, new Vector2(1000, 320));
        ((RectTransform)title.RectTransform.Parent!).AnchoredPosition = new Vector2(0, 480);

        var bar = Element("Progress Bar", canvas, new Vector2(0, 240), new Vector2(620, 44)).GameObject.AddComponent<Image>();
        bar.Color = barBack;
        bar.CornerRadius = 22;
        var fill = Element("Fill", bar.RectTransform, Vector2.Zero, new Vector2(600, 28)).GameObject.AddComponent<Image>();
        fill.Color = barFill;
        fill.CornerRadius = 14;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;

        var splash = canvas.GameObject.AddComponent<LoadingSplash>();
        splash.progressFill = fill;
        var loading = new Loading { preparing = preparing, pacedFrames = pacedFrames };
        new GameObject("Loading").AddComponent(loading);
        splash.loading = loading;
    }

    static RectTransform Element(string name, RectTransform parent, Vector2 position, Vector2 size)
    {
        var element = RectTransform.Create(name, parent);
        element.AnchoredPosition = position;
        element.SizeDelta = size;
        return element;
    }
}
