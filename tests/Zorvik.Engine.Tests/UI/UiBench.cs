/*
 * Sets up a runtime, a screen and a scaled canvas for UI tests, and offers helpers that add
 * elements, panels, buttons and further canvases. Panel builds on Element and Button on Panel, so
 * they share the same anchoring rules. With the default arguments the screen equals the reference
 * resolution, and one layout unit is one pixel.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

/// <summary>A runtime with one scaled canvas on a screen of the given size.</summary>
sealed class UiBench : IDisposable
{
    public UiBench(int width = 1080, int height = 1920, float refWidth = 1080, float refHeight = 1920, float match = 0)
    {
        // The runtime has to come first: creating objects takes no runtime argument, so they join
        // the current one.
        Runtime = new Runtime(seed: 1);
        Runtime.Screen.Resize(width, height);
        Canvas = AddCanvas("Canvas", 0, refWidth, refHeight, match);
    }

    public Runtime Runtime { get; }

    public void Dispose() => Runtime.Dispose();
    public Canvas Canvas { get; }
    public RectTransform Root => (RectTransform)Canvas.Transform;
    public UiSystem Ui => Runtime.Ui;

    /// <summary>
    /// Further canvases take the defaults given here, not the values passed to the constructor, so
    /// a test with its own reference size or match must pass them again.
    /// </summary>
    public Canvas AddCanvas(string name, int sortOrder, float refWidth = 1080, float refHeight = 1920, float match = 0)
    {
        // Starting from a RectTransform is what lets Root and the tests cast the canvas's
        // Transform.
        var go = RectTransform.Create(name).GameObject;
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(refWidth, refHeight);
        scaler.MatchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>An element anchored at one point, pivot in its centre unless given.</summary>
    public static RectTransform Element(RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null, string name = "Element")
    {
        var rt = RectTransform.Create(name, parent);
        // With both anchors on one point there is no span to add, so SizeDelta is the element's
        // full size.
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? new Vector2(0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    public static Image Panel(RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size, string name = "Panel")
    {
        var image = Element(parent, anchor, position, size, name: name).GameObject.AddComponent<Image>();
        image.Color = Color.Gray;
        return image;
    }

    public Button Button(RectTransform parent, Vector2 position, string name = "Button")
    {
        var image = Panel(parent, new Vector2(0.5f), position, new Vector2(200, 100), name);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>One frame with the pointer at the point, held or not.</summary>
    public void Pointer(Vector2 at, bool held)
    {
        // The input is set before the step, so that this frame already sees it. A click therefore
        // takes two calls, one held and one released.
        Runtime.Input.SetPointer(at, held);
        Runtime.Step(1f / 60f);
    }
}
